/*
 * Raises word-result events on demand, so code that listens to them can be tested without playing
 * a level.
 */
namespace Kestrune.Tests.Sound;

internal sealed class FakeWordEvents : IWordResultEvents
{
    public event Action<string>? OnWordVaild;
    public event Action<string>? OnWordInvaild;
    public event Action<string>? OnBonusFound;
    public event Action<string>? OnBonusExist;

    public void Valid(string word) => OnWordVaild?.Invoke(word);
    public void Invalid(string text) => OnWordInvaild?.Invoke(text);
    public void Bonus(string word) => OnBonusFound?.Invoke(word);
    public void BonusAgain(string word) => OnBonusExist?.Invoke(word);

    /// <summary>
    /// True while at least one of the four events has a handler; false once they are all detached.
    /// </summary>
    public bool HasListeners => OnWordVaild is not null || OnWordInvaild is not null || OnBonusFound is not null || OnBonusExist is not null;
}
