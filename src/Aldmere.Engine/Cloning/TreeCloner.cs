/*
 * Copies a tree of game objects in two passes. MakeTwins first builds the whole new tree and
 * records each original with its counterpart in twins; CopyFields then fills in the components,
 * taking the fields from their ClonePlan and sending each value through Map. The order matters,
 * because a field may refer to a component anywhere in the tree, and Map can only redirect it once
 * its twin exists. Since twins fills up as the work goes on, Clone makes a new instance for each
 * run.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Aldmere.Engine;

/// <summary>One cloning of a tree: it makes the twins, then copies their fields with references remapped.</summary>
internal sealed class TreeCloner
{
    private static readonly Dictionary<Type, bool> PlainValues = [];

    /// <summary>
    /// Keys are compared by identity, so two distinct objects that count as equal still get a twin
    /// each.
    /// </summary>
    private readonly Dictionary<object, object> twins = new(ReferenceEqualityComparer.Instance);
    private readonly List<Component> originals = [];

    /// <summary>Clones the tree as a template, and gives the twin of one of its objects or components.</summary>
    public static EngineObject Clone(GameObject root, EngineObject wanted)
    {
        var cloner = new TreeCloner();
        var clone = GameObject.CreateTemplate(root.Name);
        cloner.MakeTwins(root, clone);
        foreach (var original in cloner.originals)
            cloner.CopyFields(original, cloner.twins[original], ClonePlan.Of(original.GetType()));

        clone.FinishBuilding();
        // An engine object outside the tree has no twin and would come back as itself.
        return cloner.Map(wanted);
    }

    /// <summary>Whether values of the type hold no reference that could need remapping.</summary>
    public static bool IsPlainValue(Type type)
    {
        if (PlainValues.TryGetValue(type, out bool isPlain))
            return isPlain;

        // The primitive test must come before the fields are walked, since a primitive such as int
        // has a field of its own type and the recursion would not end.
        return PlainValues[type] =
            type.IsPrimitive
            || type.IsEnum
            || type == typeof(string)
            || (
                type.IsValueType
                && type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                    .All(field => IsPlainValue(field.FieldType))
            );
    }

    /// <summary>What the clone holds where the original holds this value.</summary>
    public T Map<T>(T value) => (T)Map(value, null)!;

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = nameof(MemberwiseClone))]
    private static extern object ShallowCopy(object source);

    private object? Map(object? value, ClonePlan? owned)
    {
        if (value is null || IsPlainValue(value.GetType()))
            return value;

        if (twins.TryGetValue(value, out object? twin))
            return twin;

        // Past the twin lookup, an engine object lies outside the tree, so original and clone
        // share it.
        if (value is EngineObject)
            return value;

        if (value is Delegate method)
            return Rebind(method);

        var type = value.GetType();
        if (CollectionCopier.Handles(type))
            return twins[value] = CollectionCopier.Copy((IEnumerable)value, this);

        // The owned plan fits only while the field holds the type that the constructor put there.
        // After a replacement by another type, that type's own plan decides whether the object is
        // copied or shared.
        var plan = owned?.Type == type ? owned : ClonePlan.Of(type);
        if (plan != owned && !plan.IsAlwaysCopied && !type.IsValueType)
            return value;

        // The copy is recorded before its fields are filled, so an object that refers back to
        // itself finds its twin instead of recursing forever.
        object copy = twins[value] = ShallowCopy(value);
        CopyFields(value, copy, plan);
        return copy;
    }

    private void MakeTwins(GameObject original, GameObject clone)
    {
        twins[original] = clone;
        twins[original.Transform] = clone.Transform;
        clone.Layer = original.Layer;
        clone.Tag = original.Tag;
        clone.SetActive(original.ActiveSelf);
        clone.Transform.LocalPosition = original.Transform.LocalPosition;
        clone.Transform.LocalRotation = original.Transform.LocalRotation;
        clone.Transform.LocalScale = original.Transform.LocalScale;

        // The first component is passed over as the Transform, which was paired and placed above.
        foreach (var component in original.Components.Skip(1))
        {
            var twin = clone.AddComponent(component.GetType());
            // Enabled is carried over by hand because a ClonePlan stops below Behaviour and leaves
            // out the fields of that class and its bases.
            if (component is Behaviour behaviour)
                ((Behaviour)twin).Enabled = behaviour.Enabled;

            twins[component] = twin;
            originals.Add(component);
        }

        foreach (var child in original.Transform)
            MakeTwins(child.GameObject, new GameObject(child.Name, clone.Transform));
    }

    /// <summary>
    /// The copy may be a boxed struct; the fields are then set inside the box, which Map returns.
    /// </summary>
    private void CopyFields(object original, object copy, ClonePlan plan)
    {
        foreach (var (field, owned) in plan.Fields)
            field.SetValue(copy, Map(field.GetValue(original), owned));
    }

    /// <summary>
    /// Handles each method of a multicast delegate separately and keeps their order. A static
    /// method has a null target, which maps to itself, so it is reused as it is; a method on a
    /// cloned component is bound to the twin.
    /// </summary>
    private Delegate? Rebind(Delegate methods)
    {
        Delegate? rebound = null;
        foreach (var method in methods.GetInvocationList())
        {
            object? target = Map(method.Target);
            bool isShared = ReferenceEquals(target, method.Target);
            rebound = Delegate.Combine(
                rebound,
                isShared ? method : Delegate.CreateDelegate(method.GetType(), target, method.Method)
            );
        }

        return rebound;
    }
}
