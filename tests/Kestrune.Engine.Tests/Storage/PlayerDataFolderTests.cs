/*
 * Pins the order in which Locate picks a folder: a non-blank override as it stands, then an
 * absolute XDG path plus the name, then .local/share under home plus the name.
 */
using Kestrune.Engine.Storage;

namespace Kestrune.Engine.Tests.Storage;

public sealed class PlayerDataFolderTests
{
    [Theory]
    [InlineData("/tmp/custom", "/xdg", "/home/p", "/tmp/custom")]
    [InlineData(null, "/xdg", "/home/p", "/xdg/game")]
    [InlineData(null, "relative/xdg", "/home/p", "/home/p/.local/share/game")]
    [InlineData(null, "", "/home/p", "/home/p/.local/share/game")]
    [InlineData(" ", null, "/home/p", "/home/p/.local/share/game")]
    public void FolderFollowsOverrideThenXdgThenHome(string? overrideFolder, string? xdg, string home, string expected) =>
        Assert.Equal(expected, PlayerDataFolder.Locate("game", overrideFolder, xdg, home));

    /// <summary>
    /// XDG and home are both given, but they are no use without a name to append.
    /// </summary>
    [Fact]
    public void AFolderWithoutANameOrAnOverrideIsRefused() =>
        Assert.Throws<InvalidOperationException>(() => PlayerDataFolder.Locate(null, null, "/xdg", "/home/p"));
}
