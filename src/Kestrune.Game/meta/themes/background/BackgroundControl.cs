using Kestrune.Manage;
using Kestrune.Engine.Art;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>
/// Shows the current theme's background on its image and follows every theme change: on a machine where
/// backgrounds may move, the theme's animated background is placed under the image (which turns transparent);
/// otherwise the image shows the still picture. <see cref="Picture"/> is the landscape without decorations, for
/// the window's letterbox.
/// </summary>
internal sealed class BackgroundControl : SingleInstanceComponent<BackgroundControl>
{
    public Image image = null!;
    public SpriteFactory? Art { get; set; }
    public BackgroundMotion Motion { get; set; } = BackgroundMotion.Machine;

    private ThemeController? themes;
    private string shownName = string.Empty;
    private bool shownMoving;
    private Node? animated;

    /// <summary>The landscape of the background shown, without decorations; null before any theme is shown.</summary>
    public Sprite? Picture { get; private set; }

    /// <summary>Raised with <see cref="Picture"/> when it changes.</summary>
    public event Action<Sprite?>? PictureChanged;

    /// <summary>True while the animated background is shown.</summary>
    public bool IsMoving => animated != null;

    protected internal override void Start()
    {
        themes = ThemeController.Instance;
        if (themes != null)
        {
            themes.OnThemeChange += OnThemeChange;
        }
        SetBackgrounImage();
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
        bool moving = Motion.Allowed && ThemeLooks.TryGet(theme.backgroundName, out _);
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
        }
        else
        {
            image.Sprite = Art?.Painted(new BackdropPainting(look, true));
            image.Color = Color.White;
        }
        Picture = Art?.Painted(new BackdropPainting(look, false));
        PictureChanged?.Invoke(Picture);
    }

    private void OnThemeChange(ThemeInfo _) => SetBackgrounImage();

    protected internal override void OnDestroy()
    {
        if (themes != null)
        {
            themes.OnThemeChange -= OnThemeChange;
        }
        base.OnDestroy();
    }
}
