namespace Kestrune.Extensions;

/// <summary>Collection helpers whose exact behaviour the puzzle code relies on.</summary>
internal static class ExtensionMethods
{
    /// <summary>A new list holding, in order, a clone of every cloneable element and the element itself otherwise.</summary>
    public static List<T> Clone<T>(this List<T> list)
    {
        var copy = new List<T>(list.Count);
        foreach (var item in list)
        {
            copy.Add(CloneElement(item));
        }

        return copy;
    }

    /// <summary>A new set in the same enumeration order, with cloneable elements cloned.</summary>
    public static OrderedSet<T> Clone<T>(this OrderedSet<T> set) where T : notnull
    {
        var copy = new OrderedSet<T>();
        foreach (var item in set)
        {
            copy.Add(CloneElement(item));
        }

        return copy;
    }

    /// <summary>A new dictionary in the same enumeration order, with cloneable keys and values cloned.</summary>
    public static Dictionary<TKey, TValue> Clone<TKey, TValue>(this Dictionary<TKey, TValue> dictionary) where TKey : notnull
    {
        var copy = new Dictionary<TKey, TValue>(dictionary.Count);
        foreach (var (key, value) in dictionary)
        {
            copy.Add(CloneElement(key), CloneElement(value));
        }

        return copy;
    }

    /// <summary>A new insertion-ordered set of the elements in enumeration order.</summary>
    public static OrderedSet<T> ToOrderedSet<T>(this IEnumerable<T> collection) where T : notnull => new(collection);

    public static bool IsValid<T>(this T[,] grid, Vector2Int point) =>
        (uint)point.x < (uint)grid.GetLength(0) && (uint)point.y < (uint)grid.GetLength(1);

    /// <summary>The node reached by following <paramref name="index"/> links from the first node.</summary>
    public static LinkedListNode<T> GetNode<T>(this LinkedList<T> list, int index)
    {
        var node = list.First ?? throw new ArgumentOutOfRangeException(nameof(index), "The list is empty.");
        for (var i = 0; i < index; i++)
        {
            node = node.Next ?? throw new ArgumentOutOfRangeException(nameof(index), index, "Past the end of the list.");
        }

        return node;
    }

    private static T CloneElement<T>(T item) => item is ICloneable cloneable ? (T)cloneable.Clone() : item;
}
