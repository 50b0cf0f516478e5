namespace Kestrune;

/// <summary>The screens of the main scene, the states of the screen state machine.</summary>
public enum SceneType
{
    Home = 0,
    GamePlay = 1,
    GameComplete = 2,
    LevelSelect = 3,
    ChapterSelect = 4,
    Calendar = 5,
    IAP = 6,
    Undefined = 7,
    PrePlay = 8,
    Theme = 9,
}
