namespace Talvoro.WindowTests;

/// <summary>The buttons of home and a page used by the keyboard alone, keys sent through the X server.</summary>
[Collection(XServerInputCollection.Name)]
public sealed class KeyboardFocusWindowTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan Soon = TimeSpan.FromSeconds(5);
    private static readonly string Screens = Path.Combine(ProgramPath.RepositoryRoot(), "artifacts", "screens", "focus");

    private readonly string data = Directory.CreateTempSubdirectory("talvoro-focus-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    // Tabs until the focus is on the control of that name; fails when a round of Tabs never reaches it.
    private static void TabTo(XWindowDriver game, string name)
    {
        for (int i = 0; i < 32; i++)
        {
            game.Key("Tab");
            var line = game.NextLine("input: focus ", Soon);
            Assert.True(line != null, "Tab moved no focus:\n" + string.Join('\n', game.Seen));
            if (line == "input: focus " + name)
            {
                return;
            }
        }
        Assert.Fail($"Tab never reached {name}:\n" + string.Join('\n', game.Seen));
    }

    [Fact]
    public void TabToTheSettingsButtonEnterOpensTheSettingsPageAndEscapeComesBackHome()
    {
        using var game = XWindowDriver.Start("--open", "home", "--data-dir", data);
        Assert.True(game.WaitFor("opened home", Patience), string.Join('\n', game.Seen));
        Thread.Sleep(1500);

        TabTo(game, "Settings");
        game.Capture(Path.Combine(Screens, "home-focus.png"));
        // Shift+Tab steps back to the control before it and Tab returns.
        game.Key("shift+Tab");
        var before = game.NextLine("input: focus ", Soon);
        Assert.True(before is not null and not "input: focus Settings", before ?? "Shift+Tab moved no focus");
        game.Key("Tab");
        Assert.Equal("input: focus Settings", game.NextLine("input: focus ", Soon));
        game.Key("Return");
        Assert.NotNull(game.NextLine("input: click Settings", Soon));
        Thread.Sleep(800);

        // The page's own controls take the focus now, and nothing of home does: its close button is among them.
        TabTo(game, "Close");
        game.Capture(Path.Combine(Screens, "settings-focus.png"));

        game.Key("Escape");
        Assert.NotNull(game.NextLine("input: key Escape", Soon));
        Thread.Sleep(1000);
        // Back on home: Tab reaches the settings button again and Enter opens the page again.
        TabTo(game, "Settings");
        game.Key("Return");
        Assert.NotNull(game.NextLine("input: click Settings", Soon));
    }

    [Fact]
    public void TheShortcutsRowOfSettingsOpensTheShortcutsPageByKeyboardAndEscapeReturnsToSettings()
    {
        using var game = XWindowDriver.Start("--open", "settings", "--data-dir", data);
        Assert.True(game.WaitFor("opened settings", Patience), string.Join('\n', game.Seen));
        Thread.Sleep(1200);

        TabTo(game, "Shortcuts");
        game.Key("Return");
        Assert.NotNull(game.NextLine("input: click Shortcuts", Soon));
        Thread.Sleep(800);
        // Over settings now: Tab goes round the shortcuts page's two buttons and never reaches the settings' OK.
        for (int i = 0; i < 3; i++)
        {
            game.Key("Tab");
            var line = game.NextLine("input: focus ", Soon);
            Assert.True(line is "input: focus Close", line ?? "Tab moved no focus");
        }
        game.Capture(Path.Combine(Screens, "shortcuts-focus.png"));

        game.Key("Escape");
        Assert.NotNull(game.NextLine("input: key Escape", Soon));
        Thread.Sleep(1000);
        TabTo(game, "Ok");
    }
}
