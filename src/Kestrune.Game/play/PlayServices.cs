namespace Kestrune.Control;

/// <summary>The services the game in play runs on, handed to the game controller once when the play scene is built.</summary>
internal sealed record PlayServices(IPlayRules Rules, ILevelSource Levels, IPlayerStore Player, IPlaySound Sound, IPlayScreens Screens);
