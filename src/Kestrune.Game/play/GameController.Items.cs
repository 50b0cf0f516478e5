/*
 * Pays for and applies the items of a running game, and updates the hints, tips and word borders
 * that depend on the rows on screen. An item goes through TryUseItem, which picks a payment and
 * checks that the item can act, to UseItem, which changes the GameCore and has the letter panel,
 * word area and buttons show it. A hint that completes a word selects that word and calls
 * CheckTouchEnd, and the developer helpers take the same path. Scroll-speed items keep their speed
 * and time left in the game's progress, which a routine counts down.
 */
using System.Collections;
using Kestrune.Engine.Scene;
using Kestrune.Scroll.Core;
using Kestrune.Scroll.Game;
using Microsoft.Xna.Framework;

namespace Kestrune.Control;

/// <summary>The items (magnifier, hint, faster and slower scrolling), the low-time letter tips and the word-area borders.</summary>
internal sealed partial class GameController
{
    /// <summary>
    /// Kept so that a second scroll item can stop the first countdown; two running together would
    /// take the frame time off twice.
    /// </summary>
    private Routine? itemScrollRoutine;
    /// <summary>
    /// This buffer and the next are refilled on each border update rather than allocated, so their
    /// contents hold only until the next one.
    /// </summary>
    private readonly List<int> rowBuffer = new();
    private readonly HashSet<int> wordBuffer = new();

    /// <summary>An item button was pressed, or the armed magnifier fires: pay from stock, else coins, else refuse.</summary>
    public void TryUseItem(GameItemType type)
    {
        if (!IsGameStart || Services == null)
        {
            return;
        }
        int stock = Player.LoadItemCount(type);
        int price = Rules.GetItemPrice(type);
        Action pay;
        // The payment is only chosen here and runs after the check below, so an item that cannot
        // act costs nothing. Stock goes before coins: a stock of 2 is saved as 1, while with no
        // stock, a price of 100 and 80 coins the item is refused.
        if (stock >= 1)
        {
            pay = () => Player.SaveItemCount(type, stock - 1);
        }
        else if (Player.CoinBalance >= price)
        {
            pay = () => Player.SpendCoin(price);
        }
        else
        {
            OnTryUseItem?.Invoke(type, false);
            return;
        }
        if (!CheckItemCanUse(type))
        {
            // With nothing to mark on screen the magnifier is armed instead: its button lights and
            // the chosen payment is dropped. When it fires, this method runs again and reads stock
            // and coins afresh.
            if (type == GameItemType.Magnifier)
            {
                GameButtonView.Instance?.SetItemButtonActive(GameItemType.Magnifier, true);
                GameCore!.isMagnifierActive = true;
            }
            return;
        }
        // Paying comes first, so listeners of OnTryUseItem, raised in UseItem, find the stock or
        // coins already reduced.
        pay();
        UseItem(type);
    }

    /// <summary>
    /// Only the magnifier can fail here. It is tested against the same GetShowRow(true) rows that
    /// ShowMagnifier marks in; without a letter panel the list is empty.
    /// </summary>
    private bool CheckItemCanUse(GameItemType type)
    {
        if (type != GameItemType.Magnifier)
        {
            return true;
        }
        var rows = letterPanel?.GetShowRow(true) ?? new List<int>();
        return GameCore!.TryHintPoint(rows, IsChallengeMode, Rules.IsChangeLockHint());
    }

    private void UseItem(GameItemType type)
    {
        OnTryUseItem?.Invoke(type, true);
        // Checked again because the listeners just called could have ended the game, and the code
        // below needs its GameCore.
        if (!IsGameStart)
        {
            return;
        }
        var game = GameCore!;
        var buttons = GameButtonView.Instance;
        switch (type)
        {
            case GameItemType.Magnifier:
                buttons?.SetItemButtonActive(GameItemType.Magnifier, false);
                // Disarmed before marking, since ShowMagnifier can complete a word and run
                // CheckTouchEnd.
                game.isMagnifierActive = false;
                ShowMagnifier();
                Services!.Sound.PlaySound("hint");
                break;
            case GameItemType.Hint:
                ShowHint();
                Services!.Sound.PlaySound("hint");
                break;
            case GameItemType.AccelerateScroll:
            case GameItemType.DecelerateScroll:
                bool faster = type == GameItemType.AccelerateScroll;
                // The rate applies to the panel's initial speed, not the present one, so repeated
                // use does not compound: from 100 with a rate of 0.5, faster gives 150 each time.
                float initSpeed = letterPanel?.InitSpeed ?? Rules.DefaultScrollSpeed;
                game.progress ??= GameProgressData.InitData();
                game.progress.scrollSpeed = (faster ? 1f + Rules.AccelerateScrollRate : 1f - Rules.DecelerateScrollRate) * initSpeed;
                // The time is set to the full duration, not added to what is left, and the
                // opposite item replaces the one running.
                game.progress.speedTimeLeft = Rules.AccelerateScrollDuration;
                ChangeScrollSpeed();
                buttons?.SetItemButtonActive(GameItemType.AccelerateScroll, faster);
                buttons?.SetItemButtonActive(GameItemType.DecelerateScroll, !faster);
                break;
        }
    }

