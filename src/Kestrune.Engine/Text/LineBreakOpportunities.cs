using System.Globalization;
using ICU4N.Text;

namespace Kestrune.Engine.Text;

/// <summary>
/// Where a line may break, by ICU's line break iterator (the Unicode line breaking algorithm, with
/// dictionaries for scripts written without spaces, so Thai breaks between words and never inside one).
/// The iterator's data takes a few hundred milliseconds to load the first time, so <see cref="Prepare"/>
/// starts that on a worker when the text engine is made; each thread keeps an iterator of its own.
/// </summary>
internal static class LineBreakOpportunities
{
    private const string WarmUpText = "ภาษาไทย text";

    [ThreadStatic]
    private static BreakIterator? iterator;

    private static Task? warmUp;

    /// <summary>Starts loading the break iterator's data on a worker, once per process.</summary>
    internal static void Prepare()
    {
        if (warmUp is null)
        {
            Interlocked.CompareExchange(ref warmUp, Task.Run(() => Find(WarmUpText)), null);
        }
    }

    /// <summary>
    /// For each UTF-16 position of <paramref name="text"/>, whether a line may start there (index
    /// <c>text.Length</c> included); a position inside a word of a language without spaces is false.
    /// </summary>
    internal static bool[] Find(string text)
    {
        var breaks = new bool[text.Length + 1];
        var lines = iterator ??= BreakIterator.GetLineInstance(CultureInfo.InvariantCulture);
        lines.SetText(text);
        for (var position = lines.First(); position != BreakIterator.Done; position = lines.Next())
        {
            breaks[position] = true;
        }

        lines.SetText(string.Empty);
        return breaks;
    }
}
