namespace Kestrune;

/// <summary>
/// A rewarded video offered by one screen. The advertising client stands behind it; it answers only this
/// screen's own request, so a video watched for another placement never pays here.
/// </summary>
internal interface IRewardVideoOffer
{
    /// <summary>Whether a video can be shown now; a screen hides its video button otherwise.</summary>
    bool IsReady { get; }

    /// <summary>Shows a video; when it closes exactly one of the two actions runs, <paramref name="completed"/> only when it was watched to the end.</summary>
    void Show(Action completed, Action interrupted);
}
