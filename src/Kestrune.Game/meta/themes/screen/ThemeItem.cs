using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;
using Kestrune.Scroll.Data;
using Text = Kestrune.Engine.UI.Text;

namespace Kestrune;

/// <summary>
/// One tile of the theme grid: the theme of <see cref="itemIndex"/> with its button picture, name and unlock level,
/// the mark of the theme in use, and for a theme not owned its price and lock; the placeholder slot when there
/// is no such theme (or no picture for it). Shows the saved state again whenever it changes.
/// </summary>
internal sealed class ThemeItem : Component
{
    public int itemIndex;
    public Image picture = null!;
    public Node current = null!;
    public Text nameText = null!;
    public Text levelText = null!;
    public Text priceText = null!;
    public Node buyBadge = null!;
    public Node theme = null!;
    public Node coming = null!;
    public Button button = null!;

    /// <summary>Tapped with the theme shown: the manager previews or applies it.</summary>
    public Action<ThemeItem>? Tapped { get; set; }

    public ThemeInfo? Info { get; private set; }

    public bool IsLocked => buyBadge.ActiveSelf;

    private ThemeController? themes;

    protected internal override void Start()
    {
        themes = ThemeController.Instance;
        if (themes != null)
        {
            themes.OnUserThemeDataChange += OnDataChange;
        }
        button.OnClick.AddListener(OnClick);
        UpdateUI();
    }

    protected internal override void OnDestroy()
    {
        if (themes != null)
        {
            themes.OnUserThemeDataChange -= OnDataChange;
        }
    }

    private void OnDataChange(UserThemeData _) => UpdateUI();

    public void UpdateUI()
    {
        var controller = themes ?? ThemeController.Instance;
        if (controller == null || !controller.TryGetThemeInfo(itemIndex, out var info) || !controller.TryGetButtonBackground(itemIndex, out var sprite))
        {
            Info = null;
            theme.SetActive(false);
            coming.SetActive(true);
            return;
        }
        Info = info;
        theme.SetActive(true);
        coming.SetActive(false);
        picture.Sprite = sprite;
        bool owned = controller.IsThemeUnlock(itemIndex);
        current.SetActive(controller.UserThemeData.currentTheme == itemIndex);
        nameText.Value = PackagedEnglish.Text(info.themeName);
        levelText.Value = owned ? string.Empty : PackagedEnglish.Text("Themes_UnlockLevel").Replace("{0}", info.unlockLevel.ToString(System.Globalization.CultureInfo.InvariantCulture));
        priceText.Value = info.price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        buyBadge.SetActive(!owned);
        picture.Color = owned ? Microsoft.Xna.Framework.Color.White : new Microsoft.Xna.Framework.Color(150, 150, 150);
    }

    private void OnClick()
    {
        if (Info != null)
        {
            Tapped?.Invoke(this);
        }
    }
}
