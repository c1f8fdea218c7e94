namespace Aldmere.Engine;

/// <summary>Marks a member that a template fills. A reference must be given unless its type is nullable.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class BindAttribute : Attribute;