    /// <summary>Clears the magnifier marks of a removed word (or all of them) and redraws the rows concerned.</summary>
    public void ClearMagnifiter(string? removedWord, IEnumerable<Vector2Int>? points)
    {
        if (GameCore == null)
        {
            return;
        }
        // Either argument narrows the clearing, and an empty list of points still counts as given.
        // Everything is cleared only when points is null and the word is null or empty.
        if (points != null || !string.IsNullOrEmpty(removedWord))
        {
            GameCore.ClearHintPoint(removedWord, points);
        }
        else
        {
            GameCore.ClearAllHint();
        }
        letterPanel?.ClearLetterHint(points);
    }

    /// <summary>With the low-time light on, marks a word on screen for the player; true if it acted.</summary>
    private bool TryShowLetterTips(bool immediate)
    {
        if (letterPanel == null || GameCore == null || !letterPanel.IsShowLight || !Rules.IsShowHintTips(GameMode, LevelIndex))
        {
            return false;
        }
        GameCore.UpdateTipsIndex(letterPanel.GetShowRow(false));
        letterPanel.UpdateLettersTips(GameCore.tipsDatas, immediate);
        return true;
    }

    /// <summary>
    /// The counterpart of TryShowLetterTips: it acts only once the light is off, emptying the tips
    /// in the GameCore before the panel redraws from them.
    /// </summary>
    private bool TryClearLetterTips()
    {
        if (letterPanel == null || GameCore == null || letterPanel.IsShowLight || !Rules.IsShowHintTips(GameMode, LevelIndex))
        {
            return false;
        }
        GameCore.ClearTipsPoint();
        letterPanel.UpdateLettersTips(GameCore.tipsDatas, false);
        return true;
    }

    private void ShowMagnifier()
    {
        var game = GameCore!;
        var rows = letterPanel?.GetShowRow(true) ?? new List<int>();
        bool completed = game.AddHintPoint(rows);
        if (game.hintDatas.Count > 0 && letterPanel != null)
        {
            // The mark just added is taken to be the last entry, and the burst plays only if the
            // panel can place it.
            var cell = game.hintDatas.GetValue(game.hintDatas.Count - 1);
            if (letterPanel.SetLetterHint(cell, out var position, out float size, out var target))
            {
                PlayItemAnimation(position, size, target, null);
            }
        }
        // The word whose last letter was marked is selected and finished through CheckTouchEnd,
        // with no touch from the player.
        if (completed)
        {
            game.SetSelectPoints(game.hintIndex);
            CheckTouchEnd();
        }
    }

    private void ShowHint()
    {
        var game = GameCore!;
        var rows = letterPanel?.GetShowRow(true) ?? new List<int>();
        bool completed = game.AddWordShow(rows, Rules.IsChangeLockHint(), Rules.IsChangeLockHintWordShow(), Rules.IsFindNextHintWordShow(), -1);
        // A hintIndex of -1 means no word was hinted, so there is no letter to show; challenge
        // mode skips the word area.
        if (!IsChallengeMode && wordArea != null && game.hintIndex != -1)
        {
            wordArea.ShowHintLetter(true, game.hintIndex, out var position, out float size);
            PlayItemAnimation(position, size, null, null);
        }
        if (completed && game.hintIndex != -1)
        {
            game.SetSelectPoints(game.hintIndex);
            CheckTouchEnd();
        }
    }

    /// <summary>Starts (again) the countdown of a scroll-speed item; it counts only while the time bar runs.</summary>
    private void ChangeScrollSpeed()
    {
        StopRoutine(itemScrollRoutine);
        // A stopped routine never reaches its closing steps, so the new speed takes over without a
        // reset in between.
        itemScrollRoutine = Scene != null ? StartRoutine(ScrollSpeedRoutine()) : null;
    }

