namespace Aldmere;

// The costume tab of the panel: the costume and pet slots, the switches that show or hide the costumes on the
// hero, and the two closets.
public partial class InvenItemPanel
{
    private const int CostumeReturnText = 9500;

    /// <summary>What the server is told to show or hide.</summary>
    public enum SkinType
    {
        None,
        Weapon_costume,
        Armor_costume,
    }

    [Bind]
    public GameObject? EquipSlot_Costume;

    [Bind]
    public ItemSlot? slot_WeaponCostume;

    [Bind]
    public ItemSlot? slot_LayerdWeaponCostume;

    [Bind]
    public ItemSlot? slot_ArmorCostume;

    [Bind]
    public ItemSlot? slot_LayerdArmorCostume;

    [Bind]
    public ItemSlot? slot_Pet;

    [Bind]
    public GameObject? WeaponCostumeStateBtn;

    [Bind]
    public GameObject? ArmorCostumeStateBtn;

    [Bind]
    public GameObject? WeaponCostumeCheck;

    [Bind]
    public GameObject? ArmorCostumeCheck;

    [Bind]
    public GameObject? WeaponCostumeStateBtnDim;

    [Bind]
    public GameObject? ArmorCostumeStateBtnDim;

    [Bind]
    public InvenCostumeStat? costumeStat;

    [Bind]
    public InvenCostumeCollect? costumeCollect;

    [Bind]
    public InvenPetCollect? petCollect;

    private void SetCostumeSlots()
    {
        (ItemSlot? Slot, eEQUIP_SLOT Worn)[] slots =
        [
            (slot_WeaponCostume, eEQUIP_SLOT.COSTUME_WEAPON),
            (slot_LayerdWeaponCostume, eEQUIP_SLOT.LAYERED_COSTUME_WEAPON),
            (slot_ArmorCostume, eEQUIP_SLOT.COSTUME_ARMOR),
            (slot_LayerdArmorCostume, eEQUIP_SLOT.LAYERED_COSTUME_ARMOR),
            (slot_Pet, eEQUIP_SLOT.PET),
        ];
        foreach (var (slot, worn) in slots)
        {
            if (slot is not null)
                SetSlotIcon(worn, ItemSlot.StateMode.EquipIdle, slot);
        }
    }

    /// <summary>
    /// A switch shows only while a costume of its kind is worn; both are covered where the look cannot change now:
    /// in a room of a match or a raid, in a story fight, or anywhere outside the town.
    /// </summary>
    private void SetCostumeButtons()
    {
        if (WeaponCostumeStateBtn is null || ArmorCostumeStateBtn is null)
            return;

        var inventory = VData.Instance.AvatarInvenMng;
        bool IsWorn(eEQUIP_SLOT slot) => inventory.GetEquipItem(slot) is not null;
        ArmorCostumeStateBtn.SetActive(IsWorn(eEQUIP_SLOT.COSTUME_ARMOR) || IsWorn(eEQUIP_SLOT.LAYERED_COSTUME_ARMOR));
        WeaponCostumeStateBtn.SetActive(
            IsWorn(eEQUIP_SLOT.COSTUME_WEAPON) || IsWorn(eEQUIP_SLOT.LAYERED_COSTUME_WEAPON)
        );
        SetCostumeChecks();
        var isLocked = IsLookLocked();
        GameUtility.SetActive(ArmorCostumeStateBtnDim, isLocked);
        GameUtility.SetActive(WeaponCostumeStateBtnDim, isLocked);
    }

    /// <summary>The check marks follow what the hero shows.</summary>
    public void SetCostumeChecks()
    {
        GameUtility.SetActive(ArmorCostumeCheck, Hero.IsCostumeSkin);
        GameUtility.SetActive(WeaponCostumeCheck, Hero.IsWeaponCostumeSkin);
    }

    private static bool IsLookLocked()
    {
        var popup = UIStateManager.IsValid() ? UIStateManager.Instance.GetCurState()?.Popup : null;
        return popup is PvPRoomState
            || popup?.Popup is RaidInRoomState
            || IsScenarioDungeon
            || UIManager.Instance.GetCurrentScene != SCENE_ORDER.TOWN;
    }

    public void OnClickVisiableWeaponCostume() =>
        NetworkManager.Instance.RequestCharSkinChange((int)SkinType.Weapon_costume).WrapNetworkErrors();

    public void OnClickVisiableCostume() =>
        NetworkManager.Instance.RequestCharSkinChange((int)SkinType.Armor_costume).WrapNetworkErrors();

    /// <summary>A covered switch says why it cannot be pressed.</summary>
    public void OnClickVisiableCostumeReturn() =>
        UIManager.Instance.AlertPopupState(CostumeReturnText.ToText(eSTRING_TYPE.UI), AlertPopupScript.BUTTONTYPE.OK);

    private void SetCollections()
    {
        costumeCollect?.SetStat();
        petCollect?.SetStat();
    }
}
