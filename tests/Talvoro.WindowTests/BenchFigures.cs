namespace Talvoro.WindowTests;

/// <summary>
/// Frame times measured by the window tests. On a shared machine they are figures to read, not verdicts: the
/// tests write them to artifacts/bench/window-figures.txt (and the console) and assert only what does not
/// depend on the machine's load, such as allocation and memory.
/// </summary>
internal static class BenchFigures
{
    private static readonly object Gate = new();

    public static void Record(string name, string line)
    {
        var folder = Path.Combine(ProgramPath.RepositoryRoot(), "artifacts", "bench");
        lock (Gate)
        {
            Directory.CreateDirectory(folder);
            File.AppendAllText(Path.Combine(folder, "window-figures.txt"), $"{DateTime.UtcNow:O} {name}: {line}\n");
        }
        Console.WriteLine($"{name}: {line}");
    }
}
