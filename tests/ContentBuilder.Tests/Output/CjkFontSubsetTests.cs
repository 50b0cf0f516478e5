/*
 * Pins the font subset's character list as distinct code points in ascending order, where 𠮷 counts
 * as the single value 0x20BB7 and Latin and Thai drop out.
 */
using Talvoro.ContentBuilder.Output;

namespace Talvoro.ContentBuilder.Tests.Output;

public class CjkFontSubsetTests
{
    [Fact]
    public void TheSubsetHoldsEachHangulKanaKanjiAndCjkMarkOnceAndNothingElse()
    {
        var characters = CjkFontSubset.Characters(["레벨 {0}", "レベル 5！", "果物。", "Level", "ไทย", "𠮷"]);
        var expected = "레벨レベル！果物。".EnumerateRunes().Select(r => r.Value).Append(0x20BB7).Distinct().Order();
        Assert.Equal(expected, characters);
    }
}
