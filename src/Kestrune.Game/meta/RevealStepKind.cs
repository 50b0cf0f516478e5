namespace Kestrune;

/// <summary>What one step of a completion panel's reveal does.</summary>
internal enum RevealStepKind
{
    /// <summary>Shows the next part of the panel.</summary>
    ShowPart,

    /// <summary>Only waits.</summary>
    Wait,

    /// <summary>Adds the game's brilliance points to the player's total.</summary>
    UpdateBrilliance,

    /// <summary>Shows the daily-challenge star.</summary>
    ShowDailyStar,

    /// <summary>Asks the advertising client for an interstitial, if its rules allow one.</summary>
    Interstitial,

    /// <summary>Shows the one next-button group that fits the game.</summary>
    ChooseNextButton,

    /// <summary>Sets the fail panel's trophy back to its first angles.</summary>
    ResetTrophy,

    /// <summary>Breaks the fail panel's trophy.</summary>
    BreakTrophy,

    /// <summary>Asks for a rating when the level is one of those configured for it.</summary>
    AskForRating,
}
