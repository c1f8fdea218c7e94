namespace Aldmere;

// The licence, chair and prop of a stall: chosen from their popups, each shown in its slot.
public abstract partial class StallRegistFrame
{
    private const int LicenceTimeText = 140000029;
    private const int HoursText = 3060;
    private const int MerchantLicenceSeq = 4;
    private const float HoursPerMillisecond = 2.777778e-7f;

    /// <summary>The merchant's licence, which every merchant stall shows.</summary>
    public static readonly ItemInfoData? merchantLicenseInfo = ItemInfoDataManager.Instance.Get(
        BasisType.RefItemID.GetInt(MerchantLicenceSeq)
    );

    [Bind]
    public ItemSlot? TicketItemSlot;

    [Bind]
    public ItemSlot? ChairItemSlot;

    [Bind]
    public ItemSlot? PropItemSlot;

    [Bind]
    public GameObject? NoItemTicketBtn;

    [Bind]
    public GameObject? NoItemChairBtn;

    [Bind]
    public GameObject? NoItemPropBtn;

    [Bind]
    public GameObject? OpenLicenseDim;

    [Bind]
    public GameObject? ticketSelectBtn;

    [Bind]
    public GameObject? chairSelectBtn;

    [Bind]
    public GameObject? propSelectBtn;

    /// <summary>Licence, chair and prop are all chosen.</summary>
    public bool IsSelectAll => HasItem(TicketItemSlot) && HasItem(ChairItemSlot) && HasItem(PropItemSlot);

    public void UseItemLicense() =>
        UIStateManager.SendEventMessage("SelectStallLicenseItem", TicketItemSlot?.ItemUt?.TemplateID ?? 0);

    public void UseItemChair() => UIStateManager.SendEventMessage("SelectStallChairItem", DecorationOf(ChairItemSlot));

    public void UseItemProp() => UIStateManager.SendEventMessage("SelectStallPropItem", DecorationOf(PropItemSlot));

    public void SetLicenseItem(ItemUnit item)
    {
        GameUtility.SetActive(registrationList, true);
        GameUtility.SetActive(guidanceObj, false);
        SetItemTicketBtn(true);
        TicketItemSlot?.Init(item, ItemSlot.StateMode.StallLicense, InvenPanelManager.TapState.None);
        RemainTime?.Text = LicenceTimeOf(item.TableBaseData);
        SetStallSlots(false);
    }

    /// <summary>The licence slot again with the bag's own record of the same item, so that its count is current.</summary>
    public void RefreshLicenseSlot()
    {
        if (TicketItemSlot?.ItemUt?.ItemInfo is not { } record)
            return;

        if (VData.Instance.AvatarInvenMng.GetInvenItem(record.m_uniqueID) is { } current)
            TicketItemSlot.Init(current, ItemSlot.StateMode.StallLicense, InvenPanelManager.TapState.None);
    }

    public void SetChairItem(ItemUnit item)
    {
        SetItemChairBtn(true);
        ChairItemSlot?.Init(item, ItemSlot.StateMode.StallChair, InvenPanelManager.TapState.None);
    }

    public void SetPropItem(ItemUnit item)
    {
        SetItemPropBtn(true);
        PropItemSlot?.Init(item, ItemSlot.StateMode.StallProp, InvenPanelManager.TapState.None);
    }

    public void SetMerchantLicense()
    {
        GameUtility.SetActive(registrationList, true);
        GameUtility.SetActive(guidanceObj, false);
        SetItemTicketBtn(true);
        GameUtility.SetActive(OpenLicenseDim, true);
        if (merchantLicenseInfo is { } row)
            TicketItemSlot?.Init(new ItemUnit(row), ItemSlot.StateMode.StallLicense, InvenPanelManager.TapState.None);

        var hours = BasisType.MerchantStallDuration.GetLong() * HoursPerMillisecond;
        RemainTime?.Text = Format(HoursText.ToText(eSTRING_TYPE.UI), hours.ToString("N0"));
    }

    public void SetItemTicketBtn(bool isValid) => ShowSlot(TicketItemSlot, NoItemTicketBtn, isValid);

    public void SetItemChairBtn(bool isValid) => ShowSlot(ChairItemSlot, NoItemChairBtn, isValid);

    public void SetItemPropBtn(bool isValid) => ShowSlot(PropItemSlot, NoItemPropBtn, isValid);

    public static int CalcAdditionalStallDuration() => 0;

    /// <summary>
    /// A licence's time in whole hours and minutes. The time is shown as the stall's edit shows the time left, with
    /// its minutes rather than the seconds within the minute, which a licence of whole hours would always show as 0.
    /// </summary>
    public static string LicenceTimeOf(ItemInfoData? licence)
    {
        var span = TimeSpan.FromMilliseconds(licence?.item_Main_Ability_Group.FirstOrDefault().main_Value ?? 0);
        return Format(LicenceTimeText.ToText(), (int)span.TotalHours, span.Minutes);
    }

    /// <summary>A new ticket stall starts with everybody's chair and prop.</summary>
    private void SetDefaultLook()
    {
        var user = VData.Instance.UserData;
        if (user.possessionChairs.FirstOrDefault(skin => skin.index == 0) is { } chair)
            SetChairItem(new ItemUnit(ItemInfoDataManager.Instance.Get(chair.templateId)!));
        if (user.possessionProps.FirstOrDefault(skin => skin.index == 0) is { } prop)
            SetPropItem(new ItemUnit(ItemInfoDataManager.Instance.Get(prop.templateId)!));
    }

    protected static bool HasItem(ItemSlot? slot) => slot?.ItemUt?.TableBaseData is not null;

    protected static int DecorationOf(ItemSlot? slot) => slot?.ItemUt?.TableBaseData?.stall_deco_type ?? 0;

    private static void ShowSlot(ItemSlot? slot, GameObject? placeholder, bool isValid)
    {
        GameUtility.SetActive(slot?.GameObject, isValid);
        GameUtility.SetActive(placeholder, !isValid);
    }
}
