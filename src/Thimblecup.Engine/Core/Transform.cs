using System.Numerics;
using Thimblecup.Engine.Mathematics;

namespace Thimblecup.Engine.Core;

/// <summary>
/// Places an object in 2D relative to its parent: position, rotation in degrees (clockwise on
/// screen, since y points down), and scale. SceneWorld and screen space share the 1920x1080 reference
/// units; y grows downwards.
/// </summary>
public class Transform
{
    private readonly List<Transform> _children = new();
    private Vector2 _localPosition;
    private float _localRotation;
    private Vector2 _localScale = Vector2.One;

    // Matrices are kept until something they depend on changes. A transform whose world matrix is stale has
    // stale descendants too (marking walks down, a refresh needs the parent's fresh matrix first), so marking
    // stops at the first transform already stale.
    private Matrix3x2 _localMatrix;
    private Matrix3x2 _localToWorld;
    private bool _localMatrixStale = true;
    private bool _worldMatrixStale = true;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => _children;

    public int ChildCount => _children.Count;

    public virtual Vector2 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (value != _localPosition)
            {
                _localPosition = value;
                MarkLocalMatrixStale();
            }
        }
    }

    public float LocalRotation
    {
        get => _localRotation;
        set
        {
            if (value != _localRotation)
            {
                _localRotation = value;
                MarkLocalMatrixStale();
            }
        }
    }

    public Vector2 LocalScale
    {
        get => _localScale;
        set
        {
            if (value != _localScale)
            {
                _localScale = value;
                MarkLocalMatrixStale();
            }
        }
    }

    /// <summary>Parent space from local space: scale, then rotate, then translate.</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            if (_localMatrixStale)
            {
                _localMatrix = Matrix3x2.CreateScale(_localScale) *
                    Matrix3x2.CreateRotation(_localRotation * MathUtil.DEG_TO_RAD) *
                    Matrix3x2.CreateTranslation(LocalPosition);
                _localMatrixStale = false;
            }

            return _localMatrix;
        }
    }

    public Matrix3x2 LocalToWorld
    {
        get
        {
            if (_worldMatrixStale)
            {
                _localToWorld = Parent == null ? LocalMatrix : LocalMatrix * Parent.LocalToWorld;
                _worldMatrixStale = false;
            }

            return _localToWorld;
        }
    }

    public Matrix3x2 WorldToLocal => Matrix3x2.Invert(LocalToWorld, out var inv) ? inv : Matrix3x2.Identity;

    public Vector2 Position
    {
        get => Vector2.Transform(Vector2.Zero, LocalToWorld);
        set => LocalPosition = Parent == null ? value : Vector2.Transform(value, Parent.WorldToLocal);
    }

    /// <summary>Sum of the rotations up the chain (exact for uniform scales).</summary>
    public float Rotation => Parent == null ? _localRotation : _localRotation + Parent.Rotation;

    public Vector2 LossyScale => Parent == null ? _localScale : _localScale * Parent.LossyScale;

    public int SiblingIndex => Parent == null ? 0 : Parent._children.IndexOf(this);

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    public Vector2 InverseTransformPoint(Vector2 world) => Vector2.Transform(world, WorldToLocal);

    /// <summary>Moves this transform under <paramref name="parent"/> (null: the scene root).</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = false)
    {
        if (parent == Parent)
        {
            return;
        }

        for (var p = parent; p != null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"Cannot parent '{SceneObject.Name}' under its own child '{parent!.SceneObject.Name}'");
            }
        }

        var world = Position;
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        OnParentChanged();
        if (worldPositionStays)
        {
            Position = world;
        }

        SceneWorld.Current.OnReparented(SceneObject);
    }

    public void SetSiblingIndex(int index)
    {
        if (Parent == null)
        {
            return;
        }

        var list = Parent._children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public Transform GetChild(int index) => _children[index];

    /// <summary>Finds a descendant by name, depth first; a path "a/b" walks children by name.</summary>
    public Transform? Find(string name)
    {
        if (name.Contains('/'))
        {
            var t = this;
            foreach (var part in name.Split('/'))
            {
                t = t._children.FirstOrDefault(c => c.SceneObject.Name == part);
                if (t == null)
                {
                    return null;
                }
            }

            return t;
        }

        foreach (var c in _children)
        {
            if (c.SceneObject.Name == name)
            {
                return c;
            }

            var deep = c.Find(name);
            if (deep != null)
            {
                return deep;
            }
        }

        return null;
    }

    /// <summary>Destroys every child (at the end of the frame), the usual step before a rebuild.</summary>
    public void DestroyChildren()
    {
        foreach (var c in _children.ToArray())
        {
            SceneObject.Destroy(c.SceneObject);
        }
    }

    /// <summary>Links under a parent at creation, before the object is registered anywhere.</summary>
    internal void SetParentSilently(Transform parent)
    {
        Parent = parent;
        parent._children.Add(this);
        OnParentChanged();
    }

    internal void DetachFromParent()
    {
        Parent?._children.Remove(this);
        Parent = null;
        OnParentChanged();
    }

    /// <summary>The parent's space is another one now: everything kept from the old one is stale.</summary>
    private protected virtual void OnParentChanged() => MarkLocalMatrixStale();

    /// <summary>This transform's own placement changed: its matrix and every world matrix below it are stale.</summary>
    private protected void MarkLocalMatrixStale()
    {
        _localMatrixStale = true;
        MarkWorldMatrixStale();
    }

    private void MarkWorldMatrixStale()
    {
        if (_worldMatrixStale)
        {
            return;
        }

        _worldMatrixStale = true;
        var children = _children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].MarkWorldMatrixStale();
        }
    }
}
