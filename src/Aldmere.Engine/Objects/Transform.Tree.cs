namespace Aldmere.Engine;

public sealed partial class Transform
{
    private readonly List<Transform> children = [];
    private Transform? parent;

    /// <summary>The transform above this one. Setting it keeps the world pose.</summary>
    public Transform? Parent
    {
        get => parent;
        set => SetParent(value);
    }

    public Transform Root => parent?.Root ?? this;

    /// <summary>The children in order. The list is live: copy it before moving them.</summary>
    public ListView<Transform> Children => new(children);

    public int ChildCount => children.Count;

    /// <summary>The names from the root down to this object, joined by slashes.</summary>
    public string Path => parent is null ? Name : $"{parent.Path}/{Name}";

    /// <summary>Grows whenever an object comes or goes anywhere under this one.</summary>
    internal int TreeVersion { get; private set; }

    public Transform GetChild(int index) => children[index];

    public List<Transform>.Enumerator GetEnumerator() => children.GetEnumerator();

    /// <summary>Makes this the last child of another transform, or with null a root.</summary>
    public void SetParent(Transform? newParent, bool keepWorldPose = true)
    {
        newParent = newParent.OrNull();
        if (ReferenceEquals(newParent, parent) || GameObject.IsDying)
            return;

        if (newParent is not null && newParent.IsChildOf(this))
            throw new ArgumentException($"{Name} cannot be put under itself.", nameof(newParent));

        var formerScene = GameObject.Scene;
        var (position, rotation, scale) = (Position, Rotation, LossyScale);
        Unlink();
        parent = newParent;
        parent?.children.Add(this);
        parent?.MarkTreeChanged();
        if (keepWorldPose)
            SetWorldPose(position, rotation, scale);

        bool wasActive = GameObject.ActiveInHierarchy;
        GameObject.OnParentChanged(formerScene);
        if (wasActive)
            AnnounceNewParent();
    }

    public void DetachChildren()
    {
        foreach (var child in children.ToArray())
            child.SetParent(null);
    }

    /// <summary>Whether this is the other transform or lies anywhere under it.</summary>
    public bool IsChildOf(Transform other) => this == other || (parent?.IsChildOf(other) ?? false);

    /// <summary>The child, active or not, with a name or at a path such as "Frame/Title"; else null.</summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        if (path.IsEmpty)
            return this;

        int slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        var rest = slash < 0 ? [] : path[(slash + 1)..];
        if (name is "..")
            return parent?.Find(rest);

        foreach (var child in children)
        {
            if (name.SequenceEqual(child.Name) && child.Find(rest) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>The first transform of that name anywhere under this one, depth first, active or not.</summary>
    public Transform? FindDescendant(string name)
    {
        foreach (var child in children)
        {
            if ((child.Name == name ? child : child.FindDescendant(name)) is { } found)
                return found;
        }

        return null;
    }

    public int GetSiblingIndex() => parent?.children.IndexOf(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (parent is null)
            return;

        parent.children.Remove(this);
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
        parent.MarkChanged();
    }

    internal void Unlink()
    {
        parent?.children.RemoveAt(parent.children.LastIndexOf(this));
        parent?.MarkTreeChanged();
        parent = null;
        Invalidate();
    }

    private void MarkTreeChanged()
    {
        for (var node = this; node is not null; node = node.parent)
            node.TreeVersion++;

        MarkChanged();
    }

    private void AnnounceNewParent()
    {
        using var behaviours = ScratchList<Behaviour>.Rent();
        GameObject.GetComponentsInChildren(behaviours);
        foreach (var behaviour in behaviours)
            behaviour.Run(Hook.ParentChanged);
    }
}
