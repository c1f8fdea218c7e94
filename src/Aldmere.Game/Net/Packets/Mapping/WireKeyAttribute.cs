namespace Aldmere;

/// <summary>The key under which a field or property travels.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
public sealed class WireKeyAttribute(string key, SentAs sentAs = SentAs.Declared) : Attribute
{
    public string Key => key;

    public SentAs SentAs => sentAs;

    /// <summary>A message without this key is malformed.</summary>
    public bool Required { get; init; }

    /// <summary>Names the set of keys that this one belongs to, in a record that has several.</summary>
    public string? Form { get; init; }
}

/// <summary>How a member travels, where its own type does not say.</summary>
public enum SentAs
{
    /// <summary>As declared: enumerations as ints, dates as milliseconds since 1970, vectors as three floats.</summary>
    Declared,

    /// <summary>As a byte. A flag is true when the byte is 1.</summary>
    Byte,
    Int,
    Long,

    /// <summary>The member holds seconds, and a long count of milliseconds travels.</summary>
    Milliseconds,
}
