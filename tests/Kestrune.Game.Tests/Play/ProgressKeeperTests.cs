/*
 * Checks when a ProgressKeeper attached to a running game writes it to the player store, by
 * comparing the live game with the saved one after a found word, a paid item and a refused item.
 */
using Kestrune.Control;
using Kestrune.Engine.Scene;
using Kestrune.Scroll.Core;
using Kestrune.Tests.Core;

namespace Kestrune.Tests.Play;

[Collection(PlayCollection.Name)]
public class ProgressKeeperTests
{
    private static PlayFixture Keep(PlayFixture play)
    {
        new Node("ProgressKeeper", play.Host.Scene.Root).AddComponent<ProgressKeeper>().Controller = play.Controller;
        return play;
    }

    private static GameCore Saved(PlayFixture play) => play.Player.LoadGameCoreData(play.Language, play.Mode)!;

    [Fact]
    public void AFoundWordIsSavedAtOnceAPaidItemWithItsEffectByTheNextFrameAndARefusedOneNot()
    {
        var board = CoreFixture.Build(CoreFixture.Filler(8, 6), ["CAT", "DOG"], (0, 0, 0), (1, 4, 0));
        var play = Keep(new PlayFixture(board, stock: 1).Start());

        play.Drag(0, 0, 2);
        Assert.Equal("...ZZZ", CoreFixture.Row(Saved(play), 0));

        play.Controller.TryUseItem(GameItemType.Hint);
        // The keeper needs a frame after the item before the save holds its effect.
        play.Host.Step();
        Assert.Equal(play.Game.wordShowDatas, Saved(play).wordShowDatas);
        Assert.NotEmpty(Saved(play).wordShowDatas);

        // Clearing the live game makes a wrong save visible: if the refused hint caused one, the
        // stored letters would be empty too.
        play.Game.wordShowDatas.Clear();
        play.Controller.TryUseItem(GameItemType.Hint); // no stock and no coins left
        play.Host.Step();
        Assert.Equal(["word CAT", "item Hint True", "item Hint False"], play.Events);
        Assert.NotEmpty(Saved(play).wordShowDatas);
    }
}
