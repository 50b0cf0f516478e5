using GUI.DevPackage;
using Kestrune.Engine.Scene;

namespace Kestrune;

/// <summary>
/// The bonus-word combo counter: the n-th bonus word since the last game end adds n brilliance points.
/// The running count survives a restart.
/// </summary>
internal sealed class PickupedLetterHandler : Component
{
    private const string ComboKey = "temp_Playing_BrilliancePointKey";

    private static GameData gameData => GameData.Current;

    /// <summary>Handler of the game controller's new bonus word.</summary>
    public void OnBonusFound(string word)
    {
        var count = GUIPreferences.GetInt(ComboKey, 0) + 1;
        GUIPreferences.SetInt(ComboKey, count);
        gameData.PlayingGameCombos = count;
    }

    /// <summary>Handler of the game controller's game end, won or lost: the counter starts again.</summary>
    public void OnGameComplete(bool win)
    {
        GUIPreferences.SetInt(ComboKey, 0);
        gameData.PlayingGameCombos = 0;
    }
}
