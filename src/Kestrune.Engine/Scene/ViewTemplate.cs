namespace Kestrune.Engine.Scene;

/// <summary>
/// A template set in a scene (a prefab): a factory that builds a node tree. Each <see cref="Instantiate"/>
/// makes a new independent copy.
/// </summary>
public sealed class ViewTemplate(Func<Node?, Node> factory)
{
    public Node Instantiate(Node? parent = null) => factory(parent);

    /// <summary>Builds the copy and returns its component of type T (the prefab's main script).</summary>
    public T Instantiate<T>(Node? parent = null) where T : class =>
        Instantiate(parent).GetComponent<T>() ?? throw new InvalidOperationException($"the template has no {typeof(T).Name}");
}
