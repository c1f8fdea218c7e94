namespace Aldmere;

/// <summary>The categories by which resources are asked for. The member name is the category's text.</summary>
public enum eResourcePathCategoryTypes
{
    Animator,
    APKTable,
    Atlas,
    Avatar,
    Effect,
    Font,
    Image,
    LocalResource,
    Map,
    Monster,
    NPC,
    Opening,
    Pet,
    Player,
    Shadow,
    Sound,
    Table,
    TableBinary,
    UI,
    Weapon,
    END,
}

/// <summary>One node of the path map: the folder that stands for a logical name, and the bundle that holds it.</summary>
public sealed class PathInfo
{
    public string? Path { get; set; }

    public string? Bundle { get; set; }

    public bool IncludeSubFolder { get; set; } = true;

    public Dictionary<string, PathInfo>? Children { get; set; }

    public PathInfo? GetPath(string name) => Children?.GetValueOrDefault(name);
}

/// <summary>Holds the path map, which is read from the built-in resources at the first look-up.</summary>
public sealed class PathManager
{
    public const string ResourceName = "ResPath";

    private bool isInit;

    public Dictionary<string, PathInfo>? PathDic
    {
        get
        {
            if (!isInit)
                JsonFileHelper.ReadString(Resources.Load<TextAsset>(ResourceName)?.Text, out field);

            isInit = true;
            return field;
        }
    }

    public PathInfo? GetPathInfo(string name) => PathDic?.GetValueOrDefault(name);
}
