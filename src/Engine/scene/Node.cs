using System.Numerics;

namespace ArenaBrawl.Engine;

/// <summary>
/// The place of a scene object: parent, ordered children and a local pose (position, rotation,
/// scale) relative to the parent. World values are derived lazily and cached until the node or an
/// ancestor changes. Every scene object owns exactly one node for its whole life.
/// </summary>
public partial class Node : IEngineObject
{
    private readonly List<Node> _children = new();
    private Node? _parent;

    /// <summary>Makes a node; the scene object that owns it attaches itself.</summary>
    public Node() { }

    /// <summary>The scene object this node belongs to.</summary>
    public SceneObject Object { get; internal set; } = null!;

    /// <inheritdoc />
    public bool IsDestroyed => Object.IsDestroyed;

    /// <summary>The parent node, or null for a root object.</summary>
    public Node? Parent => _parent;

    /// <summary>The top-most ancestor (this node when it is a root).</summary>
    public Node Root
    {
        get
        {
            var n = this;
            while (n._parent is not null) n = n._parent;
            return n;
        }
    }

    /// <summary>Number of direct children.</summary>
    public int ChildCount => _children.Count;

    /// <summary>Direct children in sibling order. Do not keep the list across frames.</summary>
    public IReadOnlyList<Node> Children => _children;

    /// <summary>The child at <paramref name="index"/> in sibling order.</summary>
    public Node GetChild(int index) => _children[index];

    /// <summary>Makes an empty node of the same kind for a copy; subclasses with extra state override it.</summary>
    protected internal virtual Node CreateCopy() => new();

    /// <summary>Copies this node's own (non-hierarchy) state onto a fresh copy made by <see cref="CreateCopy"/>.</summary>
    protected internal virtual void CopyStateTo(Node copy)
    {
        copy._localPosition = _localPosition;
        copy._localRotation = _localRotation;
        copy._localScale = _localScale;
        copy.MarkDirty();
    }

    /// <summary>True when <paramref name="ancestor"/> is this node or one of its ancestors.</summary>
    public bool IsChildOf(Node ancestor)
    {
        for (var n = this; n is not null; n = n._parent)
        {
            if (n == ancestor) return true;
        }
        return false;
    }

    /// <summary>First direct child with the given name, or null.</summary>
    public Node? FindChild(string name)
    {
        foreach (var c in _children)
        {
            if (c.Object.Name == name) return c;
        }
        return null;
    }

    /// <summary>
    /// Finds a descendant by a '/'-separated path of child names ("Body/Head"), or null.
    /// Inactive children are included.
    /// </summary>
    public Node? Find(string path)
    {
        Node? n = this;
        foreach (var part in path.Split('/'))
        {
            if (part.Length == 0) continue;
            n = n.FindChild(part);
            if (n is null) return null;
        }
        return n;
    }

    /// <summary>First descendant (depth-first, inactive included) with the given name, or null.</summary>
    public Node? FindRecursive(string name)
    {
        foreach (var c in _children)
        {
            if (c.Object.Name == name) return c;
            var hit = c.FindRecursive(name);
            if (hit is not null) return hit;
        }
        return null;
    }

    /// <summary>Position among the parent's children (or among its scene's roots).</summary>
    public int SiblingIndex
    {
        get
        {
            if (_parent is not null) return _parent._children.IndexOf(this);
            return Object.Scene?.IndexOfRoot(Object) ?? 0;
        }
        set
        {
            if (_parent is not null)
            {
                _parent._children.Remove(this);
                _parent._children.Insert(Math.Clamp(value, 0, _parent._children.Count), this);
            }
            else
            {
                Object.Scene?.MoveRoot(Object, value);
            }
        }
    }

    /// <summary>Moves this node to the front of its siblings.</summary>
    public void SetAsFirstSibling() => SiblingIndex = 0;

    /// <summary>Moves this node to the end of its siblings.</summary>
    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>
    /// Re-parents this node. With <paramref name="keepWorldPose"/> the world pose stays as it is and
    /// the local pose is recomputed; otherwise the local pose is kept and the world pose follows
    /// the new parent. A null parent makes it a root of the active scene (or of its template).
    /// </summary>
    public void SetParent(Node? parent, bool keepWorldPose = true)
    {
        if (parent == _parent) return;
        if (parent is not null && parent.IsChildOf(this))
        {
            throw new InvalidOperationException($"Cannot parent '{Object.Name}' under its own descendant '{parent.Object.Name}'.");
        }
        Vector3 pos = Position;
        Quaternion rot = Rotation;
        Vector3 scale = LossyScale;
        Object.BeforeReparent(parent);
        _parent?._children.Remove(this);
        _parent = parent;
        parent?._children.Add(this);
        if (keepWorldPose)
        {
            SetWorldPose(pos, rot, scale);
        }
        MarkDirty();
        Object.AfterReparent();
    }

    internal void DetachForDestroy()
    {
        _parent?._children.Remove(this);
        _parent = null;
    }

    internal void AttachChildRaw(Node child)
    {
        child._parent = this;
        _children.Add(child);
        // The child may have cached a world pose while it had no parent.
        child.MarkDirtyFromParent();
    }

    /// <inheritdoc />
    public override string ToString() => $"Node({Object.Name})";
}
