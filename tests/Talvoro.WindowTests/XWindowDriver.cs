using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Talvoro.WindowTests;

/// <summary>
/// Steers the real game window through the X server with xdotool, the way VNC and remote desktops do, and
/// reads the input trace the window prints (one line for each click, finished drag and key it received).
/// Points are given in canvas units measured from the top left (1080 x 1920, as in the captured pages) and
/// mapped into the letterboxed window.
/// </summary>
internal sealed class XWindowDriver : IDisposable
{
    // There is one pointer on the X server: two tests steering windows at once would move it for each other,
    // so real-input sessions take turns, whatever test class they run in.
    private static readonly SemaphoreSlim OnePointer = new(1, 1);
    private bool holdsPointer;

    private readonly Process process;
    private readonly BlockingCollection<(long At, string Text)> lines = new();
    private readonly List<string> seen = new();
    private readonly List<long> seenAt = new();
    private string window = "";
    private int width;
    private int height;

    private XWindowDriver(Process process)
    {
        this.process = process;
        process.OutputDataReceived += (_, e) => { if (e.Data != null) lines.Add((Stopwatch.GetTimestamp(), e.Data)); };
        process.ErrorDataReceived += (_, e) => { if (e.Data != null) lines.Add((Stopwatch.GetTimestamp(), "stderr: " + e.Data)); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>Starts the game with these arguments and waits until its window is mapped.</summary>
    public static XWindowDriver Start(params string[] args)
    {
        RequireTool();
        if (!OnePointer.Wait(TimeSpan.FromMinutes(10)))
        {
            throw new TimeoutException("another real-input window test held the pointer for ten minutes");
        }
        var info = new ProcessStartInfo(ProgramPath.Find())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.Environment["KESTRUNE_TRACE_INPUT"] = "1";
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }
        XWindowDriver driver;
        try
        {
            driver = new XWindowDriver(Process.Start(info)!) { holdsPointer = true };
        }
        catch
        {
            OnePointer.Release();
            throw;
        }
        try
        {
            driver.FindWindow();
        }
        catch
        {
            driver.Dispose();
            throw;
        }
        return driver;
    }

    /// <summary>Every line the game printed so far.</summary>
    public IReadOnlyList<string> Seen => seen;

    /// <summary>Presses at one canvas point, moves through the others in small steps and releases at the last.</summary>
    public void Drag(params (float X, float Y)[] canvasPoints)
    {
        Raise();
        var (x0, y0) = ToWindow(canvasPoints[0]);
        Xdo("mousemove", "--window", window, x0, y0);
        Xdo("mousedown", "1");
        Thread.Sleep(80);
        for (int i = 1; i < canvasPoints.Length; i++)
        {
            var from = canvasPoints[i - 1];
            var to = canvasPoints[i];
            for (int step = 1; step <= 6; step++)
            {
                float t = step / 6f;
                var (x, y) = ToWindow((from.X + (to.X - from.X) * t, from.Y + (to.Y - from.Y) * t));
                Xdo("mousemove", "--window", window, x, y);
                Thread.Sleep(30);
            }
        }
        Thread.Sleep(80);
        Xdo("mouseup", "1");
    }

    /// <summary>A click as a touchpad sends it: press and release with no pause, usually within one frame.</summary>
    public void Click(float x, float y)
    {
        Raise();
        var (wx, wy) = ToWindow((x, y));
        Xdo("mousemove", "--window", window, wx, wy);
        Xdo("click", "1");
    }

    /// <summary>Turns the mouse wheel over a canvas point: <paramref name="notches"/> towards the player (down the page), or away when negative.</summary>
    public void Wheel(float x, float y, int notches)
    {
        Raise();
        var (wx, wy) = ToWindow((x, y));
        Xdo("mousemove", "--window", window, wx, wy);
        Xdo("click", "--repeat", Math.Abs(notches), "--delay", 40, notches > 0 ? "5" : "4");
    }

    public void Key(string key)
    {
        Raise();
        Xdo("key", "--window", window, key);
    }

    /// <summary>Saves what the window shows as a PNG (ImageMagick's import) and returns it read in canvas units.</summary>
    public CapturedPage Capture(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var import = Process.Start(new ProcessStartInfo("import", ["-window", window, path]) { UseShellExecute = false })!;
        import.WaitForExit();
        return new CapturedPage(path);
    }

    /// <summary>Waits for a printed line that contains <paramref name="text"/>; false after the timeout.</summary>
    public bool WaitFor(string text, TimeSpan timeout) =>
        NextLine(0, line => line.Contains(text, StringComparison.Ordinal), timeout) != null;

    /// <summary>How many lines have been read so far: a mark for <see cref="NextLine"/> to look after.</summary>
    public int Mark
    {
        get
        {
            while (lines.TryTake(out var line))
            {
                Keep(line);
            }
            return seen.Count;
        }
    }

    /// <summary>
    /// The first line at or after <paramref name="mark"/> that matches, with how long ago it was printed; null
    /// after the timeout.
    /// </summary>
    public (string Text, TimeSpan Age)? NextLine(int mark, Func<string, bool> match, TimeSpan timeout)
    {
        var end = DateTime.UtcNow + timeout;
        for (int i = mark; ; i++)
        {
            while (i >= seen.Count)
            {
                var left = end - DateTime.UtcNow;
                if (left <= TimeSpan.Zero)
                {
                    return null;
                }
                if (lines.TryTake(out var line, left < TimeSpan.FromMilliseconds(100) ? left : TimeSpan.FromMilliseconds(100)))
                {
                    Keep(line);
                }
            }
            if (match(seen[i]))
            {
                return (seen[i], Stopwatch.GetElapsedTime(seenAt[i]));
            }
        }
    }

    /// <summary>The last line read so far that matches, with how long ago it was printed, or null.</summary>
    public (string Text, TimeSpan Age)? LastLine(Func<string, bool> match)
    {
        int count = Mark;
        for (int i = count - 1; i >= 0; i--)
        {
            if (match(seen[i]))
            {
                return (seen[i], Stopwatch.GetElapsedTime(seenAt[i]));
            }
        }
        return null;
    }

    private void Keep((long At, string Text) line)
    {
        seen.Add(line.Text);
        seenAt.Add(line.At);
    }

    /// <summary>Waits for a line not read yet that contains <paramref name="text"/> and returns it; null after the timeout.</summary>
    public string? NextLine(string text, TimeSpan timeout) =>
        NextLine(seen.Count, line => line.Contains(text, StringComparison.Ordinal), timeout)?.Text;

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
        }
        process.WaitForExit();
        process.Dispose();
        if (holdsPointer)
        {
            holdsPointer = false;
            OnePointer.Release();
        }
    }

    // Windows of other tests (driven by the built-in player) may open over this one where no window manager
    // stacks them: bring this one to the top before the pointer goes in.
    private void Raise() => Xdo("windowraise", window);

    private (int X, int Y) ToWindow((float X, float Y) canvas)
    {
        float scale = Math.Min(width / 1080f, height / 1920f);
        float left = (width - 1080f * scale) / 2f;
        float top = (height - 1920f * scale) / 2f;
        return ((int)MathF.Round(left + canvas.X * scale), (int)MathF.Round(top + canvas.Y * scale));
    }

    private void FindWindow()
    {
        var end = DateTime.UtcNow + TimeSpan.FromSeconds(60);
        while (DateTime.UtcNow < end && !process.HasExited)
        {
            // The window says when it has drawn a few frames at its settled size.
            if (!WaitFor("input: ready", TimeSpan.FromMilliseconds(200)))
            {
                continue;
            }
            var found = Run("search", "--onlyvisible", "--pid", process.Id.ToString(CultureInfo.InvariantCulture)).Trim();
            if (found.Length > 0)
            {
                window = found.Split('\n')[0].Trim();
                var geometry = Run("getwindowgeometry", "--shell", window);
                width = ReadValue(geometry, "WIDTH");
                height = ReadValue(geometry, "HEIGHT");
                return;
            }
            Thread.Sleep(200);
        }
        throw new InvalidOperationException("the game's window did not appear: " + string.Join('\n', seen));
    }

    private static int ReadValue(string shell, string name)
    {
        var line = shell.Split('\n').First(l => l.StartsWith(name + "=", StringComparison.Ordinal));
        return int.Parse(line[(name.Length + 1)..], CultureInfo.InvariantCulture);
    }

    private static void Xdo(params object[] args) => Run(args.Select(a => Convert.ToString(a, CultureInfo.InvariantCulture)!).ToArray());

    private static string Run(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }
        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return output;
    }

    private static void RequireTool()
    {
        try
        {
            Run("version");
        }
        catch (System.ComponentModel.Win32Exception)
        {
            throw new InvalidOperationException("xdotool is needed for the real-input window tests: apt-get install xdotool");
        }
    }
}
