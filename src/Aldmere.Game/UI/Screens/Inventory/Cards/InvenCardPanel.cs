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

    /// <summary>The sockets' panel beside the piece whose detail is open; made when a detail first opens.</summary>
    public InvenEquipCardStatPopup? StatPopup { get; private set; }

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
        ShowCardStats();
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
        ShowCardStats();
    }

    public void OnClickCardDetailStatClose()
    {
        foreach (var frame in ItemSlots)
            frame.SetOpenCardInfo(false);
        ShowCardStats();
    }

    /// <summary>
    /// The sockets' panel stands beside the piece whose detail is open, beyond the bag's half that holds the pieces,
    /// and goes when no detail is open.
    /// </summary>
    private void ShowCardStats()
    {
        var open = ItemSlots.FirstOrDefault(frame => frame.IsOpenCardInfo);
        var gear = open?.GetItemSlot();
        if (
            open is null
            || gear?.GetComponent<UIRect>() is not { } beside
            || GetComponentInParent<UIRect>() is not { } host
        )
        {
            StatPopup?.Hide();
            return;
        }

        StatPopup ??= InvenEquipCardStatPopup.Create(Transform);
        var slot = (eEQUIP_SLOT)open.Idx;
        var cards = VData.Instance.AvatarInvenMng.GetEquipCardArr(slot);
        StatPopup?.ShowBeside(beside, host, slot, cards, gear, null);
    }
}
