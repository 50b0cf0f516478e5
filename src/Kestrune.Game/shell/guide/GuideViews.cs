/*
 * Builds the node tree of the guide views and gives the registry one factory per path, so nothing
 * is created until a factory is called with a parent. Most factories go through Carded, which
 * makes the root, dimmer, message card and view component, and then fill in what that view needs.
 * FirstGame and RewardVideo assemble their trees by hand because their dimmers behave differently.
 * The builders set fields after AddComponent, so they rely on the view's Start running only once
 * the factory is done. Tap guides name the guide that follows them through their last argument.
 */
using Kestrune.Control;
using Kestrune.Engine.Scene;
using Kestrune.Scroll.Game;
using Kestrune.Strategy;
using Microsoft.Xna.Framework;
using Text = Kestrune.Engine.UI.Text;

namespace Kestrune;

/// <summary>Registers the guide views under their resource paths, each built from the kit's pieces.</summary>
internal static class GuideViews
{
    public static readonly Color ArrowColor = new(0xff, 0xc8, 0x2e);

    /// <summary>
    /// The factories capture the kit, so it has to stay usable for as long as views may still be
    /// built from the registry.
    /// </summary>
    public static void Register(ViewRegistry views, GuideViewKit kit)
    {
        views.Register(GuideViewController.PlayGuideView_1Path, parent => FirstGame(parent, kit));
        // The lambdas look up the current game when the view runs, not at registration. Without a
        // game the lift gives null and TapGuideView closes at once.
        views.Register(GuideViewController.cluesGuidePath, parent => Tap(parent, kit, "CluesGuide", "Guide_Clue", 35f,
            () => GameController.Instance?.gameCluesText?.SetCluesGuide(true),
            () => GameController.Instance?.gameCluesText?.SetCluesGuide(false), GuideViewController.timeProgressGuide));
        // The gap of -5 puts the card above the time bar, 5 units away; the other tap guides use
        // positive gaps and sit below their element.
        views.Register(GuideViewController.timeProgressGuide, parent => Tap(parent, kit, "TimeProgressGuide", "Guide_Time", -5f,
            () => GameController.Instance?.timeProgressBar?.SetTimeProgressGuide(true),
            () => GameController.Instance?.timeProgressBar?.SetTimeProgressGuide(false), null));
        views.Register(GuideViewController.dailyChallengeGuide, parent => Tap(parent, kit, "DailyChallengeGuide", "Guide_DailyChallenge", 75f,
            () => PlayGameView.Instance?.SetGuideLevelText(true), () => PlayGameView.Instance?.SetGuideLevelText(false), null));
        views.Register(GuideViewController.challengeModeGuide, parent =>
        {
            var view = Tap(parent, kit, "ChallengeModeGuide", "Guide_ChallengeMode", 75f,
                () => PlayGameView.Instance?.SetGuideLevelText(true), () => PlayGameView.Instance?.SetGuideLevelText(false),
                GuideViewController.gameItemGuide);
            // Opening runs at the start of the view's Start, before the level text is lifted. It
            // enables both scroll items and sets the static guideType, so that state is in place
            // before gameItemGuide, the next guide, is due.
            view.GetComponent<TapGuideView>()!.Opening = () =>
            {
                GameStrategy.SetItemEnable(GameItemType.AccelerateScroll);
                GameStrategy.SetItemEnable(GameItemType.DecelerateScroll);
                GameItemGuideViewController.guideType = GameItemType.DecelerateScroll;
            };
            return view;
        });
        views.Register(GuideViewController.gameItemGuide, parent => Item(parent, kit));
        views.Register(GuideViewController.wordDefinitionGuide, parent => WordDefinition(parent, kit));
        views.Register(GuideViewController.firstFoundBonusWordViewPath, parent => BonusWord(parent, kit));
        views.Register(GuideViewController.RemoveAdViewPath, parent => RemoveAd(parent, kit));
        views.Register(GuideViewController.rewardVideoViewPath, parent => RewardVideo(parent, kit));
    }

    private static Node RemoveAd(Node? parent, GuideViewKit kit)
    {
        // Buttons stay unlocked because the lifted shop button must work: opening the shop is one
        // of the ways this guide closes.
        var (root, view, _) = Carded<RemoveAdGuideView>(parent, kit, "RemoveAdPanel", "Guide_RemoveAds", locksButtons: false);
        view.arrow = kit.Arrow(root, ArrowColor);
        return root;
    }

