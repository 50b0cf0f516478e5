using Kestrune.Engine.Scene;

namespace Kestrune;

/// <summary>Builds a screen's root node under <c>parent</c>; the root holds the screen's <see cref="IViewControllerDelegate"/>.</summary>
internal delegate Node ScreenFactory(ShellContext shell, Node parent);

/// <summary>Builds a pop-up page under <c>parent</c>; the page puts itself on the pop-up stack when it starts.</summary>
internal delegate Node PageFactory(ShellContext shell, Node parent, PageRequest request);

/// <summary>
/// The screens by <see cref="SceneType"/> and the pop-up pages by name that the main scene is built from.
/// <see cref="ShellRegistrations"/> fills it; a screen or page not built yet is a placeholder that says so.
/// </summary>
internal sealed class ShellRegistry
{
    private readonly Dictionary<SceneType, ScreenFactory> screens = new();
    private readonly Dictionary<string, PageFactory> pages = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<SceneType, ScreenFactory> Screens => screens;

    public IReadOnlyDictionary<string, PageFactory> Pages => pages;

    /// <summary>
    /// Start-up steps run by the loading screen once the configuration has been read and before the levels are
    /// parsed: analytics, the language list and the player's language, the themes.
    /// </summary>
    public List<Action> AfterConfiguration { get; } = new();

    /// <summary>Sets (or replaces) the factory of a screen.</summary>
    public void Screen(SceneType type, ScreenFactory factory) => screens[type] = factory;

    /// <summary>Sets (or replaces) the factory of a page.</summary>
    public void Page(string name, PageFactory factory) => pages[name] = factory;

    /// <summary>The registry with every registration of the game.</summary>
    public static ShellRegistry CreateDefault()
    {
        var registry = new ShellRegistry();
        ShellRegistrations.Register(registry);
        return registry;
    }
}
