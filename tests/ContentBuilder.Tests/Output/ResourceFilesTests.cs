/*
 * Checks how generated files reach the disk and how the plain level list is laid out. The write
 * test works in a temporary folder of its own and deletes it afterwards.
 */
using Talvoro.ContentBuilder.Levels;
using Talvoro.ContentBuilder.Output;

namespace Talvoro.ContentBuilder.Tests.Output;

public class ResourceFilesTests
{
    [Fact]
    public void UnchangedContentLeavesTheFileAloneAndPathsMayUseBackslashes()
    {
        var root = Path.Combine(Path.GetTempPath(), "cb-resources-" + Guid.NewGuid().ToString("N"));
        try
        {
            var files = new ResourceFiles(root);
            var path = files.Write("Kestrune/LevelsPreset\\English\\Normal\\Level_0.json", "{}");
            Assert.Equal(Path.Combine(root, "Kestrune", "LevelsPreset", "English", "Normal", "Level_0.json"), path);
            // A date far in the past makes a rewrite visible: had the second write touched the
            // file, its time would have jumped to now.
            var written = new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc);
            File.SetLastWriteTimeUtc(path, written);
            files.Write("Kestrune/LevelsPreset/English/Normal/Level_0.json", "{}");
            Assert.Equal(written, File.GetLastWriteTimeUtc(path));
            files.Write("Kestrune/LevelsPreset/English/Normal/Level_0.json", "{\"a\":1}");
            Assert.Equal("{\"a\":1}", File.ReadAllText(path));
            // No temporary file may stay beside the result after three writes.
            Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(path)!, "*.tmp"));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void ThePlainLevelListIsOneLevelALine()
    {
        var text = PlainForms.LevelList([new(["CAT", "DOG", "COW"], "Animals"), new(["RED", "TAN", "BLUE"], "Colors")]);
        // Words are joined by semicolons, the clue follows three hyphens, and the last line ends
        // with a newline too.
        Assert.Equal("CAT;DOG;COW---Animals\nRED;TAN;BLUE---Colors\n", text);
    }
}
