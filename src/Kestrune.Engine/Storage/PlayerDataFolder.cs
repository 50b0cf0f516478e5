namespace Kestrune.Engine.Storage;

/// <summary>
/// Where the player's own files live: <c>$XDG_DATA_HOME/NAME</c>, else <c>~/.local/share/NAME</c>, the
/// <see cref="Name"/> being the program's own, unless the executable sets <see cref="Override"/> (its
/// <c>--data-dir</c> option).
/// </summary>
public static class PlayerDataFolder
{
    /// <summary>The folder's name under the data home; the program sets it before anything is stored.</summary>
    public static string? Name { get; set; }

    /// <summary>A folder chosen on the command line; null for the standard place.</summary>
    public static string? Override { get; set; }

    /// <summary>The folder in use, created when missing.</summary>
    public static string Resolve()
    {
        var folder = Locate();
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>
    /// Why <paramref name="folder"/> cannot hold the player's data, in the player's words ("… is a file, not a
    /// folder", "… cannot be written"), or null when it can. Creates the folder when it is missing.
    /// </summary>
    public static string? Unusable(string folder)
    {
        for (var part = folder; !string.IsNullOrEmpty(part); part = Path.GetDirectoryName(part))
        {
            if (File.Exists(part))
            {
                return $"{part} is a file, not a folder";
            }
        }
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{folder} cannot be created";
        }
        var probe = Path.Combine(folder, $".write-test-{Environment.ProcessId}");
        try
        {
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{folder} cannot be written";
        }
    }

    /// <summary>The folder in use, without touching the disk.</summary>
    public static string Locate() =>
        Locate(Name, Override, Environment.GetEnvironmentVariable("XDG_DATA_HOME"), Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>The folder for the given name, override, XDG data home and home folder, without touching the disk.</summary>
    /// <exception cref="InvalidOperationException">neither an override nor a folder name is given</exception>
    internal static string Locate(string? name, string? overrideFolder, string? xdgDataHome, string home)
    {
        if (!string.IsNullOrWhiteSpace(overrideFolder))
        {
            return Path.GetFullPath(overrideFolder);
        }
        if (string.IsNullOrWhiteSpace(name))
        {
            throw new InvalidOperationException("the player's data folder has no name: set PlayerDataFolder.Name first");
        }

        // The XDG rules ignore a relative XDG_DATA_HOME.
        if (!string.IsNullOrWhiteSpace(xdgDataHome) && Path.IsPathRooted(xdgDataHome))
        {
            return Path.Combine(xdgDataHome, name);
        }

        return Path.Combine(home, ".local", "share", name);
    }
}
