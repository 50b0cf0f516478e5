namespace Talvoro.WindowTests;

/// <summary>Finds the built game next to this test assembly's configuration.</summary>
internal static class ProgramPath
{
    /// <summary>The repository the tests were built in.</summary>
    public static string RepositoryRoot() => Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../../.."));

    public static string Find()
    {
        var here = AppContext.BaseDirectory; // tests/Talvoro.WindowTests/bin/<Config>/net10.0/
        // The parent of net10.0 is the configuration folder, for example Debug.
        var config = new DirectoryInfo(here).Parent!.Name;
        var root = Path.GetFullPath(Path.Combine(here, "../../../../.."));
        var exe = Path.Combine(root, "src", "Talvoro", "bin", config, "net10.0", "talvoro");
        if (!File.Exists(exe))
        {
            throw new FileNotFoundException("build the game first: " + exe);
        }
        return exe;
    }
}
