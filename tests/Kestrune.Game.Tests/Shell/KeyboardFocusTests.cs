/*
 * Checks which control the keyboard focus lands on and what a key then does to it. The first class
 * gives FocusOrder plain rectangles and indexes; the second drives whole scenes through Key, which
 * reports keys and steps the host once, after which the test reads the focused control. Screen
 * builds a small canvas whose expected walk is known, while the shell and play tests press Tab
 * until the control they need has the focus. Localization and KeyboardFocus.Instance are reached
 * statically, so the constructor sets the language before a test builds its scene.
 */
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;
using Kestrune.Localization;
using Kestrune.Scroll.Game;
using Kestrune.Tests.Play;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Kestrune.Tests.Shell;

/// <summary>The order Tab walks: reading order by rows, mirrored right to left, wrapping at both ends.</summary>
public sealed class FocusOrderTests
{
    // Two rows: a top bar (back at the start, coins at the end, the coins pill a little lower and taller) and a
    // row of three buttons; the third row is a single wide button.
    private static readonly (string Name, RectF Bounds)[] Layout =
    [
        ("play", new RectF(240, 800, 600, 140)),
        ("coins", new RectF(800, 1740, 260, 140)),
        ("c", new RectF(760, 1000, 150, 150)),
        ("back", new RectF(20, 1760, 120, 120)),
        ("a", new RectF(170, 1000, 150, 150)),
        ("b", new RectF(465, 990, 150, 170)),
    ];

    /// <summary>
    /// Y grows upward here: the top bar lies near 1800 and comes first, play lies at 800 and comes
    /// last. Only the order inside a row is mirrored, not the order of the rows.
    /// </summary>
    [Theory]
    [InlineData(false, "back coins a b c play")]
    [InlineData(true, "coins back c b a play")]
    public void ControlsFollowTheReadingOrderOfTheLanguage(bool rightToLeft, string expected)
    {
        // The row mates are deliberately uneven. The centre of back is at 1820 and that of coins
        // at 1810, so a plain sort by height would put back first in both languages, and the
        // right-to-left case would fail.
        var order = FocusOrder.Arrange(Layout, e => e.Bounds, rightToLeft);
        Assert.Equal(expected, string.Join(' ', order.Select(e => e.Name)));
    }

    /// <summary>
    /// A current of -1 means nothing is focused: a step forward enters at 0, a step back at the
    /// last index. An index beyond the count, such as 5 of 3 after controls have gone, must still
    /// give a valid one, and an empty list gives -1.
    /// </summary>
    [Theory]
    [InlineData(3, -1, 1, 0)]
    [InlineData(3, -1, -1, 2)]
    [InlineData(3, 0, 1, 1)]
    [InlineData(3, 2, 1, 0)]
    [InlineData(3, 0, -1, 2)]
    [InlineData(3, 5, 1, 0)]
    [InlineData(0, -1, 1, -1)]
    [InlineData(1, 0, 1, 0)]
    public void TabAndShiftTabWrapAround(int count, int current, int step, int expected) =>
        Assert.Equal(expected, FocusOrder.Next(count, current, step));
}

/// <summary>Tab, Enter and the arrows over the controls of a screen, the top pop-up and the play screen.</summary>
[Collection(PlayCollection.Name)]
public sealed class KeyboardFocusTests
{
    // Reading order depends on the language: these cases read left to right, whatever an earlier test left.
    public KeyboardFocusTests() => LocalizationManager.Instance.SetLocalization(SystemLanguageEx.English, new Dictionary<string, string>(), null);

    /// <summary>
    /// The keys are reported in order and handled in one step, so a repeated key counts twice and a
    /// modifier has to come before the key it changes.
    /// </summary>
    private static void Key(HeadlessHost host, params Keys[] keys)
    {
        foreach (var key in keys)
        {
            host.Scene.ReportKey(key);
        }
        host.Step();
    }

    /// <summary>
    /// A click adds the button's name to the shared list, so the list shows both which button was
    /// clicked and in what order.
    /// </summary>
    private static Node Button(Node parent, string name, Vector2 position, List<string> clicks)
    {
        var node = ScreenKit.Place(parent, name, new Vector2(200f, 120f), position);
        node.AddComponent<Image>().RaycastTarget = true;
        node.AddComponent<Button>().OnClick.AddListener(() => clicks.Add(name));
        return node;
    }

