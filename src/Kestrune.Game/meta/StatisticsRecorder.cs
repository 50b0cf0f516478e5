using Kestrune.Control;
using Kestrune.Engine.Scene;

namespace Kestrune;

/// <summary>
/// Keeps the player's statistics as the game is played: each found word and bonus word, each hint used, each
/// level won, each daily challenge's result on its day, and the time spent in running levels (counted while the
/// time bar runs, written whole seconds at a time).
/// </summary>
internal sealed class StatisticsRecorder : Component
{
    private GameController? controller;
    private float unsavedSeconds;

    protected internal override void Start()
    {
        controller = GameController.Instance;
        if (controller == null)
        {
            return;
        }
        controller.OnWordVaild += OnWord;
        controller.OnBonusFound += OnBonus;
        controller.OnTryUseItem += OnItem;
        controller.OnGameComplete += OnComplete;
    }

    protected internal override void OnDestroy()
    {
        if (controller == null)
        {
            return;
        }
        controller.OnWordVaild -= OnWord;
        controller.OnBonusFound -= OnBonus;
        controller.OnTryUseItem -= OnItem;
        controller.OnGameComplete -= OnComplete;
        FlushTime();
    }

    protected internal override void Update()
    {
        if (controller is { IsGameStart: true, timeProgressBar.IsStart: true } && Scene != null)
        {
            unsavedSeconds += Scene.Time.UnscaledDeltaTime;
            if (unsavedSeconds >= 30f)
            {
                FlushTime();
            }
        }
    }

    protected internal override void OnApplicationQuit() => FlushTime();

    private void FlushTime()
    {
        int whole = (int)unsavedSeconds;
        PlayStatistics.AddSecondsPlayed(whole);
        unsavedSeconds -= whole;
    }

    private static void OnWord(string word) => PlayStatistics.RecordWord();

    private static void OnBonus(string word) => PlayStatistics.RecordBonusWord();

    private static void OnItem(GameItemType item, bool used)
    {
        if (used && item == GameItemType.Hint)
        {
            PlayStatistics.RecordHint();
        }
    }

    private void OnComplete(bool won)
    {
        FlushTime();
        if (won)
        {
            PlayStatistics.RecordLevelWon();
        }
        if (controller?.GameMode == GameMode.DailyChallenge)
        {
            PlayStatistics.RecordDaily(DateOnly.FromDateTime(GameClock.Now()), won);
        }
    }
}
