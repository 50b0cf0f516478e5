using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>
/// A screen that is not built yet: its name, a line saying so, and the buttons that keep the flow walkable.
/// It answers back like the screen it stands for (through its state).
/// </summary>
internal class PlaceholderScreen : ScreenView
{
    public string Title { get; set; } = "";

    /// <summary>Buttons under the notice: caption and action, the last one primary.</summary>
    public List<(string Caption, Action<PlaceholderScreen> Action)> Actions { get; } = new();

    public static ScreenFactory For(string title, params (string Caption, Action<PlaceholderScreen> Action)[] actions) => (shell, parent) =>
    {
        var view = CreatePending<PlaceholderScreen>(shell, parent, title);
        view.Title = title;
        view.Actions.AddRange(actions);
        view.BuildNotice();
        return view.Node;
    };

    /// <summary>Creates the screen with its content left for <see cref="BuildNotice"/>, once title and actions are set.</summary>
    protected static T CreatePending<T>(ShellContext shell, Engine.Scene.Node parent, string title) where T : PlaceholderScreen, new() =>
        Create<T>(shell, parent, title.Replace(" ", "", StringComparison.Ordinal) + "Screen");

    protected override void Build()
    {
    }

    public void BuildNotice()
    {
        ScreenKit.Label(Content, "Title", Title, TypeScale.Title, p => p.OnBackground, new Vector2(900f, 120f), new Vector2(0f, 420f));
        ScreenKit.Label(Content, "Notice", Texts.Get("placeholder_not_built", "This screen is not built yet."), TypeScale.Body,
            p => p.OnBackground, new Vector2(900f, 120f), new Vector2(0f, 300f));
        float y = 60f;
        for (int i = 0; i < Actions.Count; i++)
        {
            var (caption, action) = Actions[i];
            bool primary = i == Actions.Count - 1;
            var button = primary
                ? Shell.Kit.PrimaryButton(Content, caption, caption, new Vector2(0f, y))
                : Shell.Kit.SecondaryButton(Content, caption, caption, new Vector2(0f, y));
            button.OnClick.AddListener(() => action(this));
            y -= Spacing.PrimaryHeight + Spacing.ButtonGap;
        }
    }
}
