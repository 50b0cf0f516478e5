namespace Kestrune;

/// <summary>A view on the pop-up stack; closing it takes it off the screen.</summary>
public interface IPopupView
{
    void CloseView();
}
