/*
 * Builds the package with the repository's script, installs it into a temporary prefix, runs the
 * installed launcher and uninstalls it again. The order is fixed: the version read from the
 * project names the unpacked folder, and that folder holds the script used both to install and to
 * uninstall. Run starts the outside programs, fails the test on a non-zero exit code or a timeout,
 * and hands back standard output for the checks.
 */
using System.Diagnostics;

namespace Talvoro.WindowTests;

/// <summary>The Linux package as a player gets it: published, installed into a prefix, started, uninstalled.</summary>
public class PackageTests
{
    [Fact]
    public void TheLinuxPackageInstallsStartsAndUninstallsWithoutLeavingAnything()
    {
        var root = ProgramPath.RepositoryRoot();
        var prefix = Directory.CreateTempSubdirectory("talvoro-prefix-").FullName;
        try
        {
            Run("bash", Path.Combine(root, "scripts", "package.sh"), "linux-x64");
            // Trimmed because the printed line break would otherwise end up in the path below.
            var version = Run("dotnet", "msbuild", Path.Combine(root, "src", "Talvoro", "Talvoro.csproj"), "-getProperty:Version").Trim();
            var unpacked = Path.Combine(root, "artifacts", "packages", $"talvoro-{version}-linux-x64");
            Assert.True(File.Exists(unpacked + ".tar.gz"), "no archive named with the version");

            Run("bash", Path.Combine(unpacked, "install.sh"), "--prefix", prefix);
            var desktop = File.ReadAllText(Path.Combine(prefix, "share", "applications", "talvoro.desktop"));
            Assert.Contains($"Exec={prefix}/bin/talvoro", desktop);
            foreach (var size in new[] { "16x16", "48x48", "256x256" })
            {
                Assert.True(File.Exists(Path.Combine(prefix, "share", "icons", "hicolor", size, "apps", "talvoro.png")), size);
            }
            Assert.True(File.Exists(Path.Combine(prefix, "share", "icons", "hicolor", "scalable", "apps", "talvoro.svg")));
            Assert.Contains($"version=\"{version}\"", File.ReadAllText(Path.Combine(prefix, "share", "metainfo", "talvoro.metainfo.xml")));

            // The installed launcher runs the published build: its content checks out and it starts to an interactive home.
            var launcher = Path.Combine(prefix, "bin", "talvoro");
            Assert.Contains("content ok", Run(launcher, "--content-report", "--language", "English"));
            var data = Path.Combine(prefix, "player-data");
            Assert.Matches(@"startup_ms=\d+ first_frame_ms=\d+", Run(launcher, "--startup-probe", "--data-dir", data));
            // The probe's data lies inside the prefix and is the test's own, so it must go before
            // the check that the prefix is empty.
            Directory.Delete(data, recursive: true);

            Run("bash", Path.Combine(unpacked, "install.sh"), "--prefix", prefix, "--uninstall");
            // Directories count as entries too, so even an empty folder left behind fails the
            // test.
            Assert.Empty(Directory.EnumerateFileSystemEntries(prefix, "*", SearchOption.AllDirectories));
        }
        finally
        {
            Directory.Delete(prefix, recursive: true);
        }
    }

    private static string Run(string program, params string[] args)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }
        using var process = Process.Start(info)!;
        // Both streams are read while the program runs; a full pipe nobody empties would block it
        // until the timeout.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(4)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{program} {string.Join(' ', args)} did not finish");
        }
        // Exit code 0 is the only success; the message carries both streams, because a failing
        // script may explain itself on either.
        Assert.True(process.ExitCode == 0, $"{program} {string.Join(' ', args)} failed:\n{output.Result}\n{errors.Result}");
        return output.Result;
    }
}
