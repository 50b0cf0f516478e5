using System.Collections.Concurrent;
using System.Globalization;

namespace Kestrune;

/// <summary>
/// Board cells hold one text element each: a letter together with its combining marks, as
/// <see cref="StringInfo"/> splits text (a Thai consonant keeps its vowel and tone marks).
/// Every cell text is interned here, so two cells hold the same letter exactly when they hold the
/// same string object and the generator can compare cells by reference in its inner loop.
/// </summary>
internal static class TextElements
{
    /// <summary>The text of an empty cell; also the form in which saved games write it.</summary>
    public const string Empty = "\0";

    private static readonly ConcurrentDictionary<string, string> pool = CreatePool();
    private static readonly ConcurrentDictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> spanPool =
        pool.GetAlternateLookup<ReadOnlySpan<char>>();

    /// <summary>The shared instance of <paramref name="text"/>; null and "" stand for the empty cell.</summary>
    public static string Intern(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return Empty;
        }

        return pool.GetOrAdd(text, text);
    }

    /// <summary>The shared instance of the text in <paramref name="text"/>, allocating only the first time.</summary>
    public static string Intern(ReadOnlySpan<char> text)
    {
        if (text.IsEmpty)
        {
            return Empty;
        }

        if (spanPool.TryGetValue(text, out var shared))
        {
            return shared;
        }

        var created = text.ToString();
        return pool.GetOrAdd(created, created);
    }

    /// <summary>The interned text elements of <paramref name="text"/>, in order.</summary>
    public static string[] Split(string text)
    {
        var span = text.AsSpan();
        var count = Count(span);
        var result = new string[count];
        for (var i = 0; i < count; i++)
        {
            var length = StringInfo.GetNextTextElementLength(span);
            result[i] = Intern(span[..length]);
            span = span[length..];
        }

        return result;
    }

    /// <summary>The number of text elements (board cells) that <paramref name="text"/> takes.</summary>
    public static int Count(ReadOnlySpan<char> text)
    {
        var count = 0;
        while (!text.IsEmpty)
        {
            text = text[StringInfo.GetNextTextElementLength(text)..];
            count++;
        }

        return count;
    }

    private static ConcurrentDictionary<string, string> CreatePool()
    {
        var created = new ConcurrentDictionary<string, string>(StringComparer.Ordinal);
        created[Empty] = Empty;
        return created;
    }
}
