/*
 * Checks the order in which the player data folder is chosen from an override, an XDG folder and a
 * home folder.
 */
using Kestrune.Engine.Storage;

namespace Kestrune.Engine.Tests.Storage;

public sealed class PlayerDataFolderTests
{
    /// <summary>
    /// The override is used as given, while the other two get subfolders appended. A blank override
    /// and a relative or empty XDG value count as unset.
    /// </summary>
    [Theory]
    [InlineData("/tmp/custom", "/xdg", "/home/p", "/tmp/custom")]
    [InlineData(null, "/xdg", "/home/p", "/xdg/talvoro")]
    [InlineData(null, "relative/xdg", "/home/p", "/home/p/.local/share/talvoro")]
    [InlineData(null, "", "/home/p", "/home/p/.local/share/talvoro")]
    [InlineData(" ", null, "/home/p", "/home/p/.local/share/talvoro")]
    public void Folder_follows_override_then_xdg_then_home(string? overrideFolder, string? xdg, string home, string expected) =>
        Assert.Equal(expected, PlayerDataFolder.Locate(overrideFolder, xdg, home));
}
