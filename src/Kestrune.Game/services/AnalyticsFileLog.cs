using System.Text;
using System.Text.Json;
using Kestrune.Manage;

namespace Kestrune;

/// <summary>
/// The analytics service of this build: every event is appended as one JSON line (time, event, parameters)
/// to <see cref="FileName"/> in the given folder; nothing leaves the machine. When a line would take the
/// file past <see cref="RotateBytes"/>, the file becomes <see cref="OldFileName"/> (replacing the older
/// one) and a new file is started. A file that cannot be written is reported once in the game log and
/// the event is dropped: analytics never stops the game.
/// </summary>
internal sealed class AnalyticsFileLog : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";
    public const string OldFileName = "analytics.1.jsonl";
    public const long RotateBytes = 1024 * 1024;

    private readonly string folder;
    private readonly Func<DateTime> clock;
    private readonly object gate = new();
    private bool failureReported;

    public AnalyticsFileLog(string folder, Func<DateTime>? clock = null)
    {
        this.folder = folder;
        this.clock = clock ?? (() => DateTime.UtcNow);
    }

    public string FilePath => Path.Combine(folder, FileName);

    public void Start(string iosKey, string androidKey)
    {
        // The keys belong to a remote service; a local file needs none.
    }

    public void LogEvent(string eventName, IReadOnlyList<KeyValuePair<string, string>> parameters)
    {
        var line = Encoding.UTF8.GetBytes(Format(eventName, parameters) + "\n");
        lock (gate)
        {
            try
            {
                Directory.CreateDirectory(folder);
                var info = new FileInfo(FilePath);
                if (info.Exists && info.Length > 0 && info.Length + line.Length > RotateBytes)
                {
                    File.Move(FilePath, Path.Combine(folder, OldFileName), overwrite: true);
                }

                using var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read);
                stream.Write(line);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (!failureReported)
                {
                    failureReported = true;
                    LogManager.Warning($"analytics events cannot be written to {FilePath}: {e.Message}");
                }
            }
        }
    }

    private string Format(string eventName, IReadOnlyList<KeyValuePair<string, string>> parameters)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", clock().ToUniversalTime().ToString("O", System.Globalization.CultureInfo.InvariantCulture));
            json.WriteString("event", eventName);
            json.WriteStartObject("parameters");
            foreach (var (key, value) in parameters)
            {
                json.WriteString(key, value);
            }

            json.WriteEndObject();
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