    // A canvas with a row of buttons, of which one is disabled, one hidden, one faded out and one under a cover.
    private static (HeadlessHost Host, KeyboardFocus Focus, List<string> Clicks) Screen()
    {
        var host = new HeadlessHost();
        var canvas = new Node("Canvas", host.Scene.Root);
        canvas.AddComponent<Canvas>();
        var clicks = new List<string>();
        Button(canvas, "First", new Vector2(-300f, 400f), clicks);
        Button(canvas, "Disabled", new Vector2(0f, 400f), clicks).GetComponent<Button>()!.Interactable = false;
        Button(canvas, "Second", new Vector2(300f, 400f), clicks);
        Button(canvas, "Hidden", new Vector2(-300f, 0f), clicks).SetActive(false);
        Button(canvas, "Faded", new Vector2(0f, 0f), clicks).AddComponent<CanvasGroup>().Alpha = 0f;
        Button(canvas, "Covered", new Vector2(300f, 0f), clicks);
        // Placed after Covered and larger than it (300 by 300 over 200 by 120 at the same centre),
        // so it takes the raycasts there. It has no Button, so it is no stop in the walk itself.
        // Third is added later and lies clear of it.
        var cover = ScreenKit.Place(canvas, "Cover", new Vector2(300f, 300f), new Vector2(300f, 0f));
        cover.AddComponent<Image>().RaycastTarget = true;
        Button(canvas, "Third", new Vector2(0f, -400f), clicks);
        var focus = KeyboardFocus.Build(host.Scene.Root, null);
        host.Step();
        return (host, focus, clicks);
    }

    /// <summary>
    /// Gives the name focused after each Tab, with "-" where nothing is focused, so one string
    /// comparison covers order, skipped controls and wrapping.
    /// </summary>
    private static string Walk(HeadlessHost host, KeyboardFocus focus, int tabs, bool back = false)
    {
        var seen = new List<string>();
        for (int i = 0; i < tabs; i++)
        {
            if (back)
            {
                Key(host, Keys.LeftShift, Keys.Tab);
            }
            else
            {
                Key(host, Keys.Tab);
            }
            seen.Add(focus.Focused?.Node.Name ?? "-");
        }
        return string.Join(' ', seen);
    }

    [Fact]
    public void TabSkipsDisabledHiddenFadedAndCoveredControlsAndWraps()
    {
        var (host, focus, _) = Screen();
        Assert.Null(focus.Focused);
        Assert.Equal("First Second Third First", Walk(host, focus, 4));
        // Goes on from First, where the forward walk ended, so the first step back already wraps
        // to Third.
        Assert.Equal("Third Second First Third", Walk(host, focus, 4, back: true));
    }

    [Fact]
    public void EnterAndSpacePressTheFocusedControlAsAClickAndAPointerPressHidesTheRing()
    {
        var (host, focus, clicks) = Screen();
        var clicked = new List<string>();
        host.Scene.Pointer.Clicked += node => clicked.Add(node.Name);
        // With nothing focused, Enter must click nothing. The extra step gives a press begun by
        // the key time to end as a click before the list is read.
        Key(host, Keys.Enter);
        host.Step();
        Assert.Empty(clicks);

        // Both Tabs and the Enter fall in one step: the focus goes to First, then Second, and
        // Enter must act on Second, where the earlier keys have just brought it.
        Key(host, Keys.Tab, Keys.Tab, Keys.Enter);
        host.Step();
        Key(host, Keys.Space);
        host.Step();
        Assert.Equal(["Second", "Second"], clicks);
        // The press went through the pointer's own routing, as a click does.
        Assert.Equal(["Second", "Second"], clicked);
        Assert.Equal("Second", focus.Focused?.Node.Name);

        // The canvas centre is at (540, 960) on the screen, so this point is (240, 1360), the
        // middle of First.
        host.Click(new Vector2(540f - 300f, 960f + 400f));
        Assert.Null(focus.Focused);
        Assert.Equal(["Second", "Second", "First"], clicks);
        // The click cleared the focus but not the place in the walk: Tab goes on from Second to
        // Third. Starting afresh would give First, and counting from the clicked button would give
        // Second.
        Key(host, Keys.Tab);
        Assert.Equal("Third", focus.Focused?.Node.Name);
    }

