namespace Aldmere;

// The parts that make up a class's preview hero: its worn items, its animation controller and its body.
public sealed partial class CreatePlayerManager
{
    private const string WeaponAnimations = "_Weapon_A";
    private const string TownAnimations = "_Town";

    private static readonly (eEQUIP_SLOT Slot, string Prefix)[] WornSlots =
    [
        (eEQUIP_SLOT.WEAPON, "Weapon"),
        (eEQUIP_SLOT.HEAD, "Head"),
        (eEQUIP_SLOT.UPPER, "Upper"),
        (eEQUIP_SLOT.PANTS, "Pants"),
        (eEQUIP_SLOT.GLOVE, "Glove"),
        (eEQUIP_SLOT.BOOTS, "Boots"),
    ];

    // The items shown on a class that the account has not made yet, and the weapon that the creation screen switches to.
    private static readonly (BasisType Item, string Prefix)[] DefaultParts =
    [
        (BasisType.MakePcWeaponItem, "Weapon"),
        (BasisType.MakePcWeapon1Item, "Weapon"),
        (BasisType.MakePcArmorHeadItem, "Head"),
        (BasisType.MakePcArmorUpperItem, "Upper"),
        (BasisType.MakePcArmorPantsItem, "Pants"),
        (BasisType.MakePcArmorGloveItem, "Glove"),
        (BasisType.MakePcArmorBootsItem, "Boots"),
    ];

    /// <summary>The part paths of a class's preview hero: the account's own hero as it is dressed, else the default.</summary>
    public static string[] SetPerClass(int cls)
    {
        var heroClass = (eREQUIREMENT_CLASS)cls;
        var user = VData.Instance.UserData;
        if (!user.ContainMyHero(heroClass) || user.GetMyHeroActorOrDefault(heroClass, false) is not { } actor)
            return GetDefaultItem(cls);

        List<string> parts = [];
        foreach (var (slot, prefix) in WornSlots)
        {
            if (actor.EquipMng?.GetEquip(slot)?.getItemInfoSet is { } row)
                GetEquipItem(row.index, prefix, parts);
        }

        parts.Add("AniCtrl:" + actor.aniCtrl);
        parts.Add("Avatar:" + actor.avatar);
        return [.. parts];
    }

    /// <summary>Adds the model parts of an item, each after its kind; nothing for an unknown item.</summary>
    public static void GetEquipItem(int index, string prefix, List<string> output)
    {
        var row = ItemInfoDataManager.Instance.Get(index);
        if (row is null || new PlayerStatus().GetPathParts(row) is not { Length: > 0 } names)
            return;

        // An item without a model of its own has nothing to load.
        foreach (var name in names.Where(name => name.Length > 0))
            output.Add(prefix + ":" + name);
    }

    public static string[] GetDefaultItem(int cls)
    {
        List<string> parts = [];
        foreach (var (item, prefix) in DefaultParts)
            GetEquipItem(item.GetInt(cls), prefix, parts);

        var secondWeapon = ItemInfoDataManager.Instance.Get(BasisType.MakePcWeapon1Item.GetInt(cls));
        var holdsFirstWeapon =
            secondWeapon is not null && (int)secondWeapon.weapon_Type == BasisType.AWeaponType.GetInt(cls);
        var animations = holdsFirstWeapon ? WeaponAnimations : TownAnimations;
        parts.Add("AniCtrl:" + BasisType.AniControllerName.GetString(cls) + animations);
        parts.Add("Avatar:" + BasisType.AvatarName.GetString(cls));
        return [.. parts];
    }
}
