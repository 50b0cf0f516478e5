namespace Kestrune;

/// <summary>Answers the bonus-word button.</summary>
public interface IBonusWords
{
    void OnBonusWordBtnTap();
}
