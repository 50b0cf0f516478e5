/*
 * Checks how a language is chosen, loaded, applied and saved, and how texts are looked up,
 * formatted and checked. The constructor writes small JSON tables into a temporary resources
 * folder and attaches a LocalizationController to a headless scene, starting in English. Lookups
 * go through the current LocalizationManager, while a switch loads in the background and takes
 * effect during a later host frame, which WaitForSwitch steps towards. Tests that subscribe to
 * static events unsubscribe in a finally block, so a failed assertion leaves no handler behind.
 */
using System.Globalization;
using System.Text;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Scene;
using Kestrune.Engine.Text;
using Kestrune.Engine.UI;
using Kestrune.Localization;
using Kestrune.Manage;
using Kestrune.Tests.Content;
using Kestrune.Tests.Data;
using Kestrune.Tools;

namespace Kestrune.Tests.Languages;

/// <summary>Languages: the start-up choice, the text tables, the switch on a worker and the text components.</summary>
public sealed class LocalizationTests : GameStateTest
{
    private readonly TemporaryResources resources = new(withFixture: false);
    private readonly HeadlessHost host = new();
    private readonly LocalizationController controller;

    public LocalizationTests()
    {
        // The tables have to exist before SetLanguage reads one. Broken lacks its closing brace on
        // purpose, and Coins carries a number format; both are in English alone.
        WriteTable(SystemLanguageEx.English, ("Language", "Language"), ("Level", "Level {0}"), ("Broken", "Level {0"), ("Coins", "{0:N0} coins"));
        WriteTable(SystemLanguageEx.French, ("Language", "Langue"), ("Level", "Niveau {0}"));
        WriteTable(SystemLanguageEx.Turkish, ("Language", "Dil"), ("Level", "Seviye {0}"));
        // Marks Turkish as a right-to-left language for these tests, so that one switch can show
        // mirrored text and layout without an Arabic table.
        Config.gameConfig.localization.languages.Find(info => info.language == SystemLanguageEx.Turkish)!.textHorizontalReverse = true;
        controller = new Node("Localization", host.Scene.Root).AddComponent<LocalizationController>();
        controller.InitLanguageInfo();
        controller.SetLanguage(SystemLanguageEx.English);
    }

