namespace Aldmere;

public sealed partial class ItemInfoData
{
    /// <summary>The editions of an NFT share one picture.</summary>
    private static readonly string[] EditionMarks = ["GENERAL_", "PREMIUM_", "GUILDPET_G_", "GUILDPET_P_"];

    private bool HasFemaleForm => requirement_Class == eREQUIREMENT_CLASS.ALL && equip_Type == eEQUIP_TYPE.COSTUME;

    /// <summary>The small icon, in the form that the player's hero would wear.</summary>
    public string GetIconNameS() => HasFemaleForm && IsOwnHeroFemale() ? ToFemale(icon_Name_S) : icon_Name_S;

    public string GetPrefabName(bool isFemale) => HasFemaleForm && isFemale ? ToFemale(prefab_Name) : prefab_Name;

    /// <summary>The web address of the item's NFT picture, or the empty text when it has none.</summary>
    public string GetNftIconPath()
    {
        if (icon_Name_L.Length == 0)
            return "";

        var picture = EditionMarks.Aggregate(icon_Name_L, (name, mark) => name.Replace(mark, ""));
        return $"{FrontWebManager.format_nft}bgremoval/{picture}.png";
    }

    private static bool IsOwnHeroFemale() =>
        GameUnitManager.IsValid()
        && GameUnitManager.Instance.Avatar?.PcStatus.Actor is { } hero
        && hero.Class.IsFemale();

    private static string ToFemale(string name) => name.Replace("_Male_", "_Female_");
}
