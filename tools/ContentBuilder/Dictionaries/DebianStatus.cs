namespace Talvoro.ContentBuilder.Dictionaries;

/// <summary>Reads installed package versions from dpkg's status file, to tell when a source differs from the pinned one.</summary>
internal static class DebianStatus
{
    public const string DefaultPath = "/var/lib/dpkg/status";

    /// <summary>The installed version of <paramref name="package"/>, or null when it is not installed or the file is absent.</summary>
    public static string? InstalledVersion(string package, string statusPath = DefaultPath)
    {
        if (!File.Exists(statusPath))
        {
            return null;
        }
        string? name = null;
        string? version = null;
        var installed = false;
        foreach (var line in File.ReadLines(statusPath).Append(""))
        {
            if (line.Length == 0)
            {
                if (name == package && installed)
                {
                    return version;
                }
                (name, version, installed) = (null, null, false);
            }
            else if (line.StartsWith("Package: ", StringComparison.Ordinal))
            {
                name = line["Package: ".Length..].Trim();
            }
            else if (line.StartsWith("Version: ", StringComparison.Ordinal))
            {
                version = line["Version: ".Length..].Trim();
            }
            else if (line.StartsWith("Status: ", StringComparison.Ordinal))
            {
                installed = line.EndsWith(" installed", StringComparison.Ordinal);
            }
        }
        return null;
    }
}
