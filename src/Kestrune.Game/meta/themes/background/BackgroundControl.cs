using Kestrune.Engine.Art;
using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;
using Kestrune.Manage;
using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>
/// Shows the current theme's background on a screen's background image and follows every theme change: on a
/// machine where backgrounds may move, the theme's animated background is placed under the image (which turns
/// transparent); otherwise the image shows the still picture. The screen kit makes screen backgrounds with
/// <see cref="Attach"/> once the themes are set up. With reduce motion on, the still picture shows.
/// </summary>
internal sealed class BackgroundControl : Component
{
    public Image image = null!;
    public SpriteFactory? Art { get; set; }
    public BackgroundMotion Motion { get; set; } = BackgroundMotion.Machine;

    private ThemeController? themes;
    private string shownName = string.Empty;
    private bool shownMoving;
    private Node? animated;

    /// <summary>True while the animated background is shown.</summary>
    public bool IsMoving => animated != null;

    /// <summary>A screen background: the image filling <paramref name="node"/>, following the theme; null without themes.</summary>
    public static Image? Attach(Node node, SpriteFactory? art)
    {
        if (ThemeController.Instance == null)
        {
            return null;
        }
        var image = node.AddComponent<Image>();
        image.RaycastTarget = true;
        var control = node.AddComponent<BackgroundControl>();
        control.image = image;
        control.Art = art;
        // A screen built hidden makes its background when it first shows; one built showing, now.
        if (control.IsActiveAndEnabled)
        {
            control.OnEnable();
        }
        return image;
    }

    protected internal override void OnEnable()
    {
        if (image == null)
        {
            return;
        }
        themes = ThemeController.Instance;
        if (themes != null)
        {
            themes.OnThemeChange -= OnThemeChange;
            themes.OnThemeChange += OnThemeChange;
        }
        ComfortSettings.Changed -= SetBackgrounImage;
        ComfortSettings.Changed += SetBackgrounImage;
        SetBackgrounImage();
    }

    protected internal override void OnDisable()
    {
        ComfortSettings.Changed -= SetBackgrounImage;
        if (themes != null)
        {
            themes.OnThemeChange -= OnThemeChange;
        }
    }

    protected internal override void Update()
    {
        if (animated != null && !Motion.Observe(Scene!.Time.UnscaledDeltaTime))
        {
            LogManager.Warning("frames are slow with a moving background: backgrounds stand still from now on");
            SetBackgrounImage();
        }
    }

    /// <summary>Shows the current theme's background; nothing when it is shown already.</summary>
    public void SetBackgrounImage()
    {
        var theme = (themes ?? ThemeController.Instance)?.CurrentTheme;
        if (theme == null)
        {
            return;
        }
        bool moving = Motion.Allowed && !ComfortSettings.ReduceMotion && ThemeLooks.TryGet(theme.backgroundName, out _);
        if (theme.backgroundName == shownName && moving == shownMoving)
        {
            return;
        }
        shownName = theme.backgroundName;
        shownMoving = moving;
        animated?.Destroy();
        animated = null;
        var look = ThemeLooks.For(theme.backgroundName);
        if (moving)
        {
            image.Sprite = null;
            image.Color = Color.Transparent;
            animated = ThemeBackgroundTemplate.Build(image.Node, look, Art);
            // The animated background sits under the screen's own nodes.
            animated.SetAsFirstSibling();
        }
        else
        {
            image.Sprite = Art?.Painted(new BackdropPainting(look, true));
            image.Color = Color.White;
        }
    }

    private void OnThemeChange(ThemeInfo _) => SetBackgrounImage();
}
