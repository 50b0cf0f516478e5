using System.Globalization;

namespace Kestrune.Manage;

/// <summary>
/// The game's log: every line goes to the console (when asked) and into an in-memory ring of the last
/// 100 lines that the support view can show. Safe to call from any thread.
/// </summary>
internal sealed class LogManager
{
    public const int messageLimit = 100;

    private static readonly Lazy<LogManager> instance = new(() => new LogManager());

    private readonly Queue<(DateTime time, string message)> messageList = new();

    private LogManager()
    {
    }

    /// <summary>Raised with each pair just logged. Field-like events subscribe with a compare-and-swap loop.</summary>
    public static event Action<(DateTime time, string message)>? OnLog;

    public static event Action? OnValueChange;

    public static LogManager Instance => instance.Value;

    /// <summary>Where console output goes; standard error, so that command output on standard output stays clean.</summary>
    internal static TextWriter Console { get; set; } = System.Console.Error;

    public static void Log(string message, bool debug = true)
    {
        var entry = (DateTime.Now, message);
        var queue = Instance.messageList;
        lock (queue)
        {
            queue.Enqueue(entry);
            while (queue.Count > messageLimit)
            {
                queue.Dequeue();
            }
        }

        if (debug)
        {
            Console.WriteLine(message);
        }

        OnLog?.Invoke(entry);
        OnValueChange?.Invoke();
    }

    /// <summary>A warning: logged like any line, marked so that it stands out on the console.</summary>
    public static void Warning(string message) => Log("warning: " + message);

    /// <summary>The queued pairs, oldest first.</summary>
    public static IReadOnlyList<(DateTime time, string message)> GetMessageList()
    {
        var queue = Instance.messageList;
        lock (queue)
        {
            return queue.ToList();
        }
    }

    /// <summary>One line per entry, oldest first: long time, a blank and the message.</summary>
    public static string GetMessageText() =>
        string.Join('\n', GetMessageList().Select(entry => entry.time.ToString("T", CultureInfo.CurrentCulture) + " " + entry.message));

    /// <summary>A handler in the shape of an engine log callback: keeps errors and exceptions, drops the rest.</summary>
    public static void OnEngineLog(string logString, string stackTrace, EngineLogType type)
    {
        if (type is EngineLogType.Error or EngineLogType.Exception)
        {
            Log("<color=red>" + logString + "</color>", false);
            Log("<color=red>" + stackTrace + "</color>", false);
        }
    }
}
