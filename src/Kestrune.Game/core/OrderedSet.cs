using System.Collections;

namespace Kestrune;

/// <summary>
/// A set that enumerates its elements in the order they were added. Add and Contains are O(1);
/// removing an element keeps the order of the others. The puzzle relies on this order: the first
/// selected point is where the drag began, the last hint point is the most recently revealed one.
/// </summary>
internal sealed class OrderedSet<T> : IReadOnlySet<T> where T : notnull
{
    private readonly List<T> items;
    private readonly HashSet<T> members;

    public OrderedSet()
    {
        items = [];
        members = [];
    }

    public OrderedSet(IEnumerable<T> source)
        : this()
    {
        foreach (var item in source)
        {
            Add(item);
        }
    }

    public int Count => items.Count;

    /// <summary>Appends <paramref name="item"/> unless present; a present element keeps its place.</summary>
    public bool Add(T item)
    {
        if (!members.Add(item))
        {
            return false;
        }

        items.Add(item);
        return true;
    }

    public bool Contains(T item) => members.Contains(item);

    public bool Remove(T item)
    {
        if (!members.Remove(item))
        {
            return false;
        }

        items.Remove(item);
        return true;
    }

    /// <summary>Removes every element of <paramref name="other"/>, keeping the order of the rest.</summary>
    public void ExceptWith(IEnumerable<T> other)
    {
        var removedAny = false;
        foreach (var item in other)
        {
            removedAny |= members.Remove(item);
        }

        if (removedAny)
        {
            items.RemoveAll(item => !members.Contains(item));
        }
    }

    public void Clear()
    {
        items.Clear();
        members.Clear();
    }

    /// <summary>The element at <paramref name="index"/> in insertion order, or the default value when out of range.</summary>
    public T? GetValue(int index) => (uint)index < (uint)items.Count ? items[index] : default;

    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => items.GetEnumerator();

    public bool IsProperSubsetOf(IEnumerable<T> other) => members.IsProperSubsetOf(other);

    public bool IsProperSupersetOf(IEnumerable<T> other) => members.IsProperSupersetOf(other);

    public bool IsSubsetOf(IEnumerable<T> other) => members.IsSubsetOf(other);

    public bool IsSupersetOf(IEnumerable<T> other) => members.IsSupersetOf(other);

    public bool Overlaps(IEnumerable<T> other) => members.Overlaps(other);

    public bool SetEquals(IEnumerable<T> other) => members.SetEquals(other);
}
