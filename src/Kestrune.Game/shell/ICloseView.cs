namespace Kestrune;

/// <summary>A view that can be told to close.</summary>
public interface ICloseView
{
    void CloseView();
}