    [Fact]
    public void OnlyTheTopPopUpIsReachableAndEnterOnAHomeButtonOpensItsPage()
    {
        var shell = new ShellFixture(SceneType.Home);
        shell.Settle();
        var focus = KeyboardFocus.Instance!;
        var home = new List<string>();
        for (int i = 0; i < 12; i++)
        {
            Key(shell.Host, Keys.Tab);
            home.Add(focus.Focused!.Node.Name);
        }
        Assert.Contains("Settings", home);
        Assert.Contains("Play", home);

        // The loop has no limit of its own. It ends because the walk above has already reached
        // Settings and Tab wraps round.
        while (focus.Focused!.Node.Name != "Settings")
        {
            Key(shell.Host, Keys.Tab);
        }
        Key(shell.Host, Keys.Enter);
        shell.Settle();
        var page = shell.Overlay.FindOpenPage(PageNames.Settings);
        Assert.NotNull(page);
        Assert.Same(page, shell.Overlay.TopPopup);
        // The focus must not stay on the home button, which now lies beneath the pop-up.
        Assert.Null(focus.Focused);

        // Forty Tabs are meant to go round the page more than once; the set keeps a control once
        // however often it is met.
        var reached = new HashSet<Selectable>();
        for (int i = 0; i < 40; i++)
        {
            Key(shell.Host, Keys.Tab);
            Assert.True(FocusTargets.IsUnder(focus.Focused!.Node, page!), focus.Focused.Node.Name + " is not on the page");
            reached.Add(focus.Focused);
        }
        // The switches, the sliders, the choices and the buttons of the page are all in the walk.
        Assert.Contains(reached, c => c.Node.GetComponent<SimpleToggle>() != null);
        Assert.Contains(reached, c => c is Slider);
        Assert.Contains(reached, c => c.Node.GetComponent<ChoiceStepper>() != null);
    }

    [Fact]
    public void TheArrowsStepAFocusedSliderAndChoiceBothWays()
    {
        var shell = new ShellFixture(SceneType.Home);
        shell.Settle();
        shell.Overlay.OpenSettingPage();
        shell.Settle();
        var focus = KeyboardFocus.Instance!;
        Slider? slider = null;
        for (int i = 0; i < 40 && slider == null; i++)
        {
            Key(shell.Host, Keys.Tab);
            slider = focus.Focused as Slider;
        }
        Assert.NotNull(slider);
        // Starts away from the ends, so that the steps below are not cut short by the slider's
        // limits.
        slider!.Value = 50f;
        Key(shell.Host, Keys.Left, Keys.Left);
        // A step is a share of the slider's range, not a fixed amount: two Left presses take off 2
        // * SliderStep * range, and Up gives one of them back.
        Assert.Equal(50f - 2 * KeyboardFocus.SliderStep * (slider.MaxValue - slider.MinValue), slider.Value, 3);
        Key(shell.Host, Keys.Up);
        Assert.Equal(50f - KeyboardFocus.SliderStep * (slider.MaxValue - slider.MinValue), slider.Value, 3);

        while (focus.Focused?.Node.GetComponent<ChoiceStepper>() == null)
        {
            Key(shell.Host, Keys.Tab);
        }
        var caption = focus.Focused.Node.GetComponent<KitButton>()!.Caption!;
        string first = caption.Value;
        Key(shell.Host, Keys.Right);
        string second = caption.Value;
        Key(shell.Host, Keys.Left);
        Assert.NotEqual(first, second);
        Assert.Equal(first, caption.Value);
        // The same pair in the other order. If Left merely stopped at a first choice, the Right
        // after it would land one choice further on and the caption would differ.
        Key(shell.Host, Keys.Left);
        Key(shell.Host, Keys.Right);
        Assert.Equal(first, caption.Value);
    }

    [Fact]
    public void OnThePlayScreenEnterPressesTheFocusedItemAndAnArrowHandsTheKeysBackToTheBoard()
    {
        var play = new PlayFixture(PlayFixture.Board(10, ["CAT", "DOG"], 0, 3), coins: 0, stock: 3).Start();
        var focus = KeyboardFocus.Build(play.Host.Scene.Root, null);
        play.Host.Step();
        var board = play.View.Node.GetComponent<KeyboardPlay>()!;
        // Ten Tabs at most, so an unreachable Hint fails the assertion below instead of hanging
        // the test.
        for (int i = 0; i < 10 && focus.Focused?.Node.Name != "Hint"; i++)
        {
            Key(play.Host, Keys.Tab);
        }
        Assert.Equal("Hint", focus.Focused?.Node.Name);

        Key(play.Host, Keys.Enter);
        play.Host.Run(0.2f);
        Assert.Contains("item Hint True", play.Events);
        // Enter belonged to the focused item alone; the board must not have taken it as the start
        // of its own keyboard play.
        Assert.Null(board.Focus);

        // One press does both: it drops the focus from the item and gives the board a focused
        // cell, with no second press needed.
        Key(play.Host, Keys.Down);
        Assert.Null(focus.Focused);
        Assert.NotNull(board.Focus);
    }
}
