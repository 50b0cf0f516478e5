namespace Kestrune.Engine.Storage;

/// <summary>
/// The player's store as the game uses it: every value is held in memory and read from there, and every
/// change is written to the store on disk by one worker thread, in the order it was made, so the main
/// thread never waits for the disk or for another program's lock. When a write fails (a full disk, a lock
/// held too long, a folder that became read-only) the game keeps playing on the values in memory, the
/// player is told once (<see cref="Problem"/> and <see cref="StorageNotices"/>), the worker retries, and
/// once it can write again everything still waiting is written and <see cref="Recovered"/> is raised.
/// </summary>
public sealed class WriteBehindPreferenceStore : IPreferenceStore, IDisposable
{
    private static readonly TimeSpan FirstRetry = TimeSpan.FromMilliseconds(250);
    private static readonly TimeSpan LongestRetry = TimeSpan.FromSeconds(4);

    private readonly IDurablePreferenceStore disk;
    private readonly InMemoryPreferenceStore memory = new();
    private readonly LinkedList<Change> pending = new();

    // The waiting value change of each key, so a newer change of a key replaces a waiting one.
    private readonly Dictionary<string, LinkedListNode<Change>> waitingByKey = new(StringComparer.Ordinal);
    private readonly Thread worker;
    private LinkedListNode<Change>? waitingLevelEnd;
    private bool busy;
    private bool stopping;
    private string? problem;

    internal WriteBehindPreferenceStore(IDurablePreferenceStore disk)
    {
        this.disk = disk;
        foreach (var (key, value) in disk.ReadAll())
        {
            memory.Put(key, value);
        }

        worker = new Thread(Work) { IsBackground = true, Name = "preference writer" };
        worker.Start();
    }

    /// <summary>Raised on the worker, once per outage, with a message for the player: the reason and the folder.</summary>
    public event Action<string>? Problem;

    /// <summary>Raised on the worker when writing works again after a <see cref="Problem"/>.</summary>
    public event Action? Recovered;

    /// <summary>The message of the current outage, or null while writes succeed.</summary>
    public string? CurrentProblem
    {
        get
        {
            lock (pending)
            {
                return problem;
            }
        }
    }

    /// <summary>Why the last checkpoint or backup at a level end failed, or null.</summary>
    public string? LevelEndFailure { get; private set; }

    /// <summary>Changes made but not yet on disk.</summary>
    public int PendingCount
    {
        get
        {
            lock (pending)
            {
                return pending.Count + (busy ? 1 : 0);
            }
        }
    }

    public void SetInt(string key, int value)
    {
        memory.SetInt(key, value);
        Enqueue(Change.Set(key, PreferenceValue.Of(value)));
    }

    public int GetInt(string key, int defaultValue) => memory.GetInt(key, defaultValue);

    public void SetFloat(string key, float value)
    {
        memory.SetFloat(key, value);
        Enqueue(Change.Set(key, PreferenceValue.Of(value)));
    }

    public float GetFloat(string key, float defaultValue) => memory.GetFloat(key, defaultValue);

    public void SetString(string key, string value)
    {
        memory.SetString(key, value);
        Enqueue(Change.Set(key, PreferenceValue.Of(value)));
    }

    public string GetString(string key, string defaultValue) => memory.GetString(key, defaultValue);

    public bool HasKey(string key) => memory.HasKey(key);

    public void DeleteKey(string key)
    {
        memory.DeleteKey(key);
        Enqueue(Change.Delete(key));
    }

    /// <summary>Adds in memory at once; on disk the same addition runs inside one transaction.</summary>
    public float AddFloat(string key, float delta, float initial)
    {
        var value = memory.AddFloat(key, delta, initial);
        Enqueue(new Change(ChangeKind.Add, key, default, delta, initial));
        return value;
    }

    /// <summary>Raises in memory at once; on disk the same raise runs inside one transaction.</summary>
    public int RaiseInt(string key, int value)
    {
        var raised = memory.RaiseInt(key, value);
        Enqueue(new Change(ChangeKind.Raise, key, PreferenceValue.Of(value), 0, 0));
        return raised;
    }

    /// <summary>
    /// At the end of a level, after the changes made so far: the main file is made to hold every value and a
    /// backup is kept. A level end still waiting is replaced, so a long outage keeps one.
    /// </summary>
    public void LevelEnded()
    {
        lock (pending)
        {
            if (waitingLevelEnd is not null)
            {
                pending.Remove(waitingLevelEnd);
            }

            waitingLevelEnd = pending.AddLast(new Change(ChangeKind.LevelEnd, string.Empty, default, 0, 0));
            Monitor.PulseAll(pending);
        }
    }

    /// <summary>Waits until every change is on disk or <paramref name="timeout"/> has passed; true when nothing is waiting.</summary>
    public bool Flush(TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        lock (pending)
        {
            while (pending.Count > 0 || busy)
            {
                var left = deadline - DateTime.UtcNow;
                if (left <= TimeSpan.Zero)
                {
                    return false;
                }

                Monitor.Wait(pending, left);
            }

            return true;
        }
    }

