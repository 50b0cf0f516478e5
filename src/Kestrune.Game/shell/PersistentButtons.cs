using Kestrune.Engine.Art;
using Kestrune.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>
/// The overlay's persistent buttons, by index: 0 settings, 1 chapters, 2 back, 3 coin counter (opens the shop),
/// 4 dictionary, 5 themes, 6 free coins. Back sits at the reading start of the top bar with the dictionary
/// beside it, the coin counter at the reading end; the home buttons run along the bottom.
/// </summary>
internal static class PersistentButtons
{
    private const float TopY = 960f - Spacing.TopBarInset - Spacing.TopBarHeight / 2f;
    private const float BottomY = -960f + Spacing.XL + Spacing.IconButtonSize / 2f;
    private const float EdgeX = 540f - Spacing.ScreenMargin;

    public static void Build(ShellContext shell, Node parent, UIViewController controller)
    {
        var kit = shell.Kit;
        var settings = kit.IconButton(parent, "Settings", IconKind.Settings, new Vector2(ScreenKit.X(-360f), BottomY));
        settings.OnClick.AddListener(controller.OpenSettingPage);
        var chapters = kit.IconButton(parent, "Chapters", IconKind.Medal, new Vector2(ScreenKit.X(-120f), BottomY));
        chapters.OnClick.AddListener(controller.OnClickChapter);
        var back = kit.BackButton(parent, new Vector2(ScreenKit.X(-EdgeX + Spacing.TopBarHeight / 2f), TopY));
        back.OnClick.AddListener(controller.GoBack);
        var (coins, amount, _) = kit.CoinPill(parent, new Vector2(ScreenKit.X(EdgeX - 130f), TopY));
        coins.OnClick.AddListener(controller.OpenIAP);
        var coinText = coins.Node.AddComponent<PlayerCoinText>();
        coinText.Label = amount;
        coinText.Button = coins.Node.Rect;
        coinText.Player = shell.Player;
        var dictionary = kit.IconButton(parent, "Dictionary", IconKind.Dictionary,
            new Vector2(ScreenKit.X(-EdgeX + Spacing.TopBarHeight * 1.5f + Spacing.M), TopY));
        dictionary.Node.Rect.SizeDelta = new Vector2(Spacing.TopBarHeight);
        dictionary.OnClick.AddListener(controller.OpenDictionary);
        dictionary.Node.AddComponent(new DictionaryActive { group = dictionary.Group });
        var themes = kit.IconButton(parent, "Themes", IconKind.Star, new Vector2(ScreenKit.X(120f), BottomY));
        themes.OnClick.AddListener(controller.OnClickTheme);
        var reward = kit.IconButton(parent, "FreeCoins", IconKind.Play, new Vector2(ScreenKit.X(360f), BottomY));
        reward.OnClick.AddListener(controller.OnRewardBtnClick);

        foreach (var button in new[] { settings, chapters, back, coins, dictionary, themes, reward })
        {
            controller.ButtonAnimationController.Add(button.Node.AddComponent<UIViewAnimatableButton>());
            // Each comes in with the first screen that lists it.
            button.Node.SetActive(false);
        }
    }
}
