namespace Kestrune;

/// <summary>The names of the game's own folders.</summary>
public static class GameFolders
{
    /// <summary>The folder of the player's data under the data home (<c>~/.local/share/talvoro</c>).</summary>
    public const string PlayerData = "talvoro";
}
