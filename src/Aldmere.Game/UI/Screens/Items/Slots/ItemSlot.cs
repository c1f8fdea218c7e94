/*
 * Shows one item in a list cell. Each Init overload wraps its input in an ItemUnit and ends in the
 * three-argument Init, which stores the item, mode and tab and then calls Build. Build runs one
 * step per mark, and each step sets its widget both on and off, because a slot can be filled again
 * with another item. Pictures may arrive later through a callback, and LoadTextureName tells
 * whether a late one is still wanted. Widgets declared nullable can be missing from a layout, and
 * their steps then do nothing.
 */
using Tab = Aldmere.InvenPanelManager.TapState;

namespace Aldmere;

/// <summary>The list entry of one item: its icon and the marks that its mode, the hero and the screen call for.</summary>
public partial class ItemSlot : UIListItem
{
    [Bind]
    public Sprite spr_Bg = null!;

    [Bind]
    public Picture? tex_nftClass;

    [Bind]
    public Sprite spr_InvenLock = null!;

    [Bind]
    public Picture tex_Icon = null!;

    [Bind]
    public Sprite? spr_MintState;

    [Bind]
    public Sprite spr_Rarity = null!;

    [Bind]
    public GameObject go_Socket = null!;

    [Bind]
    public Sprite?[] spr_Socket = [];

    [Bind]
    public GameObject? spr_Val;

    [Bind]
    public GameObject[] arr_spr_Val = [];

    [Bind]
    public Sprite? spr_New;

    [Bind]
    public Sprite spr_Lock = null!;

    [Bind]
    public Label lbl_ItemGrowth = null!;

    [Bind]
    public Label lbl_Count = null!;

    [Bind]
    public Label lbl_GiftPoint = null!;

    [Bind]
    public Label? lbl_PackageCount;

    [Bind]
    public Label lbl_Limit = null!;

    [Bind]
    public Sprite? spr_tradeAble;

    [Bind]
    public Sprite spr_Dim = null!;

    [Bind]
    public Sprite spr_EquipIcon = null!;

    [Bind]
    public Sprite spr_Round = null!;

    [Bind]
    public Sprite spr_Check = null!;

    public StateMode Mode;
    public ItemUnit? ItemUt;
    public eEQUIP_SLOT slotType = eEQUIP_SLOT.NONE;
    /// <summary>
    /// The name of the picture asked for last; LateIcon checks arriving textures against it.
    /// </summary>
    public string LoadTextureName = "";
    public UIState_Base? state;
    public Tab InvenPanelTapState;

    public ItemUnit? GetItemUnit => ItemUt;

    /// <summary>
    /// Only weapons, protective gear and costumes show sockets, whatever count the record holds. An
    /// empty slot gives false.
    /// </summary>
    public bool IsCardSocket => ItemUt is { } item && (item.IsWeapon || item.IsProtect || item.IsCostume);

    /// <summary>
    /// Tests only that a record is present, which a unit may lack when it stands for a table row.
    /// </summary>
    public bool IsMyItem => ItemUt?.ItemInfo is not null;

    /// <summary>
    /// Compares unique ids, not table rows, so a second copy of the worn item does not count. With
    /// nothing worn in that slot the left side is null and the result is false.
    /// </summary>
    public bool IsEquipItem =>
        ItemUt is { ItemInfo: { } record, TableBaseData: { } row }
        && Inventory.GetEquipItem(row.equip_Slot)?.ItemInfo?.m_uniqueID == record.m_uniqueID;

    private static AvatarInventory Inventory => VData.Instance.AvatarInvenMng;

    private static ActorData Hero => VData.Instance.UserData.GetActor();