    private IEnumerator ScrollSpeedRoutine()
    {
        var progress = GameCore?.progress;
        if (progress == null || progress.speedTimeLeft <= 0f || letterPanel == null)
        {
            yield break;
        }
        letterPanel.ScrollSpeed = progress.scrollSpeed;
        while (progress.speedTimeLeft > 0f)
        {
            yield return null;
            // Frames pass without counting while the time bar is stopped: 10 seconds of effect
            // with a 3-second pause last 13.
            if (timeProgressBar != null && timeProgressBar.IsStart)
            {
                progress.speedTimeLeft -= Time.DeltaTime;
            }
        }
        // The panel is tested again because it may have gone during the frames waited.
        if (letterPanel != null)
        {
            letterPanel.ScrollSpeed = letterPanel.InitSpeed;
        }
        GameButtonView.Instance?.SetItemButtonActive(GameItemType.AccelerateScroll, false);
        GameButtonView.Instance?.SetItemButtonActive(GameItemType.DecelerateScroll, false);
    }

    /// <summary>Plays the item burst at <paramref name="position"/>, sized for a letter of <paramref name="length"/>, following <paramref name="target"/>.</summary>
    private void PlayItemAnimation(Vector2 position, float length, Engine.Scene.RectTransform? target, Action? onComplete)
    {
        var effect = ViewObjectPoolManager.Instance.GetRecycleableObject(preItemAnimation);
        if (effect == null)
        {
            return;
        }
        // A letter of 130 plays the burst at full size, one of 65 at half.
        effect.SetPosition(position).SetScale(length / 130f).SetOnComplete(onComplete).Play();
        effect.SetTarget(target);
    }

    /// <summary>Lights the border of every shown pill whose word is complete or lies in the rows on screen.</summary>
    private void UpdateWordAreaButton()
    {
        if (!IsGameStart || letterPanel == null || GameCore == null)
        {
            return;
        }
        letterPanel.FillShowRows(false, rowBuffer);
        UpdateWordAreaButton(rowBuffer);
    }

    private void UpdateWordAreaButton(IReadOnlyList<int> rows)
    {
        if (!Rules.IsShowHintBorder() || !IsGameStart || IsChallengeMode || wordArea == null || GameCore == null)
        {
            return;
        }
        CollectWordsInRows(GameCore, rows, wordBuffer);
        wordArea.UpdateWordButtons(wordBuffer);
    }

    /// <summary>
    /// The target words that stand in the given rows. Every word lies whole in a row of its own and its cells
    /// carry its number until it is found, so the numbers in the rows' cells are the words on screen.
    /// Runs on every row change; it reuses <paramref name="words"/>.
    /// </summary>
    private static void CollectWordsInRows(GameCore game, IReadOnlyList<int> rows, HashSet<int> words)
    {
        words.Clear();
        var grid = game.letterDatas;
        for (int i = 0; i < rows.Count; i++)
        {
            int row = rows[i];
            // The cast turns a negative row into a huge number, so one comparison rejects rows off
            // both ends: -1 becomes 4294967295.
            if ((uint)row >= (uint)grid.GetLength(0))
            {
                continue;
            }
            for (int column = 0; column < grid.GetLength(1); column++)
            {
                // Cells with -1 belong to no word still to be found. A row reading -1, 3, 3, 3, -1
                // adds 3 once, as the set drops repeats.
                int index = grid[row, column].index;
                if (index != -1)
                {
                    words.Add(index);
                }
            }
        }
    }

    /// <summary>Developer panel: finds one word on screen.</summary>
    public void RemoveOneWord()
    {
        if (!IsGameStart || letterPanel == null)
        {
            return;
        }
        int index = GameCore!.GetHintIndex(letterPanel.GetShowRow(true));
        if (index == -1)
        {
            return;
        }
        GameCore.SetSelectPoints(index);
        CheckTouchEnd();
    }

    /// <summary>Developer panel: collects one bonus word on screen.</summary>
    public void FindOneBonus()
    {
        if (!IsGameStart || IsChallengeMode || letterPanel == null)
        {
            return;
        }
        var game = GameCore!;
        var levels = Services!.Levels;
        // A bonus must be accepted by the level data, not be a target word and not be collected
        // already. Outside a new level, or in the tutorial, no word passes and the list comes back
        // empty.
        var points = game.GetBonus(letterPanel.GetShowRow(true),
            word => IsNewLevel && !IsGuideMode && levels.CheckBonus(Language, word) && game.GetWordIndex(word) == -1 && !game.IsBonusExist(word));
        if (points.Count == 0)
        {
            return;
        }
        game.SetSelectPoints(points);
        CheckTouchEnd();
    }

    public void BoughtWordMean(string word)
    {
        if (IsGameStart)
        {
            GameCore!.BoughtMean(word);
        }
    }

    /// <summary>
    /// Outside a running game the answer is false, and the order of the test keeps GameCore from
    /// being read.
    /// </summary>
    public bool IsWordMeanBought(string word) => IsGameStart && GameCore!.IsBoughtMean(word);
}
