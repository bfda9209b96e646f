namespace Thimblecup.Engine.Core;

/// <summary>
/// A named object of a scene: an active flag, a transform that places it under a parent, and
/// components. Built in code (a scene builder or a <see cref="Template"/>), found by name, and
/// destroyed with its children at the end of the frame.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = new(2);
    private bool _activeSelf = true;

    /// <summary>Creates an object with a plain 2D transform under <paramref name="parent"/> (or at the root).</summary>
    public SceneObject(string name, Transform? parent = null)
        : this(name, parent, false)
    {
    }

    private SceneObject(string name, Transform? parent, bool rect)
    {
        Name = name;
        Transform = rect ? new RectTransform(this) : new Transform(this);
        SceneWorld.Current.Register(this, parent);
    }

    /// <summary>Creates an object with a <see cref="RectTransform"/>, for user-interface elements.</summary>
    public static SceneObject CreateUI(string name, Transform? parent = null) => new(name, parent, true);

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    public Transform Transform { get; }

    /// <summary>The rect transform of a UI object; throws for a plain object.</summary>
    public RectTransform RectTransform => Transform as RectTransform ??
        throw new InvalidOperationException($"'{Name}' has no rect transform");

    public Scene Scene { get; internal set; } = null!;

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every parent active.</summary>
    public bool ActiveInHierarchy { get; internal set; }

    /// <summary>True once destruction has been requested.</summary>
    public bool IsDestroyed { get; internal set; }

    internal List<Component> ComponentList => _components;

    public IReadOnlyList<Component> Components => _components;

    public void SetActive(bool value)
    {
        if (_activeSelf == value)
        {
            return;
        }

        _activeSelf = value;
        SceneWorld.Current.RefreshActive(this);
    }

    public T AddComponent<T>()
        where T : Component, new() => (T)SceneWorld.Current.AddComponent(this, new T());

    /// <summary>Attaches an already-made component (for components that need constructor arguments).</summary>
    public T AddComponent<T>(T component)
        where T : Component => (T)SceneWorld.Current.AddComponent(this, component);

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T GetOrAddComponent<T>()
        where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    /// <summary>The first component of type T here or in the children, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }

        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false, List<T>? into = null)
        where T : class
    {
        into ??= new List<T>();
        CollectInChildren(into, includeInactive);
        return into;
    }

    private void CollectInChildren<T>(List<T> into, bool includeInactive)
        where T : class
    {
        if (IsDestroyed || (!includeInactive && !ActiveInHierarchy))
        {
            return;
        }

        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                into.Add(t);
            }
        }

        foreach (var child in Transform.Children)
        {
            child.SceneObject.CollectInChildren(into, includeInactive);
        }
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.SceneObject.GetComponent<T>();
            if (c != null)
            {
                return c;
            }
        }

        return null;
    }

    /// <summary>Finds an active object by name in every loaded scene (surviving objects included).</summary>
    public static SceneObject? Find(string name) => SceneWorld.Current.Find(name);

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public static void Destroy(SceneObject? obj)
    {
        if (obj != null)
        {
            SceneWorld.Current.Destroy(obj);
        }
    }

    /// <summary>Removes one component at the end of the frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component != null)
        {
            SceneWorld.Current.Destroy(component);
        }
    }

    /// <summary>Keeps a root object (and its children) alive when another scene is loaded.</summary>
    public static void DontDestroyOnLoad(SceneObject obj) => SceneWorld.Current.MarkSurviving(obj);

    /// <summary>Builds a copy of <paramref name="template"/> under <paramref name="parent"/>.</summary>
    public static SceneObject Instantiate(Template template, Transform? parent = null) => SceneWorld.Current.Instantiate(template, parent);

    public override string ToString() => $"SceneObject '{Name}'";
}