    /// <summary>
    /// The fields must be set before Build, since its steps read them and take no arguments for
    /// them. A null item is allowed and empties the slot. The click callback is set only when the
    /// object has a button.
    /// </summary>
    public void Init(ItemUnit? item, StateMode mode, Tab tab)
    {
        ItemUt = item;
        Mode = mode;
        InvenPanelTapState = tab;
        state = UIStateManager.Instance.GetCurState();
        Build();
        if (GetComponent<VButton>() is { } button)
            button.SetCallback(OnClickItem);
    }

    /// <summary>
    /// Builds a record from the reward, so steps that need a record can work on it too.
    /// </summary>
    public void Init(CRewardData reward, StateMode mode) =>
        Init(new ItemUnit(new CItemInfo(reward), eINVENTORY.INVEN_ITEM), mode, Tab.None);

    public void Init(ItemInfoData item, StateMode mode) => Init(new ItemUnit(item), mode, Tab.None);

    /// <summary>
    /// Only switches the dim and the label on; a level below 1 changes nothing.
    /// </summary>
    public void SetLimitLevel(int level)
    {
        const int LevelLimitText = 1232;
        if (level < 1)
            return;

        spr_Dim.GameObject.SetActive(true);
        lbl_Limit.GameObject.SetActive(true);
        lbl_Limit.Text = string.Format(LevelLimitText.ToText(eSTRING_TYPE.UI), level);
    }

    /// <summary>
    /// Needs both the caller's wish and a locked item, so passing true on an unlocked item hides
    /// the mark.
    /// </summary>
    public void InitLock(bool show) => spr_Lock.GameObject.SetActive(show && ItemUt?.IsLock == true);

    protected override void OnDestroy()
    {
        // Ends a running move countdown, which would otherwise go on writing to the slot's
        // widgets.
        StopAllRoutines();
        base.OnDestroy();
    }

    private void Build()
    {
        InitBackground();
        spr_InvenLock.GameObject.SetActive(Mode == StateMode.Lock);
        InitIcon();
        InitMintState();
        InitRarity();
        InitSocket();
        InitNewMark();
        InitLock(show: true);
        InitCompare();
        SetExpandItemCountObjs();
        InitGiftPoint();
        InitGrowth();
        InitLimit();
        InitDim();
        InitEquipMark();
        // These two start hidden on each build; InitRegistSlot turns them on afterwards, so a
        // later Init clears its marks.
        spr_Check.GameObject.SetActive(false);
        spr_Round.GameObject.SetActive(false);
        SetPackageCount();
    }

    private void InitBackground()
    {
        // A countable item in EquipIdle mode goes without a background, as does an empty slot.
        var shown = ItemUt is { } item && !(item.IsNumerableItem && Mode == StateMode.EquipIdle);
        spr_Bg.GameObject.SetActive(shown);
        if (shown)
            spr_Bg.Color = DataManagerHelper.GetSlotBackgroundColor(ItemUt!.TableBaseData);
    }

    private void InitIcon()
    {
        tex_Icon.GameObject.SetActive(Mode is not (StateMode.Lock or StateMode.Empty));
        if (ItemUt?.TableBaseData is not { } row)
        {
            tex_Icon.Texture = null;
            return;
        }

        ShowIcon(row.GetIconNameS());
    }

    private void ShowIcon(string name)
    {
        // Set before the request, so that LateIcon compares against the new name even if the
        // callback comes at once.
        LoadTextureName = name;
        tex_Icon.Texture = IconTextureManager.Instance.GetTexture(IconTexCategory.Item, name, LateIcon);
    }

    // A late picture is one that this slot still asks for.
    private void LateIcon(Texture2D texture)
    {
        // Contains lets a texture pass whose name is only part of the requested one, for example a
        // file name without its folder. A picture for an earlier item normally fails the test and
        // is dropped.
        if (texture != null && LoadTextureName.Contains(texture.Name))
            tex_Icon.OrNull()?.Texture = texture;
    }

    private void InitMintState()
    {
        if (spr_MintState is null)
            return;

        // A missing record or a mint type without a sprite name gives an empty string, which hides
        // the mark.
        var name = ItemUt?.ItemInfo?.m_mint_type.GetMintTypeSpriteName() ?? "";
        spr_MintState.GameObject.SetActive(name.Length > 0);
        spr_MintState.SpriteName = name;
    }

