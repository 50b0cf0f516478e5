using Kestrune.Engine.Scene;
using Kestrune.Engine.Tweening;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>
/// The base of a screen's view controller: the screen is a canvas with the theme's background that fades in
/// when it appears (drawn above the screen it replaces) and fades out and hides when it goes. Derived screens
/// build their content under <see cref="Content"/> (the 1080 x 1920 canvas, positions from its centre) in
/// <see cref="Build"/> and react in <see cref="OnAppear"/> and <see cref="OnDisappear"/>.
/// </summary>
internal abstract class ScreenView : Component, IViewControllerDelegate
{
    public const float FadeSeconds = 0.5f;

    public ShellContext Shell { get; private set; } = null!;

    public Canvas Canvas { get; private set; } = null!;

    public CanvasGroup Group { get; private set; } = null!;

    /// <summary>Where the screen's own nodes go, above the background.</summary>
    public Node Content { get; private set; } = null!;

    public bool IsShown { get; private set; }

    /// <summary>Builds a screen of type <typeparamref name="T"/> as a hidden canvas under <paramref name="parent"/>.</summary>
    public static T Create<T>(ShellContext shell, Node parent, string name) where T : ScreenView, new()
    {
        var node = new Node(name, parent);
        node.SetActive(false);
        node.Rect.Stretch();
        var canvas = node.AddComponent<Canvas>();
        var group = node.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        shell.Kit.Background(node);
        var content = ScreenKit.Place(node, "Content", Engine.Scene.Scene.ReferenceResolution, Vector2.Zero);
        var view = node.AddComponent<T>();
        view.Shell = shell;
        view.Canvas = canvas;
        view.Group = group;
        view.Content = content;
        view.Build();
        return view;
    }

    /// <summary>Builds the screen's content; runs once, when the screen is created.</summary>
    protected abstract void Build();

    protected virtual void OnAppear()
    {
    }

    protected virtual void OnDisappear()
    {
    }

    public void ViewWillAppear()
    {
        Node.SetActive(true);
        IsShown = true;
        Canvas.SortOrder = 2;
        Tweens.Kill(Group);
        Group.Interactable = true;
        Group.BlocksRaycasts = true;
        Group.FadeTo(1f, FadeSeconds).SetUpdate(true).SetTarget(Group).SetLink(Node);
        OnAppear();
    }

    public void ViewWillDisappear()
    {
        IsShown = false;
        Canvas.SortOrder = 1;
        Tweens.Kill(Group);
        Group.Interactable = false;
        Group.BlocksRaycasts = false;
        Group.FadeTo(0f, FadeSeconds).SetUpdate(true).SetTarget(Group).SetLink(Node).OnComplete(() =>
        {
            Canvas.SortOrder = 0;
            Node.SetActive(false);
        });
        OnDisappear();
    }
}
