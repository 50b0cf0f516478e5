using Kestrune.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>
/// The interstitial of this build: a house card for one of the game's features in a dialog on the pop-up
/// stack. Closing it (its buttons or the back key) closes the simulator's interstitial.
/// </summary>
internal sealed class InterstitialPage : MessageBoxPage<InterstitialPage>
{
    public const string PageName = "interstitial";
    private const float ContentHeight = 620f;

    private AdSimulator simulator = null!;

    public KitButton Ok { get; private set; } = null!;

    public static Node Build(ShellContext shell, Node parent, AdSimulator simulator)
    {
        var promotion = HousePromotion.Next();
        var frame = shell.Kit.Dialog(parent, string.Empty, ContentHeight, PageName);
        HouseCard.Fill(shell.Kit, frame.Card.Node, promotion, Spacing.PrimaryHeight + 2 * Spacing.DialogPadding);
        var ok = shell.Kit.PrimaryButton(frame.ButtonRow, "Ok", Texts.Get("Common_OK", "OK"), Vector2.Zero);
        ScreenKit.ArrangeRow(frame.ButtonRow, [ok]);
        var page = Attach(frame, new InterstitialPage { simulator = simulator, Ok = ok });
        ok.OnClick.AddListener(page.CloseView);
        return frame.Root;
    }

    public override void CloseView()
    {
        if (IsClosing)
        {
            return;
        }

        base.CloseView();
        simulator.CloseInterstitial();
    }
}
