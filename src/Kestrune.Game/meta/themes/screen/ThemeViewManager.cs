using Kestrune.Engine.Scene;
using Kestrune.Engine.Tweening;

namespace Kestrune;

/// <summary>
/// The theme screen's two groups and their contents: the grid of themes, and the live preview of a theme not
/// owned. Tapping an owned theme applies it and goes home; a locked one opens its preview, which shows the theme
/// until the player buys it (then both close) or goes back (the theme before returns, nothing saved).
/// </summary>
internal sealed class ThemeViewManager : Component
{
    public const float DestroyDelay = 0.25f;

    public Node selectGroup = null!;
    public Node previewGroup = null!;

    /// <summary>Where the grid goes inside the select group (under the title).</summary>
    public Node? GridArea { get; set; }
    public ScreenKit kit = null!;

    public ThemeSelectContent? Select { get; private set; }
    public ThemePreviewContent? Preview { get; private set; }

    /// <summary>Goes to the home screen.</summary>
    public Action GoHome { get; set; } = () => ApplicationSceneManager.Instance?.SwitchToHomeScene();

    /// <summary>Offers the coin shop when coins are short.</summary>
    public Action OpenShop { get; set; } = () => UIViewController.Instance?.OpenPage(new PageRequest(PageNames.Shop) { Form = ShopForm.CoinNotEnough });

    public bool IsPreviewShown => Preview != null;

    private static ThemeController? Themes => ThemeController.Instance;

    public void ViewWillAppear()
    {
        selectGroup.SetActive(true);
        previewGroup.SetActive(false);
        DestroyLater(Select?.Node);
        int count = (Themes?.Themes.Count ?? 0) + 1;
        Select = ThemeSelectContent.Build(GridArea ?? selectGroup, kit, count, Tapped);
    }

    public void ViewWillDisappear()
    {
        if (Preview != null)
        {
            Themes?.StopPreview();
        }
        selectGroup.SetActive(false);
        previewGroup.SetActive(false);
        DestroyLater(Select?.Node);
        DestroyLater(Preview?.Node);
        Select = null;
        Preview = null;
    }

    /// <summary>An owned theme is applied, saved and the screen closes; a locked one is previewed.</summary>
    public void Tapped(ThemeItem item)
    {
        if (item.Info == null || Themes == null)
        {
            return;
        }
        if (item.IsLocked)
        {
            ShowPreview(item.Info);
            return;
        }
        Themes.ChangeTheme(item.Info);
        GoBack();
    }

    public void ShowPreview(ThemeInfo info)
    {
        selectGroup.SetActive(false);
        previewGroup.SetActive(true);
        DestroyLater(Preview?.Node);
        Preview = ThemePreviewContent.Build(previewGroup, kit, info);
        Preview.Buying = Buy;
        Themes?.StartPreview(info);
    }

    /// <summary>With enough coins the theme is bought and both the preview and the screen close; otherwise the shop opens over the preview.</summary>
    public void Buy(ThemeInfo info)
    {
        if (Themes?.TryBuyTheme(info) == true)
        {
            GoBack();
            GoBack();
        }
        else
        {
            OpenShop();
        }
    }

    /// <summary>From the preview back to the grid (the theme before returns); from the grid, home.</summary>
    public void GoBack()
    {
        if (Preview == null)
        {
            GoHome();
            return;
        }
        selectGroup.SetActive(true);
        previewGroup.SetActive(false);
        Themes?.StopPreview();
        DestroyLater(Preview.Node);
        Preview = null;
    }

    private void DestroyLater(Node? node)
    {
        if (node == null)
        {
            return;
        }
        node.SetActive(false);
        Tweens.Delay(DestroyDelay, () =>
        {
            if (!node.IsDestroyed)
            {
                node.Destroy();
            }
        });
    }
}
