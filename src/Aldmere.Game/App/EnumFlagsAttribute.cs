namespace Aldmere;

/// <summary>Marks an enumeration field that holds a set of flags rather than one member.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EnumFlagsAttribute : Attribute;
