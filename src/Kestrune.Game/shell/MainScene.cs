using Kestrune.Control;

namespace Kestrune;

/// <summary>The main scene as built: the shell context and the components the host and testers talk to.</summary>
internal sealed record MainScene(
    ShellContext Shell,
    GameController Game,
    ApplicationSceneManager Scenes,
    ApplicationController Application,
    UIViewController Overlay,
    MainController Main);
