namespace Kestrune;

/// <summary>Answers the dictionary button.</summary>
public interface IDic
{
    void OnDictionaryBtnTap();
}
