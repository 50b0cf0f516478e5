namespace Kestrune.Engine.Scene;

/// <summary>
/// Maps the resource paths views are instantiated by ("GuideView/Prefabs/Hand") to the factories that
/// build them in code. Instantiating a path builds a fresh node tree under the given parent.
/// </summary>
public sealed class ViewRegistry
{
    private readonly Dictionary<string, Func<Node?, Node>> factories = new(StringComparer.Ordinal);

    public void Register(string path, Func<Node?, Node> factory)
    {
        if (!factories.TryAdd(Normalize(path), factory))
        {
            throw new InvalidOperationException($"a view is already registered for '{path}'");
        }
    }

    public bool Contains(string path) => factories.ContainsKey(Normalize(path));

    /// <summary>Builds the view registered for <paramref name="path"/> under <paramref name="parent"/>; null when none is registered.</summary>
    public Node? Instantiate(string path, Node? parent = null) =>
        factories.TryGetValue(Normalize(path), out var factory) ? factory(parent) : null;

    private static string Normalize(string path) => path.Replace('\\', '/').Trim('/');
}
