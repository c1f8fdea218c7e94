namespace Aldmere.Engine;

/// <summary>Marks a plain class whose instances belong to their component, so that a clone gets its own.</summary>
/// <remarks>
/// A clone copies every field of a component, private ones too, and points references into the cloned tree at their
/// twins: in fields, structs, arrays, collections and delegates. A plain object is copied as well if the component's
/// constructor makes it, or its class has this mark or a <see cref="BindAttribute"/> member; any other (a table row,
/// a screen) is shared. Events, routine handles and <see cref="NotClonedAttribute"/> fields start afresh.
/// </remarks>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ClonedAttribute : Attribute;

/// <summary>Marks run-time state of a component that a clone must not inherit: it keeps its initial value.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NotClonedAttribute : Attribute;
