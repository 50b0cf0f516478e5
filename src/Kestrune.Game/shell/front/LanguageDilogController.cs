using Kestrune.Engine.Art;
using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;
using Kestrune.Localization;
using Microsoft.Xna.Framework;
using Text = Kestrune.Engine.UI.Text;

namespace Kestrune;

/// <summary>
/// The language dialog: one button per enabled language in configuration order, each with its flag and its
/// name in its own script; the title says "Language" in the selected language. Tapping a language only
/// selects it; closing the dialog applies the selection. A new language loads on a worker: the dialog says
/// it is loading and closes once the language is in place, so no frame waits for the load.
/// </summary>
internal sealed class LanguageDilogController : MessageBoxPage<LanguageDilogController>
{
    /// <summary>The colour of a language name that is not selected (RGB 71, 79, 84).</summary>
    public static readonly Color DefaultTextColor = new(71, 79, 84);

    private const float RowHeight = 120f;

    private readonly List<(KitButton Button, ThemedColor Name, Image Mark, ThemedColor Face)> buttons = new();
    private Text title = null!;
    private Text loading = null!;
    private bool applying;

    /// <summary>The dialog position of the selected language.</summary>
    public int SelectedIndex { get; private set; }

    public IReadOnlyList<KitButton> LanguageButtons => buttons.Select(entry => entry.Button).ToList();

    public static Node Build(ShellContext shell, Node parent, PageRequest request)
    {
        var controller = LocalizationController.Instance;
        var infos = controller?.GetLanguageInfos().OrderBy(entry => entry.Key).Select(entry => entry.Value).ToList() ?? [];
        int rows = Math.Max(1, (infos.Count + 1) / 2);
        var frame = shell.Kit.Dialog(parent, "", rows * (RowHeight + Spacing.S) + 60f);
        frame.Root.Name = "Page:" + request.Name;
        var page = new LanguageDilogController { title = frame.Title };
        var content = frame.Content;
        float width = content.Rect.SizeDelta.X;
        float columnWidth = (width - Spacing.M) / 2f;
        float top = content.Rect.SizeDelta.Y / 2f;
        for (int i = 0; i < infos.Count; i++)
        {
            var info = infos[i];
            int column = i % 2, row = i / 2;
            var position = new Vector2(ScreenKit.X((column == 0 ? -1f : 1f) * (columnWidth + Spacing.M) / 2f), top - RowHeight / 2f - row * (RowHeight + Spacing.S));
            page.buttons.Add(LanguageButton(shell, content, info, columnWidth, position));
            int index = i;
            page.buttons[^1].Button.OnClick.AddListener(() => page.SelectLanguage(index));
        }

        UniformNameSize(shell, page.buttons.Select(entry => entry.Button.Caption!).ToList());
        page.loading = ScreenKit.Label(content, "Loading", "", TypeScale.Caption, p => p.CardText, new Vector2(width, 50f), new Vector2(0f, -top + 25f));
        var ok = shell.Kit.PrimaryButton(frame.ButtonRow, "Ok", Texts.Get("Common_OK", "OK"), Vector2.Zero);
        ScreenKit.ArrangeRow(frame.ButtonRow, [ok]);
        Attach(frame, page);
        ok.OnClick.AddListener(page.CloseView);
        int current = controller?.GetLanguageInfo(LocalizationManager.Instance.Language)?.index ?? 0;
        page.SelectedIndex = Math.Max(0, infos.FindIndex(info => info.index == current));
        page.ShowSelection();
        return frame.Root;
    }

    private static (KitButton, ThemedColor, Image, ThemedColor) LanguageButton(ShellContext shell, Node parent, LanguageInfo info, float width, Vector2 position)
    {
        var button = shell.Kit.SecondaryButton(parent, "Language:" + info.language, "", position, width);
        button.Node.Rect.SizeDelta = new Vector2(width, RowHeight);
        var face = button.Node.GetComponent<ThemedColor>()!;
        var caption = button.Caption!;
        caption.Value = LocalizationManager.GetLanguageProcessedText(info.localName, info.language);
        caption.Style = TypeScale.Heading with { Alignment = ScreenKit.Mirror(Engine.Text.TextAnchor.MiddleLeft), RightToLeft = false };
        caption.Rect.SizeDelta = new Vector2(NameWidth(width), RowHeight - Spacing.M);
        caption.Rect.AnchoredPosition = new Vector2(ScreenKit.X(-width / 2f + FlagRoom + NameWidth(width) / 2f), 0f);
        var flag = ScreenKit.Place(button.Node, "Flag", new Vector2(LanguageFlag.Width, LanguageFlag.Height) * 0.8f,
            new Vector2(ScreenKit.X(-width / 2f + FlagRoom / 2f + Spacing.XS), 0f));
        var flagImage = flag.AddComponent<Image>();
        flagImage.Sprite = shell.Art?.Painted(new LanguageFlag(info.language));
        flagImage.RaycastTarget = false;
        var markNode = ScreenKit.Place(flag, "Mark", new Vector2(44f), new Vector2(ScreenKit.X(40f), -22f));
        ScreenKit.Paint(markNode, shell.Art?.Circle(), p => p.Card, sliced: false);
        markNode = ScreenKit.Place(markNode, "Check", new Vector2(34f), Vector2.Zero);
        var mark = ScreenKit.Paint(markNode, shell.Art?.Icon(IconKind.Check), p => p.AccentText, sliced: false);
        return (button, caption.Node.GetComponent<ThemedColor>()!, mark, face);
    }

