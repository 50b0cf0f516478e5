namespace Kestrune.Engine.Storage;

/// <summary>
/// Where the player's own files live: <c>$XDG_DATA_HOME/talvoro</c>, else <c>~/.local/share/talvoro</c>,
/// unless the executable sets <see cref="Override"/> (its <c>--data-dir</c> option).
/// </summary>
public static class PlayerDataFolder
{
    private const string FolderName = "talvoro";

    /// <summary>A folder chosen on the command line; null for the standard place.</summary>
    public static string? Override { get; set; }

    /// <summary>The folder in use, created when missing.</summary>
    public static string Resolve()
    {
        var folder = Locate();
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>The folder in use, without touching the disk.</summary>
    public static string Locate() =>
        Locate(Override, Environment.GetEnvironmentVariable("XDG_DATA_HOME"), Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>The folder for the given override, XDG data home and home folder, without touching the disk.</summary>
    internal static string Locate(string? overrideFolder, string? xdgDataHome, string home)
    {
        if (!string.IsNullOrWhiteSpace(overrideFolder))
        {
            return Path.GetFullPath(overrideFolder);
        }

        // The XDG rules ignore a relative XDG_DATA_HOME.
        if (!string.IsNullOrWhiteSpace(xdgDataHome) && Path.IsPathRooted(xdgDataHome))
        {
            return Path.Combine(xdgDataHome, FolderName);
        }

        return Path.Combine(home, ".local", "share", FolderName);
    }
}
