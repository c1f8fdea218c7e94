namespace Aldmere.Engine;

/// <summary>Adds a library's own words to the template language. One is made for each template that is built.</summary>
public abstract class TemplateDialect
{
    /// <summary>Whether an element of this name is a plain object, although no component is called so.</summary>
    public virtual bool IsPlainObject(string tag) => false;

    /// <summary>
    /// Runs when all objects exist and no member is set. It takes away the attributes that are its own.
    /// </summary>
    public virtual void Prepare(TemplateNode root) { }

    /// <summary>Reads a value of a type that only this library knows; null for any other type.</summary>
    public virtual object? Convert(string text, Type type, ValueReader reader) => null;

    /// <summary>Runs when all members are set and bound.</summary>
    public virtual void Finish(TemplateNode root) { }
}

/// <summary>Names the dialect that an assembly brings.</summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class TemplateDialectAttribute(Type dialect) : Attribute
{
    public Type Dialect { get; } = dialect;
}
