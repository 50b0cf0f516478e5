namespace Talvoro.ContentBuilder.Sources;

/// <summary>The folders the builder reads and writes, found from the repository root (the folder holding Talvoro.slnx).</summary>
internal sealed class BuilderPaths(string repositoryRoot)
{
    public string RepositoryRoot { get; } = repositoryRoot;

    public string BuilderFolder => Path.Combine(RepositoryRoot, "tools", "ContentBuilder");

    public string Cache => Path.Combine(BuilderFolder, "cache");

    public string BlockLists => Path.Combine(BuilderFolder, "blocklists");

    public string ThemeFile(string language) => Path.Combine(BuilderFolder, "themes", language + ".txt");

    public string ThemeExclusions(string language) => Path.Combine(BuilderFolder, "themes", "exclusions", language + ".txt");

    public string LocalizationSource(string language) => Path.Combine(BuilderFolder, "localization", language + ".json");

    public string CategoryClues => Path.Combine(BuilderFolder, "English", "CategoryClues.tsv");

    public string LevelExclusions => Path.Combine(BuilderFolder, "English", "LevelExclusions.txt");

    public string Resources => Path.Combine(RepositoryRoot, "resources");

    /// <summary>The configuration of the built-in level list, compiled into the game.</summary>
    public string BuiltInConfiguration => Path.Combine(RepositoryRoot, "src", "Kestrune.Game", "play", Kestrune.Control.BuiltInConfiguration.ResourceName);

    /// <summary>Finds the repository root from the working folder, then from the program's folder.</summary>
    public static BuilderPaths Find()
    {
        foreach (var start in new[] { Environment.CurrentDirectory, AppContext.BaseDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "Talvoro.slnx")))
                {
                    return new BuilderPaths(dir.FullName);
                }
            }
        }
        throw new DirectoryNotFoundException("cannot find the repository root (the folder with Talvoro.slnx); run the builder inside the repository");
    }
}
