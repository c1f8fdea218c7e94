namespace Aldmere;

// The hero wearing the costume: a unit of the hero's own record, dressed in the costume for as long as the popup is
// open, and the record put back as it was when it closes. The costume's item and its main abilities beside it.
public sealed partial class ShopCostumeInfoPopup
{
    private const string AvatarId = "CostumeAvatar";
    private const string AvatarName = "CostumePlayer";
    private const float PreviewScale = 0.92f;

    private static readonly Dictionary<eOPTION_LIST, string> AbilityIcons = new()
    {
        [eOPTION_LIST.ability_defence_power] = "icon_defence_001",
        [eOPTION_LIST.ability_attack_power] = "icon_attack_001",
        [eOPTION_LIST.ability_hp] = "icon_hp_001",
    };

    public PlayerUnit? CostumeAvatar { get; private set; }

    /// <summary>What the preview changed on the hero's record, to be put back.</summary>
    public DummyData BeforeData { get; private set; }

    private ItemInfoData? costumeItem;

    private void ShowItem(ItemInfoData item)
    {
        ItemS?.Init(item, ItemSlot.StateMode.Idle);
        foreach (var widget in spr_Abilities.Concat<Widget>(lbl_TitleAbilities).Concat(lbl_AbilitiesValue))
            widget.GameObject.SetActive(false);

        var unit = new ItemUnit(item);
        List<AbilityValue> abilities = [.. unit.MainAbilities, .. unit.RandomAbilities];
        for (var place = 0; place < abilities.Count; place++)
        {
            if (abilities[place] is { IsMain: true } ability)
                ShowAbility(place, ability);
        }
    }

    private void ShowAbility(int place, AbilityValue ability)
    {
        if (place < spr_Abilities.Length && AbilityIcons.TryGetValue(ability.Option, out var icon))
        {
            spr_Abilities[place].SpriteName = icon;
            spr_Abilities[place].GameObject.SetActive(true);
        }

        if (place < lbl_TitleAbilities.Length)
        {
            lbl_TitleAbilities[place].Text = ability.OptionTitle;
            lbl_TitleAbilities[place].GameObject.SetActive(true);
        }

        if (place < lbl_AbilitiesValue.Length)
        {
            lbl_AbilitiesValue[place].Text = $"+ {ability.OptionValueStr}";
            lbl_AbilitiesValue[place].GameObject.SetActive(true);
        }
    }

    /// <summary>
    /// Makes the preview once: a unit of the hero's record, wearing the costume in its slot. The unit stands on the view's own stage, which the base
    /// draws into the picture.
    /// </summary>
    private void SetPlayer()
    {
        if (
            CostumeAvatar is null
            && GameUnitManager.IsValid()
            && VData.Instance.UserData.GetActorOrNull() is { EquipMng: { } worn } hero
        )
        {
            var slot = PreviewSlotOf(costumeItem, worn);
            BeforeData = new DummyData(hero.IsWeaponCostumeSkin, hero.IsCostumeSkin, worn.GetEquip(slot), slot);
            CostumeAvatar = MakeAvatar(hero);
            if (CostumeAvatar is not null && costumeItem is not null)
                Dress(CostumeAvatar, hero, worn, slot, costumeItem);
        }

        CamClipping?.Init(CameraClipping.ClippingMode.InvenAvatar);
    }

    private PlayerUnit? MakeAvatar(ActorData hero)
    {
        var unit = GameUnitManager.Instance.CreatePlayer(AvatarId, hero, false, false, GameUnitType.None);
        if (unit is null)
            return null;

        unit.GameObject.Name = AvatarName;
        SetPlayer(unit);
        unit.SetCardEffect(false);
        unit.FixedFxScale(PlayerUnit.CardFxType.Equip);
        unit.SetScale(PreviewScale);
        return unit;
    }

    /// <summary>
    /// The slot that the costume is tried on in: a weapon look in the weapon look's slot, an outfit in the outfit's,
    /// each the layered one when the hero wears something there, since that one is shown over the other.
    /// </summary>
    public static eEQUIP_SLOT PreviewSlotOf(ItemInfoData? item, EquipManager worn)
    {
        var (plain, layered) =
            item?.equip_Slot == eEQUIP_SLOT.COSTUME_WEAPON
                ? (eEQUIP_SLOT.COSTUME_WEAPON, eEQUIP_SLOT.LAYERED_COSTUME_WEAPON)
                : (eEQUIP_SLOT.COSTUME_ARMOR, eEQUIP_SLOT.LAYERED_COSTUME_ARMOR);
        return worn.GetEquip(layered) is not null ? layered : plain;
    }

    /// <summary>An outfit shows with the weapon's own look; a weapon look shows over the weapon, and the hero keeps its clothes.</summary>
    private static void Dress(PlayerUnit unit, ActorData hero, EquipManager worn, eEQUIP_SLOT slot, ItemInfoData item)
    {
        var isWeaponLook = item.equip_Slot == eEQUIP_SLOT.COSTUME_WEAPON;
        if (!isWeaponLook)
            hero.IsCostumeSkin = true;

        hero.IsWeaponCostumeSkin = isWeaponLook;
        worn.SetItem(new Equipment(item), (int)slot);
        unit.SetEquipment(false);
        unit.SetAnimatorController(hero.aniCtrl, false);
    }

    /// <summary>Puts the hero's record back as it was and lets the preview go.</summary>
    public void Init()
    {
        CostumeInfo = null;
        SetEmoticons(null);
        if (CostumeAvatar is null)
            return;

        if (VData.Instance.UserData.GetActorOrNull() is { EquipMng: { } worn } hero)
        {
            hero.IsWeaponCostumeSkin = BeforeData.isCardSkin;
            hero.IsCostumeSkin = BeforeData.isCostumeSkin;
            worn.SetItem(BeforeData.CosEquip, (int)BeforeData.SlotType);
        }

        CostumeAvatar = null;
        ClearPlayer();
        if (GameUnitManager.IsValid())
            GameUnitManager.Instance.Remove(AvatarId);
    }

    /// <summary>The hero's costume flags and the piece that was in the changed slot.</summary>
    public readonly record struct DummyData(
        bool isCardSkin,
        bool isCostumeSkin,
        Equipment? CosEquip,
        eEQUIP_SLOT SlotType
    );
}