    public override void Dispose()
    {
        resources.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Builds the JSON by plain joining, with no escaping: a quote or backslash in a key or text
    /// would break the table. The file name is the enum member's name, such as French.json.
    /// </summary>
    private void WriteTable(SystemLanguageEx language, params (string Key, string Text)[] texts)
    {
        var json = "{\"localization\":{" + string.Join(',', texts.Select(t => $"\"{t.Key}\":\"{t.Text}\"")) + "}}";
        ContentWriter.WriteFile(resources.Root, $"Kestrune/Localizations/{language}.json", Encoding.UTF8.GetBytes(json));
    }

    private static LocalizationManager Texts => LocalizationManager.Instance;

    /// <summary>Frames until the switch under way is applied (the worker is quick but not instant).</summary>
    private void WaitForSwitch()
    {
        // Both halves of the loop matter: the sleep gives the worker time, and the step runs the
        // frame in which the controller applies the result. After 500 rounds, at least a second in
        // all, the assertion fails instead of the test hanging.
        for (var i = 0; i < 500 && controller.LoadingLanguage is not null; i++)
        {
            Thread.Sleep(2);
            host.Step();
        }

        Assert.Null(controller.LoadingLanguage);
    }

    /// <summary>
    /// Columns are saved, device, expected. The last row shows that a saved language which is not
    /// enabled goes straight to the default: the device's French is enabled but is not tried. The
    /// null rows rely on no language being saved yet, although the constructor has already set
    /// English.
    /// </summary>
    public static TheoryData<SystemLanguageEx?, SystemLanguageEx, SystemLanguageEx> StartCases => new()
    {
        { SystemLanguageEx.French, SystemLanguageEx.Turkish, SystemLanguageEx.French },    // saved wins
        { null, SystemLanguageEx.Turkish, SystemLanguageEx.Turkish },                      // else the desktop's
        { null, SystemLanguageEx.Unknown, SystemLanguageEx.English },                      // else the default
        { null, SystemLanguageEx.Thai, SystemLanguageEx.English },                         // a language not enabled falls back
        { SystemLanguageEx.Thai, SystemLanguageEx.French, SystemLanguageEx.English },      // so does a saved one
    };

    [Theory]
    [MemberData(nameof(StartCases))]
    public void StartUpLanguageIsTheSavedOneElseTheDesktopsElseTheDefault(SystemLanguageEx? saved, SystemLanguageEx device,
        SystemLanguageEx expected)
    {
        if (saved is { } language)
        {
            DataManager.SaveLanguage(language);
        }

        Assert.Equal(expected, controller.ChooseStartLanguage(device));
        Assert.Equal(expected, Texts.Language);
        Assert.Equal(expected, CurrentLanguage.Value);
        // The choice is also written back, after any fallback: in the last row the saved Thai is
        // replaced by English. Unknown is the value returned if nothing were saved, so it cannot
        // pass for a result.
        Assert.Equal(expected, DataManager.LoadLanguage(SystemLanguageEx.Unknown));
    }

    /// <summary>
    /// The empty culture name is the invariant culture, which names no language, so the variables
    /// decide. An LC_ALL of "C" does not end the search: LANG still yields Thai.
    /// </summary>
    [Theory]
    [InlineData("ar-EG", null, null, SystemLanguageEx.Arabic)]
    [InlineData("zh-TW", null, null, SystemLanguageEx.ChineseTraditional)]
    [InlineData("hi-IN", null, null, SystemLanguageEx.Hindi)]
    [InlineData("", "pt_BR.UTF-8", null, SystemLanguageEx.Portuguese)]
    [InlineData("", "th_TH.UTF-8", "C", SystemLanguageEx.Thai)]
    [InlineData("", "C", null, SystemLanguageEx.Unknown)]
    [InlineData("", null, null, SystemLanguageEx.Unknown)]
    public void DesktopLanguageComesFromTheCultureElseTheLocaleVariables(string culture, string? lang, string? lcAll,
        SystemLanguageEx expected)
    {
        var variables = new Dictionary<string, string?> { ["LANG"] = lang, ["LC_ALL"] = lcAll };
        // The lookup is passed in as a function, so the result does not depend on the environment
        // of the machine running the test; a name outside the dictionary gives null.
        Assert.Equal(expected, DeviceLanguage.Detect(CultureInfo.GetCultureInfo(culture), name => variables.GetValueOrDefault(name)));
    }

    [Fact]
    public void TextsFillPlaceholdersWithWesternDigitsAndNameMissingKeys()
    {
        Assert.Equal("Level 12", Texts.GetText("Level", 12));
        Assert.Equal("12,345 coins", Texts.GetText("Coins", 12345));
        // Without arguments the text is returned unformatted, so its placeholder stays visible. A
        // missing key gives the error text with or without arguments.
        Assert.Equal("Level {0}", Texts.GetText("Level"));
        Assert.Equal(LocalizationManager.MissingText, Texts.GetText("No such key"));
        Assert.Equal(LocalizationManager.MissingText, Texts.GetText("No such key", 3));
        Assert.Equal("TEXT ERROR", LocalizationManager.MissingText);
    }

    [Fact]
    public void MalformedPlaceholderShowsTheRawTextAndWarnsOnce()
    {
        var warnings = new List<string>();
        void Record((DateTime time, string message) line) => warnings.Add(line.message);
        LogManager.OnLog += Record;
        try
        {
            Assert.Equal("Level {0", Texts.GetText("Broken", 3));
            // The second call uses another argument but the same key, and still adds no second
            // warning. The count below filters on the key because other lines may reach the same
            // static log event.
            Assert.Equal("Level {0", Texts.GetText("Broken", 4));
        }
        finally
        {
            LogManager.OnLog -= Record;
        }

        Assert.Single(warnings, line => line.Contains("Broken"));
    }

    /// <summary>
    /// Splitting by char would tear these apart: the Thai and Arabic letters carry combining marks,
    /// and the emoji is a surrogate pair of two chars.
    /// </summary>
    [Theory]
    [InlineData("น้ำตก", new[] { "น้ำ", "ต", "ก" })]
    [InlineData("كَتَبَ", new[] { "كَ", "تَ", "بَ" })]
    [InlineData("a😀é", new[] { "a", "😀", "é" })]
    public void LettersAreTextElements(string text, string[] letters) => Assert.Equal(letters, Texts.GetLetters(text));

    [Fact]
    public void AnotherLanguagesManagerReadsItsOwnTableAndLeavesTheCurrentOne()
    {
        var french = controller.GetLocalizationManager(SystemLanguageEx.French);
        Assert.Equal("Langue", french.GetText("Language"));
        Assert.Equal("Language", Texts.GetText("Language"));
        // Thai is not enabled, so asking for its manager gives the English one rather than null or
        // an exception.
        Assert.Equal(SystemLanguageEx.English, controller.GetLocalizationManager(SystemLanguageEx.Thai).Language);
    }

    [Fact]
    public void SwitchLoadsOnAWorkerThenRefreshesTextsLayoutsAndSavesTheLanguage()
    {
        var label = new Node("Label", host.Scene.Root);
        var widget = label.AddComponent<Text>();
        widget.Alignment = TextAnchor.MiddleLeft;
        var text = label.AddComponent<LocalizationText>();
        text.key = "Level";
        text.insertStrings = ["7"];
        var rowNode = new Node("Row", host.Scene.Root);
        var row = rowNode.AddComponent<Engine.UI.Layout.HorizontalLayoutGroup>();
        rowNode.AddComponent<LocalizationLayout>();
        // One frame lets the new components fill in their first text: key Level with the inserted
        // "7" gives "Level 7".
        host.Step();
        Assert.Equal("Level 7", widget.Value);

        var changes = new List<SystemLanguageEx>();
        void Record(LanguageInfo info) => changes.Add(info.language);
        LocalizationController.OnLanguageChange += Record;
        try
        {
            controller.ChangeLanguage(SystemLanguageEx.French);
            Assert.Equal(SystemLanguageEx.French, controller.LoadingLanguage);
            Assert.Equal("Level 7", widget.Value); // nothing changes before the worker is done
            WaitForSwitch();
            Assert.Equal("Niveau 7", widget.Value);
            Assert.Equal(SystemLanguageEx.French, DataManager.LoadLanguage(SystemLanguageEx.Unknown));

            // A second request while one loads replaces it; the language asked for last is the one applied.
            controller.ChangeLanguage(SystemLanguageEx.English);
            controller.ChangeLanguage(SystemLanguageEx.Turkish);
            WaitForSwitch();
            Assert.Equal("Seviye 7", widget.Value);
            Assert.True(widget.RightToLeft);
            Assert.Equal(TextAnchor.MiddleRight, widget.Alignment);
            // The label began as MiddleLeft; the reversed language mirrors it to MiddleRight, and
            // the row lays out its children in reverse.
            Assert.True(row.ReverseArrangement);

            // The current language, or one not enabled that falls back to it, changes nothing.
            controller.ChangeLanguage(SystemLanguageEx.Turkish);
            Assert.Null(controller.LoadingLanguage);
        }
        finally
        {
            LocalizationController.OnLanguageChange -= Record;
        }

        // English is absent because its request was replaced before it was applied, and the
        // repeated Turkish request raised no event.
        Assert.Equal([SystemLanguageEx.French, SystemLanguageEx.Turkish], changes);
        Assert.Equal(SystemLanguageEx.Turkish, CurrentLanguage.Value);
    }

    /// <summary>
    /// Turkish upper-cases i to a dotted İ, where invariant casing would give I. The tag has to
    /// stay as it is, or it would no longer be the same markup.
    /// </summary>
    [Fact]
    public void UpperCasingFollowsTheLanguageAndLeavesTagsAlone() =>
        Assert.Equal("<color=#ff0000>İKİ</color> KEDİ", TextCase.Apply("<color=#ff0000>iki</color> kedi", LocalizationTextType.Upper, SystemLanguageEx.Turkish));

    [Fact]
    public void LanguagePositionsFollowTheConfigurationAndFallBackOutsideIt()
    {
        Assert.Equal([SystemLanguageEx.English, SystemLanguageEx.French, SystemLanguageEx.Korean, SystemLanguageEx.Turkish],
            controller.GetLanguageInfos().OrderBy(entry => entry.Key).Select(entry => entry.Value.language));
        // Positions count from 0, so 2 is Korean in the four languages above. Both 9 and -1 lie
        // outside and give English instead of throwing.
        Assert.Equal(SystemLanguageEx.Korean, controller.GetLanguage(2));
        Assert.Equal(SystemLanguageEx.English, controller.GetLanguage(9));
        Assert.Equal(SystemLanguageEx.English, controller.GetLanguage(-1));
    }

    [Fact]
    public void TableCheckNamesMissingTextsMalformedAndMismatchedPlaceholders()
    {
        var reference = new Dictionary<string, string> { ["A"] = "{0} left", ["B"] = "Level {0}", ["C"] = "{0} of {1}", ["D"] = "plain", ["E"] = "gone" };
        var table = new Dictionary<string, string> { ["A"] = "reste {0:N0}", ["B"] = "Niveau {0", ["C"] = "{1} sur {2}", ["D"] = "{{0}} brut" };
        var problems = TextTableCheck.Check("French", table, reference);
        // The three problems are B, C and E. A passes because the format in {0:N0} does not change
        // the placeholder's number, and D passes because doubled braces are literal text. B is
        // reported as malformed and not a second time as a mismatch.
        Assert.Equal(3, problems.Count);
        Assert.Contains(problems, line => line.Contains("\"E\" is missing"));
        Assert.Contains(problems, line => line.Contains("\"B\" has a malformed placeholder"));
        Assert.Contains(problems, line => line.Contains("\"C\" uses placeholders {1} {2} where the reference uses {0} {1}"));
    }
}
