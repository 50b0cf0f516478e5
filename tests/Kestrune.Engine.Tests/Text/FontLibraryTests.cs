/*
 * Checks which font face FontLibrary hands out and how loading fails when files are missing or
 * damaged. xUnit builds a new instance for each test case, so each gets its own temporary root
 * with an empty fonts folder, which the test fills before calling LoadDefault and Dispose deletes
 * afterwards. The CJK theory reads the shared packaged library instead of that folder.
 */
using Kestrune.Engine.Text;

namespace Kestrune.Engine.Tests.Text;

public sealed class FontLibraryTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "kestrune-fonts-" + Guid.NewGuid().ToString("N"));

    public FontLibraryTests() => Directory.CreateDirectory(Path.Combine(root, "fonts"));

    public void Dispose() => Directory.Delete(root, true);

    private void Copy(string name) => File.Copy(TestFonts.FontPath(name), Path.Combine(root, "fonts", name + ".ttf"));

    [Fact]
    public void WithoutTheBaseFontLoadingFailsWithTheMissingPath()
    {
        var error = Assert.Throws<FileNotFoundException>(() => FontLibrary.LoadDefault(root));
        Assert.Contains("NotoSans-Regular.ttf", error.Message);
    }

    [Fact]
    public void ADamagedFontFileIsReportedByName()
    {
        // The file exists under the expected name, so loading gets past the missing-file error and
        // fails on the content, with a different exception type.
        File.WriteAllText(Path.Combine(root, "fonts", "NotoSans-Regular.ttf"), "not a font");
        var error = Assert.Throws<InvalidDataException>(() => FontLibrary.LoadDefault(root));
        Assert.Contains("NotoSans-Regular.ttf", error.Message);
    }

    [Fact]
    public void MissingScriptFontsAndBoldFacesFallBackToWhatIsThere()
    {
        Copy("NotoSans-Regular");
        Copy("NotoSansThai-Regular");
        using var fonts = FontLibrary.LoadDefault(root);

        Assert.Equal(2, fonts.Faces.Count);
        // No bold file was copied, so a bold request must end at the very same regular face
        // object.
        Assert.Same(fonts.Primary(false), fonts.FaceFor('A', bold: true));
        Assert.EndsWith("NotoSansThai-Regular.ttf", fonts.FaceFor('ก', bold: true)!.FilePath);
        Assert.Null(fonts.FaceFor('س', bold: false));

        // Text in a script no font has still lays out (as the base font's missing-glyph boxes).
        using var engine = new TextLayoutEngine(fonts, null);
        var layout = engine.Layout("سلام", new TextStyle(), new Microsoft.Xna.Framework.Vector2(400, 100), 1f);
        // Four letters give four boxes. With the real Arabic font this word shapes to three
        // glyphs, because lam and alef merge.
        Assert.Equal(4, layout.Glyphs.Count);
    }

    [Theory]
    [InlineData(0xD55C, false)] // 한
    [InlineData(0x3063, false)] // っ
    [InlineData(0x30E9, true)]  // ラ
    [InlineData(0x679C, true)]  // 果
    public void HangulKanaAndKanjiComeFromThePackagedCjkSubset(int codepoint, bool bold)
    {
        var face = TestFonts.Library.FaceFor(codepoint, bold);
        Assert.NotNull(face);
        Assert.EndsWith(bold ? "NotoSansCJK-Bold.otf" : "NotoSansCJK-Regular.otf", face.FilePath);
        // Latin stays with the base font although the CJK face covers it too.
        Assert.Same(TestFonts.Library.Primary(bold), TestFonts.Library.FaceFor('A', bold));
    }
}
