/*
 * Tests the Ipadic dictionary on small in-memory copies of its two binary tables. Files lays out
 * the records and feature lines, Ipadic.Parse turns them into entries, and an Ipadic built from
 * those entries answers the noun and reading queries. The shared Fixture is only read, but its
 * order and costs matter to the assertions.
 */
using System.Buffers.Binary;
using System.Text;
using Talvoro.ContentBuilder.Japanese;

namespace Talvoro.ContentBuilder.Tests.Japanese;

public class IpadicTests
{
    /// <summary>The two kuromoji files for the given feature lines and costs, with the zero padding the package has.</summary>
    private static (byte[] Records, byte[] Features) Files(params (string Line, short Cost)[] entries)
    {
        // A record takes ten bytes: two 16-bit numbers, the 16-bit cost at offset 4 and the 32-bit
        // position of its feature line at offset 6. The 40 spare bytes have room for four more
        // records, which the parser must not take for entries.
        var records = new byte[10 * entries.Length + 40];
        var features = new List<byte>();
        for (var i = 0; i < entries.Length; i++)
        {
            var record = records.AsSpan(10 * i, 10);
            BinaryPrimitives.WriteInt16LittleEndian(record, 1);
            BinaryPrimitives.WriteInt16LittleEndian(record[2..], 1);
            BinaryPrimitives.WriteInt16LittleEndian(record[4..], entries[i].Cost);
            // Stored before the line is appended, so it points at the line's first byte. A zero
            // byte ends each line: "犬,名詞" takes ten bytes in UTF-8, so a line after it would start
            // at 11.
            BinaryPrimitives.WriteInt32LittleEndian(record[6..], features.Count);
            features.AddRange(Encoding.UTF8.GetBytes(entries[i].Line));
            features.Add(0);
        }
        features.AddRange(new byte[64]);
        return (records, [.. features]);
    }

    /// <summary>
    /// 日本 is listed twice with different readings and costs, so the tests can tell which reading is
    /// preferred.
    /// </summary>
    private static readonly (string, short)[] Fixture =
    [
        ("犬,名詞,一般,*,*,*,*,犬,イヌ,イヌ", 5000),
        ("切符,名詞,一般,*,*,*,*,切符,キップ,キップ", 4000),
        ("ラーメン,名詞,一般,*,*,*,*,ラーメン,ラーメン,ラーメン", 3000),
        ("消しゴム,名詞,一般,*,*,*,*,消しゴム,ケシゴム,ケシゴム", 3000),
        ("日本,名詞,固有名詞,地域,国,*,*,日本,ニホン,ニホン", 3000),
        ("日本,名詞,固有名詞,地域,国,*,*,日本,ニッポン,ニッポン", 3500),
        ("横浜,名詞,固有名詞,地域,一般,*,*,横浜,ヨコハマ,ヨコハマ", 3000),
        ("田中,名詞,固有名詞,人名,姓,*,*,田中,タナカ,タナカ", 3000),
        ("走る,動詞,自立,*,*,五段・ラ行,基本形,走る,ハシル,ハシル", 3000),
        ("海,名詞,一般,*,*,*,*,海,ウミ,ウミ", 3000),
        ("の,助詞,連体化,*,*,*,*,の,ノ,ノ", 100),
        ("生き物,名詞,一般,*,*,*,*,生き物,イキモノ,イキモノ", 3000),
    ];

    [Fact]
    public void EntriesAreReadUpToThePadding()
    {
        var (records, features) = Files(Fixture);
        var entries = Ipadic.Parse(records, features);
        Assert.Equal(Fixture.Length, entries.Count);
        Assert.Equal(new IpadicEntry("切符", "名詞", "一般", "*", "*", "キップ", 4000), entries[1]);
    }

    [Fact]
    public void ADamagedFeatureLineIsReportedWithItsPlace()
    {
        // The line ends after two fields, and the message must name the byte where it starts.
        var (records, features) = Files(("犬,名詞", 1));
        Assert.Contains("byte 0", Assert.Throws<FormatException>(() => Ipadic.Parse(records, features)).Message);
    }

    [Fact]
    public void BonusWordsAreCommonNounsAndCountriesInTheirKanaForm()
    {
        // Kanji words take their reading in hiragana, loanwords stay katakana, a mix of kanji and katakana has no
        // board form; towns, people, verbs and particles are no bonus words.
        var (records, features) = Files(Fixture);
        // Both readings of 日本 count as bonus words, whatever their cost.
        var nouns = new Ipadic(Ipadic.Parse(records, features)).CommonNouns().ToHashSet();
        Assert.Equal(new HashSet<string> { "いぬ", "きっぷ", "ラーメン", "にほん", "にっぽん", "うみ", "いきもの" }, nouns);
    }

    [Fact]
    public void WrittenWordsReadAsTheMostUsualEntryAndCluesCutIntoKnownWords()
    {
        var (records, features) = Files(Fixture);
        var dictionary = new Ipadic(Ipadic.Parse(records, features));
        // The reading with cost 3000 beats the one with 3500, so a lower cost means more usual.
        Assert.Equal("にほん", dictionary.KanaForm("日本"));
        // A word already in kana needs no entry, while an unlisted kanji word has no reading and
        // gives null.
        Assert.Equal("ねこ", dictionary.KanaForm("ねこ"));
        Assert.Null(dictionary.KanaForm("猫"));
        // The clue has no spaces, so the entries themselves decide where it is cut; punctuation
        // yields no word.
        Assert.Equal(["うみ", "の", "いきもの"], dictionary.KanaWords("海の生き物"));
        Assert.Equal(["いぬ"], dictionary.KanaWords("犬!"));
    }
}