    /// <summary>The free-coins panel: the message with the coins a video pays, WATCH and no thanks.</summary>
    private static Node RewardVideo(Node? parent, GuideViewKit kit)
    {
        var (root, script) = kit.Root(parent, "FreeCoinsRewardVideoPanel");
        var dim = kit.Dimmer(root);
        var (card, message) = kit.Card(root, "FreeCoins", tapToContinue: false);
        // The card grows by one button height plus a gap, and the message moves up to leave the
        // lower part to the buttons.
        card.Rect.SizeDelta = new Vector2(GuideViewKit.CardWidth, GuideViewKit.CardHeight + Spacing.PrimaryHeight + Spacing.L);
        message.Rect.AnchoredPosition = new Vector2(0f, Spacing.PrimaryHeight / 2f + Spacing.S);
        // Without a loaded configuration the message shows 0 coins; a fractional reward is cut to
        // whole coins.
        int coins = GameConfig.Instance?.config is { } config ? (int)config.video_reward_coins : 0;
        message.Value = kit.Localize("FreeCoins").Replace("{0}", coins.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var panel = root.AddComponent<RewardVideoGuidePanel>();
        panel.script = script;
        var shellKit = new ScreenKit(kit.Art);
        // Measured from the card's centre: half the height down to the bottom edge, then up by the
        // margin and half a button. With the enlarged card this comes to -CardHeight / 2 + L / 2.
        float y = -card.Rect.SizeDelta.Y / 2f + Spacing.L + Spacing.PrimaryHeight / 2f;
        var row = ScreenKit.Place(card, "Buttons", new Vector2(GuideViewKit.CardWidth - 2 * Spacing.DialogPadding, Spacing.PrimaryHeight), new Vector2(0f, y));
        var no = shellKit.SecondaryButton(row, "NoThanks", kit.Localize("Common_NoThanks"), Vector2.Zero, 360f);
        var watch = shellKit.PrimaryButton(row, "Watch", kit.Localize("Common_Watch"), Vector2.Zero, 360f);
        ScreenKit.ArrangeRow(row, [no, watch]);
        no.OnClick.AddListener(panel.Hide);
        watch.OnClick.AddListener(panel.OnWatch);
        // A tap outside the card counts as no thanks. Hide only deactivates the node, so these
        // listeners are added once and serve later showings too.
        dim.OnClick.AddListener(panel.Hide);
        return root;
    }

    private static Node FirstGame(Node? parent, GuideViewKit kit)
    {
        var (root, _) = kit.Root(parent, "FirstEnterGame_New");
        // No listener is put on this dimmer, so a tap beside the card does not close the guide
        // through it, unlike in the carded views.
        kit.Dimmer(root);
        var layer = new Node("Layer", root);
        layer.Rect.Stretch();
        var (card, message) = kit.Card(layer, "Guide_FirstGame", tapToContinue: false);
        var view = root.AddComponent<FirstGameGuideView>();
        view.Kit = kit;
        view.layer = layer;
        view.content = card;
        view.message = message;
        view.hand = kit.Hand(layer);
        // Starts the chain of first guides: this one, then the clues, then the time bar, whose
        // next is null.
        view.Next = GuideViewController.cluesGuidePath;
        return root;
    }

    /// <summary>
    /// Lift must return the element to explain, or null if there is none, and drop must undo what
    /// lift did, since the view calls it from Unlift. The sign of gap chooses the side: 35 places
    /// the card 35 units below the element, -5 places it 5 units above.
    /// </summary>
    private static Node Tap(Node? parent, GuideViewKit kit, string type, string message, float gap,
        Func<RectTransform?> lift, Action drop, string? next)
    {
        var (root, view, _) = Carded<TapGuideView>(parent, kit, type, message);
        view.Gap = gap;
        view.Lift = lift;
        view.Drop = drop;
        view.Next = next;
        return root;
    }

    private static Node Item(Node? parent, GuideViewKit kit)
    {
        // No message key is fixed here; the card's text is handed to the view as textContent
        // instead.
        var (root, view, message) = Carded<GameItemGuideViewController>(parent, kit, "GameItemGuide", string.Empty, locksButtons: false);
        view.textContent = message;
        view.arrow = kit.Arrow(root, ArrowColor);
        return root;
    }

    private static Node WordDefinition(Node? parent, GuideViewKit kit)
    {
        var (_, view, _) = Carded<WordDefinitionGuideViewController>(parent, kit, "WordDefinitionGuide", "Guide_WordDefinition", layer: "Canvas");
        // Carded put the card on the "Canvas" layer, so the card's parent is that layer. The hand
        // goes there as well, because Start lifts the pill to 1 and this layer to 2, which keeps
        // card and hand above the pill while the dimmer stays behind on the root.
        view.canvas = view.content.Parent!;
        view.guideHand = kit.Hand(view.canvas);
        return view.Node;
    }

    private static Node BonusWord(Node? parent, GuideViewKit kit)
    {
        var (root, view, _) = Carded<BonusWordGuideView>(parent, kit, "BonusWordFirstFoundGuide", "Guide_FirstBonusWord", locksButtons: false);
        view.arrow = kit.Arrow(root, ArrowColor);
        return root;
    }

    /// <summary>
    /// A guide view over the dimming layer with its message card (a tap continues), on a full-size layer of that
    /// name when one is given; the view gets the kit and the card, and a tap on the dimmer closes it.
    /// </summary>
    private static (Node Root, TView View, Text Message) Carded<TView>(Node? parent, GuideViewKit kit, string type, string message,
        bool locksButtons = true, string? layer = null)
        where TView : GuideView, new()
    {
        var (root, _) = kit.Root(parent, type, locksButtons);
        var dim = kit.Dimmer(root);
        var holder = root;
        if (layer != null)
        {
            holder = new Node(layer, root);
            holder.Rect.Stretch();
        }
        var (card, text) = kit.Card(holder, message, tapToContinue: true);
        // The view sits on the root itself, so view.Node and the returned root are the same node.
        var view = root.AddComponent<TView>();
        view.Kit = kit;
        view.content = card;
        dim.OnClick.AddListener(view.Close);
        return (root, view, text);
    }
}
