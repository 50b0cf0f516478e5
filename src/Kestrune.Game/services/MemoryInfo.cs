using System.Globalization;

namespace Kestrune;

/// <summary>The machine's memory in MB, read from the kernel's <c>/proc/meminfo</c> text.</summary>
internal readonly record struct MemoryInfo(long TotalMb, long AvailableMb)
{
    public const string MemInfoPath = "/proc/meminfo";

    /// <summary>The values of a <c>/proc/meminfo</c> text (in kB there); null when either line is missing or unreadable.</summary>
    public static MemoryInfo? Parse(string text)
    {
        long? total = null, available = null;
        foreach (var line in text.Split('\n'))
        {
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length < 2 || !long.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var kb))
            {
                continue;
            }

            switch (parts[0])
            {
                case "MemTotal:":
                    total = kb / 1024;
                    break;
                case "MemAvailable:":
                    available = kb / 1024;
                    break;
            }
        }

        return total is { } t && available is { } a ? new MemoryInfo(t, a) : null;
    }

    /// <summary>
    /// The machine's memory: <c>/proc/meminfo</c> where it exists, else what the runtime knows (its total
    /// and what the garbage collector still counts as free).
    /// </summary>
    public static MemoryInfo Read()
    {
        try
        {
            if (File.Exists(MemInfoPath) && Parse(File.ReadAllText(MemInfoPath)) is { } fromKernel)
            {
                return fromKernel;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Fall through to the runtime's view.
        }

        var gc = GC.GetGCMemoryInfo();
        long total = gc.TotalAvailableMemoryBytes / (1024 * 1024);
        return new MemoryInfo(total, Math.Max(0, total - gc.MemoryLoadBytes / (1024 * 1024)));
    }
}
