/*
 * Starts the game as a separate process with one set of options at a time and judges it by exit
 * code and printed text: 0 for help, version and a run whose data folder is unusable, 2 for
 * options it rejects.
 */
namespace Talvoro.WindowTests;

/// <summary>The options a player or tester types: help, version and the messages for mistakes.</summary>
public class CommandLineTests
{
    [Fact]
    public void HelpListsEveryOptionAndVersionPrintsTheProjectsVersion()
    {
        var (code, help, _) = TalvoroProcess.Run(TimeSpan.FromSeconds(30), "--help");
        Assert.Equal(0, code);
        foreach (var option in new[] { "--play", "--open", "--language", "--data-dir", "--size", "--autoplay", "--capture", "--bench-frames",
                     "--startup-probe", "--game-time", "--levels", "--save", "--theme", "--gallery", "--content-report", "--version" })
        {
            Assert.Contains(option, help);
        }

        var (versionCode, version, _) = TalvoroProcess.Run(TimeSpan.FromSeconds(30), "--version");
        Assert.Equal(0, versionCode);
        // Anchored at both ends, so nothing else may be printed: "talvoro 1.2.3" with a line break
        // passes, "talvoro 1.2" does not.
        Assert.Matches(@"^talvoro \d+\.\d+\.\d+\s*$", version);
    }

    [Fact]
    public void BadOptionsExitWithTheReasonAndAPointerToHelp()
    {
        var (code, _, errors) = TalvoroProcess.Run(TimeSpan.FromSeconds(30), "--bench-frames", "zero", "--gallery");
        Assert.Equal(2, code);
        Assert.Contains("--bench-frames needs a positive whole number, not 'zero'", errors);
        Assert.Contains("talvoro --help lists every option", errors);
    }

    [Fact]
    public void AnUnknownOptionIsNamedAndADataFolderThatIsAFileIsExplainedWithoutACrash()
    {
        var (code, _, errors) = TalvoroProcess.Run(TimeSpan.FromSeconds(30), "--fullscreen-please");
        Assert.Equal(2, code);
        Assert.Contains("unknown or incomplete option '--fullscreen-please'", errors);

        // GetTempFileName creates the file as well as naming it, so the path passed as the data
        // folder already exists as a file.
        var file = Path.GetTempFileName();
        try
        {
            var shots = Directory.CreateTempSubdirectory("talvoro-file-data-").FullName;
            var (opened, output, problems) = TalvoroProcess.Run(TimeSpan.FromSeconds(90), "--open", "home", "--capture", shots, "--data-dir", file);
            Assert.True(opened == 0, problems);
            // The two streams are joined because the message may come on either, and an
            // exception's name on either must fail the test.
            Assert.Contains($"{file} is a file, not a folder", output + problems);
            Assert.DoesNotContain("Exception", output + problems);
            Directory.Delete(shots, recursive: true);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
