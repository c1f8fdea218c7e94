namespace Aldmere;

/// <summary>
/// The card tab's left half: each worn piece with the cards that the quick-slot page in force sets into it, the tabs
/// of the four pages, and the buttons that fill or empty the page.
/// </summary>
public sealed class InvenCardPanel : Behaviour
{
    public const string Template = "Town/Inventory/Windows/FrameCardEquip";

    [Bind]
    public InvenCardFrameItem[] ItemSlots = [];

    [Bind]
    public UICommonTab[] CardQuickSlotTabs = [];

    [Bind]
    public GameObject? goAutoBtns;

    private GameObject? ChildObj;

    public void Init(bool isEnable)
    {
        GameUtility.SetActive(goAutoBtns, true);
        ChildObj ??= GameUtility.FindChild(Transform, "PanelObj")?.GameObject ?? GameObject;
        if (ItemSlots.Length == 0)
            ItemSlots = GetComponentsInChildren<InvenCardFrameItem>(true);

        ChildObj.SetActive(isEnable);
        if (isEnable)
        {
            SetItemSlots();
            SetItemCardSlots(false, eCARD_TYPE.NONE);
            return;
        }

        foreach (var frame in ItemSlots)
            frame.SetOpenCardInfo(false);
    }

    /// <summary>Frame i shows what is worn in equipment slot i.</summary>
    public void SetItemSlots()
    {
        var inventory = VData.Instance.AvatarInvenMng;
        for (var slot = 0; slot < ItemSlots.Length; slot++)
            ItemSlots[slot].Init(slot, inventory.GetEquipItem((eEQUIP_SLOT)slot));
    }

    /// <summary>Draws the card positions; while a card waits to be set in, the positions that fit it stand out.</summary>
    public void SetItemCardSlots(bool isWaitEquip, eCARD_TYPE cardEquipType)
    {
        foreach (var frame in ItemSlots)
            frame.InitCardSlots(isWaitEquip, cardEquipType);
    }

    /// <summary>Opens the detail of one frame's cards, or closes it when it is open; every other frame closes.</summary>
    public void OnClickCardDetailStat(InvenCardFrameItem item)
    {
        foreach (var frame in ItemSlots)
            frame.SetOpenCardInfo(frame == item && !frame.IsOpenCardInfo);
    }

    public void OnClickCardDetailStatClose()
    {
        foreach (var frame in ItemSlots)
            frame.SetOpenCardInfo(false);
    }
}
