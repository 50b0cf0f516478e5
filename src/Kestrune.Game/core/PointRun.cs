namespace Kestrune;

/// <summary>
/// A straight run of grid points: <see cref="Count"/> points from <see cref="First"/>, each one
/// <see cref="Step"/> after the last. Enumerates without allocating, for the generator's inner loop.
/// </summary>
internal readonly record struct PointRun(Vector2Int First, Vector2Int Step, int Count)
{
    public static readonly PointRun Empty = new(default, default, 0);

    public Enumerator GetEnumerator() => new(this);

    internal struct Enumerator(PointRun run)
    {
        private int next;

        public Vector2Int Current { get; private set; }

        public bool MoveNext()
        {
            if (next >= run.Count)
            {
                return false;
            }

            Current = run.First + run.Step * next;
            next++;
            return true;
        }
    }
}
