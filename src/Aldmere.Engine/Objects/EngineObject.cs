using System.Diagnostics.CodeAnalysis;

namespace Aldmere.Engine;

/// <summary>Anything that the engine can clone and destroy: scene objects, components and assets.</summary>
/// <remarks>
/// A destroyed object equals null through <c>==</c>, yet keeps its identity as a dictionary key. <c>?.</c>, <c>??</c>,
/// <c>is null</c> and unconstrained generic code cannot see that it is gone: there, test <see cref="IsAlive"/> or go
/// through <see cref="EngineObjectExtensions.OrNull"/>.
/// </remarks>
public abstract class EngineObject
{
    private const string CloneSuffix = "(Clone)";

    private static int lastInstanceId;

    public virtual string Name { get; set; } = "";

    /// <summary>A number that no other object of this run has; later objects have higher ones.</summary>
    public int InstanceId { get; private set; } = Interlocked.Increment(ref lastInstanceId);

    /// <summary>False once the object has been destroyed.</summary>
    public bool IsAlive { get; internal set; } = true;

    /// <summary>True from the moment that destruction begins, while its hooks still see a living object.</summary>
    internal bool IsDying { get; set; }

    public static bool operator ==(EngineObject? left, EngineObject? right) =>
        ReferenceEquals(left, right) || (left is null && !right!.IsAlive) || (right is null && !left!.IsAlive);

    public static bool operator !=(EngineObject? left, EngineObject? right) => !(left == right);

    /// <summary>Whether a value of any type is neither null nor a destroyed engine object.</summary>
    public static bool Exists([NotNullWhen(true)] object? value) =>
        value is not (null or EngineObject { IsAlive: false });

    /// <summary>Destroys the object at the end of this frame, or of the one in which the scaled delay ends.</summary>
    public static void Destroy(EngineObject? target, float delay = 0)
    {
        if (target != null)
            DestructionQueue.Add(target, delay);
    }

    /// <summary>Destroys the object now. Destroying twice, or destroying null, does nothing.</summary>
    public static void DestroyImmediate(EngineObject? target)
    {
        if (target != null && !target.IsDying)
            target.DestroyNow();
    }

    /// <summary>Keeps the whole tree that holds the object when scenes are loaded.</summary>
    public static void DontDestroyOnLoad(EngineObject target) =>
        OwnerOf(target)?.Transform.Root.GameObject.MoveToScene(Scenes.Persistent);

    /// <summary>Clones an asset, or the tree under a scene object or component, and wakes the clone.</summary>
    /// <remarks>See <see cref="ClonedAttribute"/> for what a clone copies and what it shares.</remarks>
    public static T Instantiate<T>(T original, Transform? parent = null, bool keepWorldPose = false)
        where T : EngineObject
    {
        T clone = CloneAsleep(original);
        if (OwnerOf(clone) is not { } root)
            return clone;

        if (keepWorldPose)
            root.Transform.TakeWorldPoseOf(OwnerOf(original)!.Transform);

        root.PlaceInScene(parent, keepWorldPose);
        return clone;
    }

    /// <summary>Clones a tree and wakes it at a place in the world.</summary>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : EngineObject
    {
        T clone = CloneAsleep(original);
        if (OwnerOf(clone) is not { } root)
            return clone;

        root.Transform.LocalPosition = parent == null ? position : parent.InverseTransformPoint(position);
        root.Transform.LocalRotation = parent == null ? rotation : Quaternion.Inverse(parent.Rotation) * rotation;
        root.PlaceInScene(parent);
        return clone;
    }

    /// <summary>Clones a tree as a template: it sleeps until <see cref="GameObject.PlaceInScene"/>.</summary>
    public static T CloneAsleep<T>(T original)
        where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        ObjectDisposedException.ThrowIf(!original.IsAlive, original);

        var clone = (T)(OwnerOf(original) is { } root ? TreeCloner.Clone(root, original) : original.CloneAsset());
        clone.Name = original.Name + CloneSuffix;
        return clone;
    }

    /// <summary>The first component of a type on an active object, or null.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false)
        where T : class => FindObjectsOfType<T>(includeInactive).FirstOrDefault();

    /// <summary>Every component of a type in the loaded scenes. This walks all objects.</summary>
    public static T[] FindObjectsOfType<T>(bool includeInactive = false)
        where T : class =>
        [
            .. Scenes
                .AllRoots()
                .Where(root => includeInactive || root.ActiveSelf)
                .SelectMany(root => root.GetComponentsInChildren<T>(includeInactive)),
        ];

    public sealed override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public sealed override int GetHashCode() => InstanceId;

    public override string ToString() => $"{Name} ({GetType().Name})";

    internal virtual void DestroyNow()
    {
        IsDying = true;
        OnReleased();
        IsAlive = false;
    }

    /// <summary>Copies an asset field by field. An asset that owns something changeable copies that too.</summary>
    protected virtual EngineObject CloneAsset()
    {
        var clone = (EngineObject)MemberwiseClone();
        clone.InstanceId = Interlocked.Increment(ref lastInstanceId);
        return clone;
    }

    /// <summary>Lets a destroyed asset give back what it holds. Scene objects and components do not get this.</summary>
    protected virtual void OnReleased() { }

    private static GameObject? OwnerOf(EngineObject target) =>
        target is Component component ? component.GameObject : target as GameObject;
}

/// <summary>Bridges destroyed objects to the operators that only know plain null.</summary>
public static class EngineObjectExtensions
{
    /// <summary>The object, or a plain null if it has been destroyed: <c>label.OrNull()?.Hide()</c>.</summary>
    public static T? OrNull<T>(this T? target)
        where T : EngineObject => target == null ? null : target;
}
