/*
 * Guards the manifest that lists the packaged files. One test rebuilds the manifest from the
 * resources folder and compares it with the committed text, so a changed file without a new
 * manifest fails. The other writes a manifest for a small temporary folder, reads it back and
 * checks file contents against it.
 */
using Kestrune.Engine.Storage;
using Talvoro.ContentBuilder.Output;
using Talvoro.ContentBuilder.Sources;

namespace Talvoro.ContentBuilder.Tests.Output;

public sealed class ManifestWriterTests
{
    private static string Resources => BuilderPaths.Find().Resources;

    [Fact]
    public void TheCommittedManifestMatchesThePackagedFiles()
    {
        var committed = File.ReadAllText(Path.Combine(Resources, ResourceManifest.FileName));
        var now = ResourceManifest.Build(Resources, ManifestWriter.WordCount).Format();
        // On a mismatch the message shows at most ten lines of the fresh manifest that the
        // committed one lacks.
        Assert.True(committed == now,
            "resources/manifest.txt does not match resources/; after changing packaged files run: dotnet run --project tools/ContentBuilder -- --manifest-only\n"
            + string.Join('\n', now.Split('\n').Except(committed.Split('\n')).Take(10)));
    }

    [Fact]
    public void TheManifestListsEveryFileWithItsSizeAndEachDictionaryWithItsWords()
    {
        var root = Directory.CreateTempSubdirectory("kestrune-manifest-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "Kestrune", "Dict"));
            // The size counts raw bytes, 4 + 5 + 4 + 1 + 3 = 17, while the word count ignores the
            // second cat, the blank line and the carriage return, which leaves 3.
            File.WriteAllText(Path.Combine(root, "Kestrune", "Dict", "English.txt"), "cat\ndog\r\ncat\n\nemu");
            File.WriteAllText(Path.Combine(root, "notes.md"), "hello");
            var manifest = ManifestWriter.Write(root);

            // The first line is skipped because it names no packaged file.
            var lines = File.ReadAllLines(Path.Combine(root, ResourceManifest.FileName)).Skip(1).ToArray();
            Assert.Equal(2, lines.Length);
            Assert.EndsWith(" 17 Kestrune/Dict/English.txt words=3", lines[0]);
            Assert.EndsWith(" 5 notes.md", lines[1]);
            Assert.Equal(manifest.Format(), ResourceManifest.Parse(File.ReadAllText(Path.Combine(root, ResourceManifest.FileName))).Format());
            Assert.Null(manifest.Check("notes.md", "hello"u8.ToArray()));
            Assert.Contains("damaged", manifest.Check("notes.md", "hellO"u8.ToArray()));
            Assert.Contains("4 bytes", manifest.Check("notes.md", "hell"u8.ToArray()));
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }
}
