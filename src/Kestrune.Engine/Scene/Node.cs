namespace Kestrune.Engine.Scene;

/// <summary>
/// An object of the scene tree: a name, a parent, ordered children, an active switch, a rectangle transform
/// and components. A node takes part in the frame loop when it is active and all its ancestors up to a
/// scene's root are active.
/// </summary>
public sealed class Node
{
    private readonly List<Node> children = new();
    private readonly List<Component> components = new();
    private bool activeSelf = true;
    private bool activeInHierarchy;
    private readonly bool isSceneRoot;

    public Node(string name = "Node", Node? parent = null)
    {
        Name = name;
        Rect = new RectTransform(this);
        if (parent != null)
        {
            SetParent(parent);
        }
    }

    /// <summary>Makes the root node of a scene, active from the start.</summary>
    internal Node(Scene scene, string name) : this(name)
    {
        Scene = scene;
        isSceneRoot = true;
        activeInHierarchy = true;
    }

    public string Name { get; set; }
    public Node? Parent { get; private set; }
    public Scene? Scene { get; private set; }
    public RectTransform Rect { get; }
    public IReadOnlyList<Node> Children => children;
    public int ChildCount => children.Count;
    public IReadOnlyList<Component> Components => components;

    /// <summary>The lists themselves, for walks that must not allocate enumerators.</summary>
    internal List<Node> ChildList => children;
    internal List<Component> ComponentList => components;
    public bool IsDestroyed { get; private set; }

    /// <summary>Changed whenever the structure, a size, anchors or layout settings change in this subtree; layout groups compare it.</summary>
    internal int LayoutVersion { get; set; }

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeInHierarchy;

