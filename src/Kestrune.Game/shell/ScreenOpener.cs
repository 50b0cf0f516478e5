using Kestrune.Control;
using Kestrune.Engine.Scene;

namespace Kestrune;

/// <summary>
/// Opens an <see cref="OpenTarget"/>: the scene manager starts on its screen (a level's screens through
/// pre-play), and a page is opened over it once the screen shows (for play, once the board is up). Reports
/// <see cref="Opened"/> when the target is on screen and takes input.
/// </summary>
internal sealed class ScreenOpener : Component
{
    /// <summary>How long after a screen is entered it counts as shown (its fade has ended).</summary>
    public const float SettleSeconds = 0.8f;

    private float openAt = float.NaN;
    private bool boardUp;
    private bool done;
    private Node? opened;
    private static readonly List<GroupItem> groups = new();

    /// <summary>The word the word pages are opened with.</summary>
    public const string SampleWord = "apple";

    public OpenTarget Target { get; set; } = null!;

    public event Action? Opened;

    /// <summary>Points the scene manager at the target's first screen; call before the scene starts.</summary>
    public void Aim(ApplicationSceneManager scenes, GameController? game)
    {
        scenes.StartScene = Target.NeedsGame ? SceneType.PrePlay : Target.Screen;
        Target.Prepare?.Invoke();
        if (game != null)
        {
            game.OnGameUIShowComplete += () => boardUp = true;
        }
        scenes.onPresentingSceneChange += (_, destination) =>
        {
            if (destination == Target.Screen && float.IsNaN(openAt))
            {
                openAt = Time.UnscaledTimeSinceStart + (Target.Settle ?? SettleSeconds);
            }
        };
    }

    protected internal override void Update()
    {
        if (opened != null)
        {
            if (opened.IsDestroyed || TakesInput(opened))
            {
                opened = null;
                Opened?.Invoke();
            }
            return;
        }
        if (done || float.IsNaN(openAt) || Time.UnscaledTimeSinceStart < openAt || (Target.NeedsGame && !boardUp))
        {
            return;
        }
        done = true;
        if (Target.Page is { } page)
        {
            bool aboutAWord = page is PageNames.SimpleDictionary or PageNames.AskMeaning;
            // The meaning page shows the word as found; the ask box, with its first letter only.
            opened = UIViewController.Instance?.OpenPage(new PageRequest(page)
            {
                Word = aboutAWord ? SampleWord : null,
                VisibleLetters = page == PageNames.SimpleDictionary ? SampleWord.Length : 1,
            });
            if (opened != null)
            {
                return;
            }
        }
        Opened?.Invoke();
    }

    /// <summary>A page takes input once every group of it has finished showing.</summary>
    private static bool TakesInput(Node page)
    {
        groups.Clear();
        page.GetComponentsInChildren(groups);
        foreach (var group in groups)
        {
            if (!group.IsShown || (group.interactable && !group.Group.Interactable))
            {
                return false;
            }
        }
        return true;
    }
}