    /// <summary>Writes what is waiting (for a few seconds at most), stops the worker and closes the store on disk.</summary>
    public void Dispose() => Close(TimeSpan.FromSeconds(3));

    /// <summary>As <see cref="Dispose"/>, waiting at most <paramref name="flushTimeout"/>; false when changes were left unwritten.</summary>
    public bool Close(TimeSpan flushTimeout)
    {
        var flushed = Flush(flushTimeout);
        lock (pending)
        {
            stopping = true;
            Monitor.PulseAll(pending);
        }

        worker.Join();
        disk.Dispose();
        return flushed;
    }

    private void Enqueue(Change change)
    {
        lock (pending)
        {
            if (waitingByKey.Remove(change.Key, out var older) && change.Kind is ChangeKind.Set or ChangeKind.Delete)
            {
                pending.Remove(older);
            }

            var node = pending.AddLast(change);
            if (change.Kind is ChangeKind.Set or ChangeKind.Delete)
            {
                waitingByKey[change.Key] = node;
            }

            Monitor.PulseAll(pending);
        }
    }

    private void Work()
    {
        var retry = FirstRetry;
        while (true)
        {
            Change change;
            lock (pending)
            {
                while (pending.Count == 0 && !stopping)
                {
                    Monitor.Wait(pending);
                }

                if (pending.Count == 0)
                {
                    return;
                }

                var first = pending.First!;
                pending.RemoveFirst();
                if (waitingByKey.TryGetValue(first.Value.Key, out var mapped) && mapped == first)
                {
                    waitingByKey.Remove(first.Value.Key);
                }

                if (waitingLevelEnd == first)
                {
                    waitingLevelEnd = null;
                }

                change = first.Value;
                busy = true;
            }

            string? failure = null;
            try
            {
                Apply(change);
            }
            catch (Exception e) when (change.Kind == ChangeKind.LevelEnd)
            {
                // A checkpoint or backup that fails is let go: the values are safe in the log, and the changes after
                // it must not wait behind it. A disk that fails altogether fails the next change, which waits.
                LevelEndFailure = e.Message;
            }
            catch (Exception e)
            {
                // Whatever the disk or the database reports, the game goes on; the change waits for the next try.
                failure = e.Message;
            }

            string? raised = null;
            var recovered = false;
            lock (pending)
            {
                busy = false;
                if (failure is null)
                {
                    recovered = problem is not null;
                    problem = null;
                    retry = FirstRetry;
                }
                else
                {
                    pending.AddFirst(change);
                    if (change.Kind == ChangeKind.LevelEnd)
                    {
                        waitingLevelEnd = pending.First;
                    }

                    if (problem is null)
                    {
                        problem = $"Progress cannot be saved right now ({failure}). The game goes on and saves everything when {disk.Folder} can be written again.";
                        raised = problem;
                    }
                }

                Monitor.PulseAll(pending);
                if (failure is not null && !stopping)
                {
                    Monitor.Wait(pending, retry);
                    retry = TimeSpan.FromTicks(Math.Min(LongestRetry.Ticks, retry.Ticks * 2));
                }

                if (failure is not null && stopping)
                {
                    return;
                }
            }

            if (raised is not null)
            {
                StorageNotices.Post(raised);
                Problem?.Invoke(raised);
            }

            if (recovered)
            {
                StorageNotices.Post($"Progress is saved again in {disk.Folder}.");
                Recovered?.Invoke();
            }
        }
    }

    private void Apply(Change change)
    {
        switch (change.Kind)
        {
            case ChangeKind.Set when change.Value.Kind == PreferenceKind.Int:
                disk.SetInt(change.Key, change.Value.Int);
                break;
            case ChangeKind.Set when change.Value.Kind == PreferenceKind.Float:
                disk.SetFloat(change.Key, change.Value.Float);
                break;
            case ChangeKind.Set:
                disk.SetString(change.Key, change.Value.Text!);
                break;
            case ChangeKind.Delete:
                disk.DeleteKey(change.Key);
                break;
            case ChangeKind.Add:
                disk.AddFloat(change.Key, change.Delta, change.Initial);
                break;
            case ChangeKind.Raise:
                disk.RaiseInt(change.Key, change.Value.Int);
                break;
            case ChangeKind.LevelEnd:
                disk.Checkpoint();
                disk.Backup();
                break;
        }
    }

    private enum ChangeKind
    {
        Set,
        Delete,
        Add,
        Raise,
        LevelEnd,
    }

    private readonly record struct Change(ChangeKind Kind, string Key, PreferenceValue Value, float Delta, float Initial)
    {
        public static Change Set(string key, PreferenceValue value) => new(ChangeKind.Set, key, value, 0, 0);

        public static Change Delete(string key) => new(ChangeKind.Delete, key, default, 0, 0);
    }
}
