namespace Kestrune;

/// <summary>Answers the back key and the on-screen back buttons.</summary>
public interface IBack
{
    void OnBackBtnTap();
}
