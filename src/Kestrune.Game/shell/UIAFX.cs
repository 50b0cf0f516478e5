namespace Kestrune;

/// <summary>The kinds of button sound: buy, close and plain clicks sound "click", play and next sound "play".</summary>
public enum UIAFX
{
    buy_click = 0,
    close_click = 1,
    ui_click = 2,
    play_click = 3,
    next_click = 4,
}
