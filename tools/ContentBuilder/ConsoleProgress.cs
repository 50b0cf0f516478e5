using System.Diagnostics;

namespace Talvoro.ContentBuilder;

/// <summary>The builder's progress display: each step on its own line, with the time since the build started.</summary>
internal sealed class ConsoleProgress : IProgress<string>
{
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly Lock gate = new();

    public TimeSpan Elapsed => clock.Elapsed;

    public void Report(string value)
    {
        lock (gate)
        {
            Console.Error.WriteLine($"[{clock.Elapsed.TotalSeconds,7:F1}s] {value}");
        }
    }
}
