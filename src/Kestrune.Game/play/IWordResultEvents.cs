namespace Kestrune;

/// <summary>The game controller's reports on a finished selection, each with the word or selected text.</summary>
public interface IWordResultEvents
{
    event Action<string>? OnWordVaild;

    event Action<string>? OnWordInvaild;

    event Action<string>? OnBonusFound;

    event Action<string>? OnBonusExist;
}
