namespace Aldmere;

/// <summary>
/// The hero as the bag shows it: the hero itself wearing its gear, which a drag turns round, name and level, what is
/// worn in each slot (the slots come in the template in the order of the equipment slots), and the main stats. The
/// user profile shows it too, in its information mode. Its costume tab is in its own file.
/// </summary>
public partial class InvenItemPanel : UIPlayerRenderer
{
    private const int LevelText = 1232;
    private const float SPEED_ROTATE_PLAYER = 100;
    private const float PreviewScale = 0.92f;
    private const string InvenAvatarId = "InventoryAvatar";
    private const string InvenAvatarName = "InventoryPlayer";
    private const string InfoAvatarId = "InfoAvatar";
    private const string InfoAvatarName = "InfoPlayer";

    [Bind]
    public Widget? tex_PlayerGround;

    /// <summary>The camera that draws the preview into a part of the screen; the preview here draws into a picture.</summary>
    public CameraClipping? CamClipping;

    [Bind]
    public UIDragListener? PlayerDragListener;

    public PlayerUnit? InfoAvatar { get; private set; }

    public PlayerUnit? InvenAvatar { get; private set; }

    /// <summary>The bag looks closer than other views, from the hero's feet to just above its head.</summary>
    protected override float ViewHeight => 1.15f;

    protected override float ViewCentre => 0.72f;

    public PlayerUnit? GetInfoAvatar() => InfoAvatar;

    public PlayerUnit? GetInvenAvatar() => InvenAvatar;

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

    /// <summary>The hero's full figures, which open on demand over the hero.</summary>
    [Bind]
    public InvenDetailStatFrame? StatFrame;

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

    protected override void Awake()
    {
        base.Awake();
        PlayerDragListener?.OnDragCallback = OnDragCharacterRotate;
    }

    public void Init(bool isEnable, bool isInfoPopup, bool needChangeTitle, bool isCostumeTap)
    {
        GameUtility.SetActive(EquipSlot_Equip, !isCostumeTap);
        GameUtility.SetActive(goAutoBtns, !isCostumeTap);
        GameUtility.SetActive(EquipSlot_Costume, isCostumeTap);
        ChildObj ??= GameUtility.FindChild(Transform, "PanelObj")?.GameObject ?? GameObject;
        ChildObj.SetActive(isEnable);
        if (!isEnable)
            return;

        if (!IsScenarioDungeon)
            SetPlayerCam();

        SetInfo();
        CallbyInfoPopup = isInfoPopup;
        SetSlot(isCostumeTap);
        SetCostumeButtons();
    }

    private static bool IsScenarioDungeon => DungeonManager.IsDungeon(DungeonType.Scenario);

    /// <summary>The clipped camera of a preview that draws into the screen; in a story fight it televises the battle.</summary>
    public void SetPlayerCam() =>
        CamClipping?.Init(
            IsScenarioDungeon ? CameraClipping.ClippingMode.BattleTelevise : CameraClipping.ClippingMode.InvenAvatar
        );

    private static ActorData Hero => VData.Instance.UserData.GetActor();

    private void SetInfo()
    {
        LblName?.Text = Hero.name;
        LblLevel?.Text = $"{string.Format(LevelText.ToText(eSTRING_TYPE.UI), Hero.level)} {Hero.pClass.ToClassName()}";
    }

    /// <summary>Slot i shows what is worn in equipment slot i; the costume tab shows the costume and pet slots.</summary>
    public void SetSlot(bool isCostumeTap)
    {
        if (isCostumeTap)
            SetCostumeSlots();
        else
        {
            // The costume tab's slots follow the equipment slots; one past the last equipment slot shows nothing here.
            var slots = GetSlotArr();
            for (var index = 0; index < slots.Length && index <= (int)eEQUIP_SLOT.PET; index++)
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

    /// <summary>
    /// The hero's preview, then its four main stats: those of the town's avatar where there is one, else those of
    /// the preview.
    /// </summary>
    public void SetStat()
    {
        if (StatFrame is null)
            return;

        SetPlayer();
        var town = GameUnitManager.LiveAvatar;
        if ((town ?? (CallbyInfoPopup ? InfoAvatar : InvenAvatar)) is not { } unit)
            return;

        var stats = CalculationHelper.StatsOf(unit);
        LblAtk?.Text = GameUtility.GetIntFormat(CalculationHelper.final_atkPower(stats));
        LblDef?.Text = GameUtility.GetIntFormat(CalculationHelper.final_defPower(stats, 0));
        LblHp?.Text = GameUtility.GetIntFormat(CalculationHelper.final_hp(stats));
        LblSp?.Text = GameUtility.GetIntFormat(CalculationHelper.final_sp(stats));
        StatFrame.Init(unit);
        SetCollections();
    }

    /// <summary>Makes the preview of the hero the first time, and after that dresses it again.</summary>
    public void SetPlayer()
    {
        if (IsScenarioDungeon || !GameUnitManager.IsValid() || VData.Instance.UserData.GetActorOrNull() is not { } hero)
            return;

        if (CallbyInfoPopup)
        {
            InfoAvatar ??= MakePreview(InfoAvatarId, InfoAvatarName, hero);
            return;
        }

        if (InvenAvatar is null)
        {
            InvenAvatar = MakePreview(InvenAvatarId, InvenAvatarName, hero);
            return;
        }

        InvenAvatar.SetPlayerInfo(InvenAvatarId, hero);
        InvenAvatar.PostSetStatus(false, false);
        InvenAvatar.SetScale(PreviewScale);
        SetPostPlayer(false);
    }

    private PlayerUnit? MakePreview(string id, string name, ActorData hero)
    {
        var unit = GameUnitManager.Instance.CreatePlayer(id, hero, false, false, GameUnitType.None);
        if (unit is null)
            return null;

        unit.GameObject.Name = name;
        SetPlayer(unit);
        unit.SetCardEffect(false);
        unit.FixedFxScale(PlayerUnit.CardFxType.Equip);
        unit.SetScale(PreviewScale);
        return unit;
    }

    /// <summary>
    /// A drag turns the hero round its upright axis. The ground disc is a flat picture of a disc seen from the side,
    /// which a turn would only tip over, so it stays.
    /// </summary>
    public void OnDragCharacterRotate(GameObject? sender, Vector2 delta)
    {
        if ((CallbyInfoPopup ? InfoAvatar : InvenAvatar) is not { } unit)
            return;

        var turn = SPEED_ROTATE_PLAYER * delta.X * Time.DeltaTime;
        unit.SetAddRotation(new Vector3(0, -turn, 0));
    }

    public void OnClickOpenStatFrame()
    {
        if (StatFrame is null)
            return;

        IsOpenStatFrame = !IsOpenStatFrame;
        StatFrame.GameObject.SetActive(IsOpenStatFrame);
    }
}
