/*
 * Turns a drag or a pair of taps into a selection on the running puzzle and judges it on release.
 * SetTouchPoint runs for each change of the span and CheckTouchEnd once at the end; the latter
 * judges through CheckSelectWord, clears through ClearTouchPoint, then ends the level if the
 * puzzle reports a win. The selected cells live in GameCore, while SelectLetterCount remembers the
 * last count so that sounds follow changes only. Without a running game the public methods return
 * at once.
 */
using Kestrune.Scroll.Core;

namespace Kestrune.Control;

/// <summary>The selection flow: the drag a row reports, and the verdict on release.</summary>
internal sealed partial class GameController
{
    /// <summary>The drag now runs from cell <paramref name="start"/> to cell <paramref name="end"/>.</summary>
    public void SetTouchPoint(Vector2Int start, Vector2Int end)
    {
        if (!IsGameStart)
        {
            return;
        }
        var game = GameCore!;
        // A tap arrives as start == end, so it leaves the armed letter alone.
        if (start != end && ArmedCell != null)
        {
            // A real drag takes over from an armed letter.
            SetArmed(null);
        }
        game.UpdateSelectPoints(start, end);
        UpdateBoardHold(dragging: true);
        // The row comes from the first selected cell's x; -1 stands for an empty selection.
        int line = game.SelectPoints.Count > 0 ? game.SelectPoints.GetValue(0).x : -1;
        letterPanel?.UpdateLineItems(line);
        int n = game.SelectPoints.Count;
        // Going from 2 to 3 letters plays "letter3", back to 2 plays "unletter2", and an unchanged
        // count is silent.
        if (n > SelectLetterCount)
        {
            Services!.Sound.PlaySound(SoundName("letter", n));
        }
        else if (n < SelectLetterCount)
        {
            Services!.Sound.PlaySound(SoundName("unletter", n));
        }
        SelectLetterCount = n;
    }

    /// <summary>The drag was released: judge the selection, clear it, and end the level if it was won.</summary>
    public void CheckTouchEnd()
    {
        if (!IsGameStart)
        {
            return;
        }
        int n = GameCore!.SelectPoints.Count;
        if (n > 1)
        {
            CheckSelectWord();
        }
        else
        {
            OnWordLengthInvaild?.Invoke(n);
        }
        // Clearing must follow judging, which reads the selected cells and word.
        ClearTouchPoint();
        // Handlers raised while judging can stop the game, which nulls GameCore, so the state is
        // checked again.
        if (IsGameStart && GameCore!.isWin)
        {
            IsGameWin = true;
            OnGameLevelComplete();
        }
    }

    public void ClearTouchPoint()
    {
        if (!IsGameStart)
        {
            return;
        }
        var game = GameCore!;
        // Read before clearing, or the row to redraw would be lost.
        int line = game.SelectPoints.Count > 0 ? game.SelectPoints.GetValue(0).x : -1;
        game.ClearSelectPoints();
        UpdateBoardHold(dragging: false);
        letterPanel?.UpdateLineItems(line);
        SelectLetterCount = 0;
    }

    private void CheckSelectWord()
    {
        var game = GameCore!;
        var levels = Services!.Levels;
        bool challenge = IsChallengeMode;
        if (game.CheckSelectWord(challenge ? levels.GetAllWord(Language) : null, challenge))
        {
            // Word, cells and row letters are captured before RemoveSelectWord changes the puzzle;
            // the views below work from these copies.
            string removedWord = game.SelectWord;
            var points = new OrderedSet<Vector2Int>(game.SelectPoints);
            string lineLetters = game.GetSelectLineLetters();
            if (challenge)
            {
                game.RemoveSelectWord(true);
                letterPanel?.RemoveLetters(points, lineLetters, null, 0f, true);
            }
            else
            {
                int index = game.GetWordIndex(removedWord);
                game.RemoveSelectWord(false);
                game.AddWordShow(Array.Empty<int>(), false, false, false, index);
                wordArea?.ShowWord(index, 0.55f);
                List<Microsoft.Xna.Framework.Vector2>? positions = null;
                float size = wordArea != null ? wordArea.GetCharPositionAndScale(index, out positions) : 0f;
                letterPanel?.RemoveLetters(points, lineLetters, positions, size, false);
            }
            ClearMagnifiter(removedWord, points);
            game.CheckTipsNeedClear(points);
            TryShowLetterTips(false);
            // Raised after the removal, so the handler that shows RemovedCount reads the updated
            // puzzle.
            OnWordVaild?.Invoke(removedWord);
            return;
        }
        string word = game.SelectWord;
        // An unlisted word, a target word or a replayed normal level fails here and ends as
        // invalid; a candidate that TryAddBonus refuses is reported as existing.
        bool candidate = IsNewLevel && !challenge && !IsGuideMode && levels.CheckBonus(Language, word) && game.GetWordIndex(word) == -1;
        if (candidate && game.TryAddBonus(word))
        {
            letterPanel?.CollectLetters(game.SelectPoints);
            OnBonusFound?.Invoke(word);
        }
        else if (candidate)
        {
            letterPanel?.ShakeLetters(game.SelectPoints);
            OnBonusExist?.Invoke(word);
        }
        else
        {
            letterPanel?.VibrationLetters(game.SelectPoints);
            OnWordInvaild?.Invoke(word);
        }
    }

    /// <summary>"letter3", "unletter2": the selection sounds by the number of letters.</summary>
    private static string SoundName(string head, int count) => head + count;
}
