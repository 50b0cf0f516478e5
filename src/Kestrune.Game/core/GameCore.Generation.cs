namespace Kestrune.Scroll.Core;

/// <summary>Generating the board on a worker task.</summary>
internal sealed partial class GameCore
{
    // Guards the hand-over of a finished board against a concurrent stop: once StopGenerate has
    // returned, the stopped generation neither touches this state nor calls its completion.
    private readonly Lock generateLock = new();
    private CancellationTokenSource? generateTokenSource;

    /// <summary>The settings of a generation of this board; challenge mode puts word rows at 0, 2, 4, ….</summary>
    public GenerateSettings GetGenerateSettings(bool challengeMode, int minInterval, FillLetterTable fillLetters)
    {
        var settings = new GenerateSettings
        {
            TargetColumn = dataWidth,
            TargetRow = dataHeight,
            FillLetters = fillLetters.Clone(),
            Directions = directions,
            MinRowInterval = minInterval,
            VisiableRowCount = BoardRows.Visible(dataWidth),
        };
        if (challengeMode)
        {
            settings.StartRow = 0;
            settings.MaxRowInterval = 2;
            settings.MinRowInterval = 2;
        }

        return settings;
    }

    /// <summary>
    /// Starts generating this state's board on a worker task and returns at once, cancelling a generation
    /// still running. When the board is ready the state's grid and size are replaced and
    /// <paramref name="onComplete"/> runs on the worker with a successful completion; when no board can be
    /// made it runs with the failure and the grid stays as it was. A stopped generation calls nothing.
    /// </summary>
    /// <returns>The worker task, for callers that want to await it; it faults only when <paramref name="onComplete"/> throws.</returns>
    public Task BeginGenerate(
        Action<GenerateCompletion>? onComplete,
        FillLetterTable fillLetters,
        bool challengeMode,
        int minInterval,
        int maxFillAttempts = GenerateSettings.DefaultMaxFillAttempts)
    {
        StopGenerate();
        var source = new CancellationTokenSource();
        var token = source.Token;
        var settings = GetGenerateSettings(challengeMode, minInterval, fillLetters);
        settings.MaxFillAttempts = maxFillAttempts;
        var generator = new Generator(wordDatas, settings);
        lock (generateLock)
        {
            generateTokenSource = source;
        }

        return Task.Run(() => RunGenerate(generator, token, onComplete));
    }

    /// <summary>Cancels the running generation, if any, and forgets it.</summary>
    public void StopGenerate()
    {
        lock (generateLock)
        {
            if (generateTokenSource is null)
            {
                return;
            }

            generateTokenSource.Cancel();
            generateTokenSource.Dispose();
            generateTokenSource = null;
        }
    }

    private void RunGenerate(Generator generator, CancellationToken token, Action<GenerateCompletion>? onComplete)
    {
        LetterData[,]? grid = null;
        GenerateFailure failure;
        Exception? error = null;
        try
        {
            failure = generator.Generate(token, out grid, out _, true) ? GenerateFailure.None : generator.Failure;
        }
        catch (Exception exception)
        {
            failure = GenerateFailure.Exception;
            error = exception;
        }

        lock (generateLock)
        {
            if (token.IsCancellationRequested)
            {
                return;
            }

            if (failure == GenerateFailure.None && grid is not null)
            {
                letterDatas = grid;
                dataHeight = grid.GetLength(0);
                dataWidth = grid.GetLength(1);
            }

            onComplete?.Invoke(new GenerateCompletion(this, failure, error));
        }
    }
}