    private const float FlagRoom = 130f;

    private static float NameWidth(float buttonWidth) => buttonWidth - FlagRoom - Spacing.M;

    /// <summary>The largest name size at which a two-line name still fits its button.</summary>
    private const float TwoLineNameSize = 36f;

    /// <summary>
    /// Every name at one size: the largest at which each word of every name fits its button's width, at most
    /// the size at which a name of two words ("Bahasa Indonesia") still fits on two lines.
    /// </summary>
    private static void UniformNameSize(ShellContext shell, List<Text> names)
    {
        var engine = shell.Scene.TextEngine;
        if (engine is null || names.Count == 0)
        {
            return;
        }

        var style = names[0].Style with { BestFit = false, Wrap = false, FontSize = TypeScale.Heading.FontSize };
        float size = TwoLineNameSize;
        foreach (var name in names)
        {
            foreach (var word in name.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                float needed = engine.Measure(word, style, float.PositiveInfinity).X;
                if (needed > 0f)
                {
                    size = Math.Min(size, style.FontSize * name.Rect.SizeDelta.X / needed);
                }
            }
        }

        foreach (var name in names)
        {
            name.Style = name.Style with { BestFit = false, Wrap = true, LineSpacing = 0.9f, FontSize = MathF.Floor(size) };
        }
    }

    /// <summary>Selects the language at a dialog position; the language is applied only when the dialog closes.</summary>
    public void SelectLanguage(int index)
    {
        if (index == SelectedIndex || applying || index < 0 || index >= buttons.Count)
        {
            return;
        }

        SelectedIndex = index;
        ShowSelection();
    }

    private void ShowSelection()
    {
        for (int i = 0; i < buttons.Count; i++)
        {
            var (_, name, mark, face) = buttons[i];
            bool selected = i == SelectedIndex;
            face.Role = selected ? p => p.Accent : p => p.Secondary;
            face.Apply(ThemePalette.Current);
            name.Role = selected ? _ => Color.White : _ => DefaultTextColor;
            name.Apply(ThemePalette.Current);
            mark.Node.Parent!.SetActive(selected);
        }

        var language = LocalizationController.Instance?.GetLanguage(SelectedIndex) ?? SystemLanguageEx.English;
        var texts = LocalizationController.Instance?.GetLocalizationManager(language);
        var heading = texts is not null && texts.HasText("Language") ? texts.GetText("Language") : "Language";
        title.Value = TextCase.Apply(heading, LocalizationTextType.Upper, language);
    }

    /// <summary>Applies the selection: a new language loads while the dialog says so, and the dialog closes once it is in place.</summary>
    public override void CloseView()
    {
        if (IsClosing || applying)
        {
            return;
        }

        var controller = LocalizationController.Instance;
        var language = controller?.GetLanguage(SelectedIndex) ?? LocalizationManager.Instance.Language;
        if (controller is null || buttons.Count == 0 || controller.GetCanUseLanguage(language) == LocalizationManager.Instance.Language)
        {
            base.CloseView();
            return;
        }

        applying = true;
        loading.Value = Texts.Get("Common_Loading", "Loading...");
        foreach (var entry in buttons)
        {
            entry.Button.Usable = false;
        }

        LocalizationController.OnLanguageChange += Applied;
        controller.ChangeLanguage(language);
    }

    private void Applied(LanguageInfo info)
    {
        LocalizationController.OnLanguageChange -= Applied;
        applying = false;
        base.CloseView();
    }

    protected internal override void OnDestroy()
    {
        LocalizationController.OnLanguageChange -= Applied;
        base.OnDestroy();
    }
}