    private void InitRarity()
    {
        var row = ItemUt?.TableBaseData;
        // The rarity badge is for equipment other than pets.
        var badge = row is { main_Type: eITEM_MAIN_TYPE.EQUIP } && row.equip_Type != eEQUIP_TYPE.PET;
        spr_Rarity.GameObject.SetActive(badge);
        if (badge)
            spr_Rarity.SpriteName = row!.rarity.GetRaritySpriteName();

        if (tex_nftClass is null)
            return;

        // Hidden first, so that the early return leaves no class picture from the item shown
        // before.
        tex_nftClass.GameObject.SetActive(false);
        if (!ItemUt.HasNftClass())
            return;

        tex_nftClass.GameObject.SetActive(true);
        tex_nftClass.Texture = IconTextureManager.GetNftClassTexture(row!.rarity, LateNftClass);
        // The class picture takes the place of the rarity badge, so this has to follow the badge
        // step above. The row is used here without a null test, which relies on HasNftClass being
        // true only for units that have one.
        spr_Rarity.GameObject.SetActive(false);
    }

    private void LateNftClass(Texture2D texture)
    {
        if (texture != null)
            tex_nftClass.OrNull()?.Texture = texture;
    }

    private void InitNewMark()
    {
        if (spr_New is null)
            return;

        // An item without a record is looked up under id 0.
        var uniqueId = ItemUt?.ItemInfo?.m_uniqueID ?? 0;
        spr_New.GameObject.SetActive(
            RedDotManager.NewEquips.ContainsKey(uniqueId) && Mode != StateMode.DescriptionPopup
        );
    }

    private void InitGiftPoint()
    {
        // NFTs show no gift points, even in this mode.
        var shown = Mode == StateMode.WorldTreeGift && ItemUt?.TableBaseData is not null && !ItemUt.IsNFT();
        lbl_GiftPoint.GameObject.SetActive(shown);
        if (shown)
            lbl_GiftPoint.Text = GameUtility.GetCommaThreeDigits(ItemUt!.TableBaseData!.worldtree_Point_Prey);
    }

    private void InitGrowth()
    {
        // WorldTreeGift mode drops the record here, which hides the growth label. Otherwise level
        // 7 reads "+7", while level 0 keeps the label active with empty text.
        var record = Mode == StateMode.WorldTreeGift ? null : ItemUt?.ItemInfo;
        lbl_ItemGrowth.GameObject.SetActive(record is not null);
        if (record is not null)
            lbl_ItemGrowth.Text = record.m_item_level < 1 ? "" : $"+{record.m_item_level}";
    }

    private void InitEquipMark()
    {
        var record = ItemUt?.ItemInfo;
        // The worn mark is considered for any recorded item in UpgradeInvenSlot mode, and
        // elsewhere only for countable items on the ItemEquip tab.
        var tested =
            record is not null
            && (Mode == StateMode.UpgradeInvenSlot || (ItemUt!.IsNumerableItem && InvenPanelTapState == Tab.ItemEquip));
        spr_EquipIcon.GameObject.SetActive(tested && Inventory.IsEquipItem(record!.m_uniqueID));
    }

    private void SetPackageCount()
    {
        if (lbl_PackageCount is null)
            return;

        lbl_PackageCount.GameObject.SetActive(false);
        // Hidden above first, so a missing amount or one below 1 leaves no old count. An amount of
        // 5 reads "x5", but the entry's own flag still decides whether the label shows.
        if (IconSlot.PackageFirstEntry(ItemUt?.TableBaseData) is not ({ } amount, var visible) || amount < 1)
            return;

        lbl_PackageCount.GameObject.SetActive(visible);
        lbl_PackageCount.Text = $"x{amount}";
    }
}
