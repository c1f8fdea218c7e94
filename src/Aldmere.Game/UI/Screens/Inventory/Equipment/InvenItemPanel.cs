namespace Aldmere;

/// <summary>
/// The hero as the bag shows it: name and level, what is worn in each slot (the slots come in the template in the
/// order of the equipment slots), and the main stats. The user profile shows it too, in its information mode.
/// </summary>
public partial class InvenItemPanel : Behaviour
{
    private const int LevelText = 1232;

    [Bind]
    public GameObject? tex_PlayerGround;

    /// <summary>The hero's picture, where the bag has no turning figure of the hero.</summary>
    [Bind]
    public Picture? TexHero;

    [Bind]
    public Label? LblName;

    [Bind]
    public Label? LblLevel;

    [Bind]
    public Label? LblAtk;

    [Bind]
    public Label? LblDef;

    [Bind]
    public Label? LblHp;

    [Bind]
    public Label? LblSp;

    [Bind]
    public GameObject? StatFrame;

    [Bind]
    public GameObject? GoWaitChangeWeaponSlot;

    [Bind]
    public GameObject? EquipSlot_Equip;

    /// <summary>The buttons that wear the best of the bag and take everything off.</summary>
    [Bind]
    public GameObject? goAutoBtns;

    private GameObject? ChildObj;
    private ItemSlot[]? SlotArr;

    public bool CallbyInfoPopup { get; private set; }

    public bool IsOpenStatFrame { get; private set; }

    public ItemSlot[] GetSlotArr() => SlotArr ??= GetComponentsInChildren<ItemSlot>(true);

    public void Init(bool isEnable, bool isInfoPopup, bool needChangeTitle, bool isCostumeTap)
    {
        GameUtility.SetActive(EquipSlot_Equip, !isCostumeTap);
        GameUtility.SetActive(goAutoBtns, !isCostumeTap);
        ChildObj ??= GameUtility.FindChild(Transform, "PanelObj")?.GameObject ?? GameObject;
        ChildObj.SetActive(isEnable);
        if (!isEnable)
            return;

        SetInfo();
        CallbyInfoPopup = isInfoPopup;
        SetSlot(isCostumeTap);
    }

    private static ActorData Hero => VData.Instance.UserData.GetActor();

    private void SetInfo()
    {
        LblName?.Text = Hero.name;
        LblLevel?.Text = $"{string.Format(LevelText.ToText(eSTRING_TYPE.UI), Hero.level)} {Hero.pClass.ToClassName()}";
        if (TexHero is null)
            return;

        var picture = IconTextureManager.Instance.GetTexture(
            IconTexCategory.Job,
            IconTextureManager.GetProfileTextureName(),
            late => TexHero?.Texture = late
        );
        if (picture != null)
            TexHero.Texture = picture;
    }

    /// <summary>Slot i shows what is worn in equipment slot i.</summary>
    public void SetSlot(bool isCostumeTap)
    {
        if (!isCostumeTap)
        {
            var slots = GetSlotArr();
            for (var index = 0; index < slots.Length; index++)
                SetSlotIcon((eEQUIP_SLOT)index, ItemSlot.StateMode.EquipIdle, slots[index]);
        }

        SetStat();
    }

    public void SetSlotIcon(eEQUIP_SLOT equipType, ItemSlot.StateMode slotMode, ItemSlot slot)
    {
        var worn = VData.Instance.AvatarInvenMng.GetEquipItem(equipType);
        slot.slotType = equipType;
        slot.Init(worn, slotMode, InvenPanelManager.TapState.None);
        if (worn is null)
            slot.SetEmptyDefaultIcon(equipType);
        else if (worn.IsNumerableItem)
            slot.SetExpandItemCountObjs();
    }

    /// <summary>The four main stats of the hero as the town's avatar carries them.</summary>
    public void SetStat()
    {
        if (!GameUnitManager.IsValid() || GameUnitManager.Instance.Avatar.OrNull()?.Status?.Ability is not { } ability)
            return;

        LblAtk?.Text = $"{ability.GetAbility(eOPTION_LIST.ability_attack_power):N0}";
        LblDef?.Text = $"{ability.GetAbility(eOPTION_LIST.ability_defence_power):N0}";
        LblHp?.Text = $"{ability.GetAbility(eOPTION_LIST.ability_hp):N0}";
        LblSp?.Text = $"{ability.GetAbility(eOPTION_LIST.ability_sp):N0}";
    }

    public void OnClickOpenStatFrame()
    {
        if (StatFrame is null)
            return;

        IsOpenStatFrame = !IsOpenStatFrame;
        StatFrame.SetActive(IsOpenStatFrame);
    }
}