    public Node GetChild(int index) => children[index];

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent == null)
            {
                return;
            }
            var list = Parent.children;
            list.Remove(this);
            list.Insert(Math.Clamp(value, 0, list.Count), this);
            Parent.MarkLayoutDirty();
            Scene?.StructureChanged();
        }
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed)
        {
            return;
        }
        activeSelf = value;
        RefreshActive();
        Parent?.MarkLayoutDirty();
        Scene?.StructureChanged();
    }

    /// <summary>
    /// Moves the node under <paramref name="parent"/> as its last child; with <paramref name="keepWorldPosition"/>
    /// its pivot stays where it is on the canvas (a flying letter handed to another panel does not jump).
    /// </summary>
    public void SetParent(Node? parent, bool keepWorldPosition)
    {
        var position = Rect.Position;
        SetParent(parent);
        if (keepWorldPosition)
        {
            Rect.Position = position;
        }
    }

    /// <summary>Moves the node under <paramref name="parent"/> (null detaches it) at <paramref name="index"/> (-1 = last).</summary>
    public void SetParent(Node? parent, int index = -1)
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"'{Name}' is destroyed");
        }
        if (isSceneRoot)
        {
            throw new InvalidOperationException("a scene's root cannot be moved");
        }
        for (var p = parent; p != null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"'{Name}' cannot become a child of itself or of its own child");
            }
        }
        Scene?.StructureChanged();
        if (Parent != null)
        {
            Parent.children.Remove(this);
            Parent.MarkLayoutDirty();
        }
        Parent = parent;
        if (parent != null)
        {
            if (index < 0 || index > parent.children.Count)
            {
                parent.children.Add(this);
            }
            else
            {
                parent.children.Insert(index, this);
            }
            parent.MarkLayoutDirty();
        }
        var newScene = parent?.Scene;
        if (newScene != Scene)
        {
            // Leave the old scene while it is still known, so its frame loop lets go of our components.
            bool self = activeSelf;
            activeSelf = false;
            RefreshActive();
            activeSelf = self;
            SetSceneRecursive(newScene);
        }
        RefreshActive();
        Scene?.StructureChanged();
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a component made by the caller (for components with constructor arguments).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"'{Name}' is destroyed");
        }
        if (component.Node != null)
        {
            throw new InvalidOperationException("the component already belongs to a node");
        }
        component.Node = this;
        components.Add(component);
        Scene?.StructureChanged();
        if (activeInHierarchy)
        {
            ActivateComponent(component);
        }
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }
        return null;
    }

    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    /// <summary>Finds a component on this node or the nearest ancestor.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var n = this; n != null; n = n.Parent)
        {
            var c = n.GetComponent<T>();
            if (c != null)
            {
                return c;
            }
        }
        return null;
    }

    /// <summary>Finds a component on this node or a descendant, depth first, optionally including inactive nodes.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeSelf)
        {
            return null;
        }
        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }
        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Collects the components of type T on this node and its descendants, depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeSelf)
        {
            return;
        }
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                results.Add(t);
            }
        }
        foreach (var child in children)
        {
            child.GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>Finds a descendant by a slash-separated path of child names ("Panel/Title").</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/'))
        {
            Node? next = null;
            foreach (var child in node.children)
            {
                if (child.Name == part)
                {
                    next = child;
                    break;
                }
            }
            if (next == null)
            {
                return null;
            }
            node = next;
        }
        return node;
    }

    /// <summary>Finds the first node with this name in the subtree, depth first (this node included).</summary>
    public Node? FindDeep(string name)
    {
        if (Name == name)
        {
            return this;
        }
        foreach (var child in children)
        {
            var found = child.FindDeep(name);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Destroys a single component: it is disabled, told it is destroyed and removed.</summary>
    public void RemoveComponent(Component component)
    {
        if (component.Node != this || component.IsDestroyed)
        {
            return;
        }
        DeactivateComponent(component);
        component.IsDestroyed = true;
        if (component.Awoken)
        {
            component.OnDestroy();
        }
        components.Remove(component);
        Scene?.StructureChanged();
    }

    /// <summary>
    /// Destroys the node and its subtree: components are disabled, then told they are destroyed (children
    /// first), and the node leaves its parent. Using a destroyed node afterwards is an error.
    /// </summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }
        Scene?.StructureChanged();
        if (activeSelf)
        {
            activeSelf = false;
            RefreshActive();
        }
        DestroyRecursive();
        if (Parent != null)
        {
            Parent.children.Remove(this);
            Parent.MarkLayoutDirty();
            Parent = null;
        }
    }

    public override string ToString() => Name;

    internal void MarkLayoutDirty()
    {
        for (var n = this; n != null; n = n.Parent)
        {
            n.LayoutVersion++;
        }
    }

    internal void RefreshComponentState(Component component)
    {
        Scene?.StructureChanged();
        if (!activeInHierarchy)
        {
            return;
        }
        if (component.Enabled)
        {
            ActivateComponent(component);
        }
        else
        {
            DeactivateComponent(component);
        }
    }

    private void DestroyRecursive()
    {
        for (int i = children.Count - 1; i >= 0; i--)
        {
            children[i].DestroyRecursive();
        }
        for (int i = components.Count - 1; i >= 0; i--)
        {
            var c = components[i];
            if (!c.IsDestroyed)
            {
                c.IsDestroyed = true;
                if (c.Awoken)
                {
                    c.OnDestroy();
                }
            }
        }
        IsDestroyed = true;
    }

    private void SetSceneRecursive(Scene? scene)
    {
        if (Scene == scene)
        {
            return;
        }
        Scene = scene;
        foreach (var child in children)
        {
            child.SetSceneRecursive(scene);
        }
    }

    private void RefreshActive()
    {
        bool shouldBe = activeSelf && Scene != null && (Parent == null ? isSceneRoot : Parent.activeInHierarchy);
        if (shouldBe == activeInHierarchy)
        {
            return;
        }
        activeInHierarchy = shouldBe;
        // Components of this node react before those of its children, as a parent's set-up may be
        // needed by its children, and in reverse when the subtree goes to sleep.
        if (shouldBe)
        {
            for (int i = 0; i < components.Count; i++)
            {
                ActivateComponent(components[i]);
            }
            for (int i = 0; i < children.Count; i++)
            {
                children[i].RefreshActive();
            }
        }
        else
        {
            for (int i = children.Count - 1; i >= 0; i--)
            {
                children[i].RefreshActive();
            }
            for (int i = components.Count - 1; i >= 0; i--)
            {
                DeactivateComponent(components[i]);
            }
        }
    }

    private void ActivateComponent(Component c)
    {
        if (c.IsDestroyed || !activeInHierarchy)
        {
            return;
        }
        if (!c.Awoken)
        {
            c.Awoken = true;
            c.Awake();
            // Awake may have switched the node or the component off.
            if (!activeInHierarchy || c.IsDestroyed)
            {
                return;
            }
        }
        if (c.Enabled && !c.IsLive)
        {
            c.IsLive = true;
            Scene!.Register(c);
            c.OnEnable();
        }
    }

    private void DeactivateComponent(Component c)
    {
        if (!c.IsLive)
        {
            return;
        }
        c.IsLive = false;
        Scene?.Unregister(c);
        c.OnDisable();
    }
}
