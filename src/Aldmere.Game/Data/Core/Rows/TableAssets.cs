/*
 * Path formats in which {0} takes the text of a cell, so that a table stores a bare name and the
 * folder and extension stand here.
 */
namespace Aldmere;

/// <summary>Where the assets lie that table columns name, as formats for <see cref="AssetRefAttribute"/>.</summary>
public static class TableAssets
{
    public const string Image = "Image/{0}";
    public const string ItemIcon = "Image/ItemIcon/{0}.png";
    public const string MobIcon = "Image/MobIcon/{0}.png";
    public const string SkillIcon = "Image/Skillicon/{0}.png";
    public const string PopupPicture = "Image/Popup/{0}.png";
    public const string DailyPicture = "Image/DailyIllust/{0}.png";
    public const string Effect = "Effect/{0}.prefab";
    public const string Monster = "Monster/{0}.prefab";
    /// <summary>
    /// The name is used twice: a cell "a01" gives Map/a01/a01.prefab.
    /// </summary>
    public const string Map = "Map/{0}/{0}.prefab";
    public const string MapByPath = "Map/{0}.prefab";
    public const string Sound = "Sound/{0}";
}
