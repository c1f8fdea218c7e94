using System.Globalization;

namespace Aldmere;

/// <summary>
/// One hero of the knights roster: portrait, level, name and class mark, with the marks of its mode. Pressing a hero
/// that may be picked up picks it up for one of the group's places.
/// </summary>
public sealed class KnightsInvenSlot : UIBase
{
    [Bind]
    public Picture tex_Img = null!;

    [Bind]
    public GameObject? spr_Equip;

    [Bind]
    public Label? lbl_QuickSlot;

    [Bind]
    public Label lbl_Lv = null!;

    [Bind]
    public Label? lbl_Nick;

    [Bind]
    public Label? lbl_DimMsg;

    [Bind]
    public GameObject spr_Dim = null!;

    [Bind]
    public Sprite? spr_Class;

    [Bind]
    public GameObject spr_Select = null!;

    [Bind]
    public GameObject spr_Selected = null!;

    [Bind]
    public GameObject? goNoti;

    public KnightsInvenData? data { get; private set; }

    public bool bDummyEquip { get; private set; }

    public eREQUIREMENT_CLASS curClass { get; private set; }

    public long cid { get; private set; }

    public eKNIGHTS_INVEN_SLOT_MODE mode { get; private set; }

    public bool IsKingdom { get; private set; }

    public void Init(KnightsInvenData newData, bool bossInfo)
    {
        data = newData;
        curClass = newData.rClass;
        cid = newData.cid;
        mode = newData.mode;
        bDummyEquip = newData.isDummyEquip;
        IsKingdom = newData.isKingdom;
        SetPortrait();
        SetSlotMode(bossInfo ? eKNIGHTS_INVEN_SLOT_MODE.SHOWINFO : mode);
        goNoti?.SetActive(
            newData.tabType == Knights_Info.KnightsInfoTab.CLASS
                && mode != eKNIGHTS_INVEN_SLOT_MODE.NOTSELECT
                && KnightsData.ShowEquipRedDot
        );
    }

    /// <summary>The same as <see cref="Init(KnightsInvenData, bool)"/>; the state re-draws a slot it was handed.</summary>
    public static void Init(KnightsInvenSlot slot, KnightsInvenData entry, bool bossInfo) => slot.Init(entry, bossInfo);

    public void SetSlotMode(eKNIGHTS_INVEN_SLOT_MODE eMode)
    {
        mode = eMode;
        var level = data is null ? "" : data.level.ToString(CultureInfo.CurrentCulture);
        var nick = data?.name ?? "";
        var hasClass = curClass != eREQUIREMENT_CLASS.NONE;
        var quickSlot = SetQuickSlotIndex();
        switch (eMode)
        {
            case eKNIGHTS_INVEN_SLOT_MODE.UNEQUIP:
                InitObject(false, false, false, false, quickSlot, level, nick, false, false, false);
                break;
            case eKNIGHTS_INVEN_SLOT_MODE.EQUIP:
                InitObject(false, true, true, false, quickSlot, level, nick, false, false, false);
                break;
            case eKNIGHTS_INVEN_SLOT_MODE.SELECTMODE:
                InitObject(false, false, bDummyEquip, false, quickSlot, level, nick, false, false, false);
                break;
            case eKNIGHTS_INVEN_SLOT_MODE.CANSELECT or eKNIGHTS_INVEN_SLOT_MODE.SELECTED:
                InitObject(true, false, true, false, quickSlot, level, nick, false, false, false);
                break;
            case eKNIGHTS_INVEN_SLOT_MODE.NOTSELECT:
                var isLentFriend = data?.tabType == Knights_Info.KnightsInfoTab.FRIEND;
                InitObject(false, false, false, false, quickSlot, level, nick, false, false, isLentFriend);
                break;
            case eKNIGHTS_INVEN_SLOT_MODE.SHOWINFO when hasClass:
                InitObject(false, false, false, false, quickSlot, level, nick, false, false, false);
                break;
            case eKNIGHTS_INVEN_SLOT_MODE.SHOWINFO:
                InitObject(false, false, false, false, quickSlot, "", "", false, false, false);
                break;
            default:
                InitObject(false, false, false, true, quickSlot, "", "", false, false, false);
                break;
        }
    }

    /// <summary>
    /// Draws the marks; the dim covers a missing hero, a hero away on a request and a friend lent out. The hero's
    /// quick-slot place, the dummy selection and another group's claim are handed over but drawn nowhere: the slot
    /// shows the one group that the order keeps.
    /// </summary>
    public void InitObject(
        bool isSelect,
        bool isSelected,
        bool isEquip,
        bool isNoneClass,
        string QuickSlotIndex,
        string ClassLv,
        string Nick,
        bool dummySelect,
        bool otherGroup,
        bool otherShare
    )
    {
        spr_Select.SetActive(isSelect);
        spr_Selected.SetActive(isSelected);
        spr_Dim.SetActive(isNoneClass || IsKingdom || otherShare);
        lbl_DimMsg?.GameObject.SetActive(otherShare);
        lbl_Lv.GameObject.SetActive(!isNoneClass);
        lbl_Lv.Text = ClassLv;
        lbl_Nick?.Text = Nick;
        spr_Class?.SpriteName = curClass.ToSelectClassIconName(isEquip);
    }

    /// <summary>The place of this hero in the saved group, counted from 1, or nothing.</summary>
    public string SetQuickSlotIndex()
    {
        var members = KnightsData.GetGroup.GetMember();
        var place = Array.FindIndex(members, member => member is not null && member.cid == cid);
        return place < 0 ? "" : (place + 1).ToString(CultureInfo.CurrentCulture);
    }

    public void OnClickKnightsInvenSlot()
    {
        if (data is null || KnightsData.GetGroup.KingdomRequestState != KnightsData.Group.RequestState.Idle)
            return;

        if (mode == eKNIGHTS_INVEN_SLOT_MODE.SELECTMODE)
            UIStateManager.SendEventMessage("OnClickSelectModeKnightsInvenSlot", data, this);
        else if (mode == eKNIGHTS_INVEN_SLOT_MODE.UNEQUIP)
            UIStateManager.SendEventMessage("OnClickUnEquipKnightsInvenSlot", data, this);
    }

    private void SetPortrait()
    {
        tex_Img.GameObject.SetActive(curClass != eREQUIREMENT_CLASS.NONE);
        if (curClass == eREQUIREMENT_CLASS.NONE)
            return;

        var picture = IconTextureManager.GetProfileTextureName(curClass);
        tex_Img.Texture = IconTextureManager.Instance.GetTexture(IconTexCategory.Job, picture, Loaded);

        void Loaded(Texture2D texture)
        {
            if (tex_Img != null && texture != null)
                tex_Img.Texture = texture;
        }
    }
}
