using System.Collections.Concurrent;

namespace Kestrune.Engine.Storage;

/// <summary>
/// Messages for the player about the player's store (progress cannot be saved, is saved again, the data
/// folder cannot be used). They are posted from any thread; the screen that shows messages takes them
/// on the main thread, once per frame.
/// </summary>
public static class StorageNotices
{
    private static readonly ConcurrentQueue<string> waiting = new();

    /// <summary>Raised on the posting thread with each message.</summary>
    public static event Action<string>? Posted;

    public static void Post(string message)
    {
        waiting.Enqueue(message);
        Posted?.Invoke(message);
    }

    /// <summary>The oldest message not yet taken.</summary>
    public static bool TryTake(out string message) => waiting.TryDequeue(out message!);
}
