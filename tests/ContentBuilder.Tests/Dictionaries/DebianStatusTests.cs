/*
 * Writes a small dpkg status file, with package records separated by blank lines, and checks that
 * a version comes back only for a package marked as installed.
 */
using Talvoro.ContentBuilder.Dictionaries;

namespace Talvoro.ContentBuilder.Tests.Dictionaries;

public sealed class DebianStatusTests : IDisposable
{
    private readonly string path = Path.GetTempFileName();

    public void Dispose() => File.Delete(path);

    [Fact]
    public void FindsTheVersionOfAnInstalledPackageOnly()
    {
        File.WriteAllText(path, """
            Package: wngerman
            Status: install ok installed
            Version: 20161207-11

            Package: wpolish
            Status: deinstall ok config-files
            Version: 20220301-1

            Package: hunspell-th
            Version: 1:7.5.0-1
            Status: install ok installed
            """);
        Assert.Equal("20161207-11", DebianStatus.InstalledVersion("wngerman", path));
        // This record has Version before Status, so the answer must not depend on the order of the
        // fields.
        Assert.Equal("1:7.5.0-1", DebianStatus.InstalledVersion("hunspell-th", path));
        Assert.Null(DebianStatus.InstalledVersion("wpolish", path));
        // "hunspell" is only the start of a listed name, so names must match whole.
        Assert.Null(DebianStatus.InstalledVersion("hunspell", path));
        Assert.Null(DebianStatus.InstalledVersion("wngerman", path + ".absent"));
    }
}
