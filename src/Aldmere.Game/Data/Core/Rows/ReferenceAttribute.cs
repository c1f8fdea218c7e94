namespace Aldmere;

/// <summary>Marks a column as naming something else, for the content check. Zero, less and empty name nothing.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Parameter)]
public abstract class ReferenceAttribute : Attribute;

/// <summary>The column holds a text id; a short id is taken to be of the given kind.</summary>
public sealed class TextRefAttribute(eSTRING_TYPE kind = eSTRING_TYPE.NONE) : ReferenceAttribute
{
    public eSTRING_TYPE Kind => kind;
}

/// <summary>The column holds the id (the first column) of a row of another table.</summary>
public sealed class RowRefAttribute(ResourceType table) : ReferenceAttribute
{
    public ResourceType Table => table;
}

/// <summary>The column names an asset; the format turns the cell into the asset's path.</summary>
public class AssetRefAttribute(string format = "{0}") : ReferenceAttribute
{
    public string Format => format;

    /// <summary>The assets that have to exist for a cell.</summary>
    public virtual IEnumerable<string> PathsOf(string name) => [string.Format(Format, name)];
}

/// <summary>A model column, which may start with the separator that the monster's loader drops.</summary>
public sealed class ModelRefAttribute(string format) : AssetRefAttribute(format)
{
    public override IEnumerable<string> PathsOf(string name) =>
        base.PathsOf(name.StartsWith('\\') || name.StartsWith('/') ? MonsterUnitSkin.ModelPath(name) : name);
}

/// <summary>The column names a sprite of one of the atlases.</summary>
public sealed class SpriteRefAttribute : ReferenceAttribute;
