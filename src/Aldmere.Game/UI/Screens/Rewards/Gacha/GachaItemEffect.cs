/*
 * Init fills the view in stages: the icon for any reward, the description slot for the item and
 * item gacha types, and the level and glow for equipment alone. OnClick later sends the slot that
 * Init filled, so a tap has an item to describe only after Init has run. Destroy releases the glow
 * that Init loaded into EffectObj.
 */
using AldNet;

namespace Aldmere;

/// <summary>One reward of an item gacha: its icon framed by rarity, its level for equipment, and a glow behind it.</summary>
public sealed class GachaItemEffect : CommonEffectBase<GachaItemEffect>
{
    /// <summary>
    /// The number comes from GetBackFxName: rarity 4 ends the name in 4, while 0 ends it in 1 and 9
    /// in 6.
    /// </summary>
    private const string BackFxFormat = "FX_UI_shop_Item_gacha_icon1_{0}";
    private const string BackFxPath = "UI/shop/Item/";
    private const int LowestBack = 1;
    private const int HighestBack = 6;

    [Bind]
    public IconSlot? iconSlot;

    [Bind]
    public Label? labelText;

    [Bind]
    public TweenAlpha? ta;

    /// <summary>Kept hidden, for the item's description.</summary>
    [Bind]
    public ItemSlot? ItemSlot;

    public eREWARD_TYPE RewadType { get; private set; }

    public ItemInfoData? TableItemInfo { get; private set; }

    /// <summary>
    /// Null until Init loads a glow, so it stays null for a reward that is not equipment.
    /// </summary>
    public GameObject? EffectObj { get; private set; }

    /// <summary>The glow behind an item of a rarity: below the second the first, above the sixth the sixth.</summary>
    public static string GetBackFxName(int grade) =>
        string.Format(BackFxFormat, grade < 2 ? LowestBack : Math.Min(grade, HighestBack));

    public void Init(AcquireEffectInfo acquireInfo, eREWARD_TYPE rewadType, int itemTableIndex, CItemInfo? itemInfo)
    {
        var row = acquireInfo.ItemInfo;
        if (row is not null && IsFramedByRarity(row))
            iconSlot?.SetRarity(row);

        iconSlot?.SetIconSlot(acquireInfo.IconSlotInfo, row);
        RewadType = rewadType;
        if (rewadType is not (eREWARD_TYPE.ITEM or eREWARD_TYPE.ITEM_GACHA or eREWARD_TYPE.ITEM_GACHA_GROUP))
            return;

        TableItemInfo = row;
        if (ItemSlot != null)
        {
            // An item instance takes precedence over its table row; with neither, the slot is
            // hidden unfilled.
            if (itemInfo is not null)
                ItemSlot.Init(
                    new ItemUnit(itemInfo, eINVENTORY.INVEN_ITEM),
                    ItemSlot.StateMode.Idle,
                    InvenPanelManager.TapState.None
                );
            else if (row is not null)
                ItemSlot.Init(row, ItemSlot.StateMode.Idle);

            ItemSlot.GameObject.SetActive(false);
        }

        // A null row fails this pattern too, so the code below can read the row freely.
        if (row is not { main_Type: eITEM_MAIN_TYPE.EQUIP })
            return;

        labelText?.Text = $"Lv. {row.requirement_Level}";
        EffectObj = ResManager.LoadAndInstantiate(
            eResourcePathCategoryTypes.Effect,
            BackFxPath + GetBackFxName((int)row.rarity)
        );
        if (EffectObj == null)
            return;

        GameUtility.AddChild(EffectObj, GameObject);
        // Without a Panel on this object the glow keeps its own render settings.
        if (GetComponent<Panel>() is { } panel)
            GameUtility.SetRenderInfo(EffectObj, panel.StartingRenderQueue, update: true);
    }

    /// <summary>A tap on an item opens its description; other rewards have none.</summary>
    public void OnClick()
    {
        // Narrower than Init: the two gacha types fill the slot as well, yet a tap on them sends
        // nothing.
        if (RewadType == eREWARD_TYPE.ITEM && ItemSlot != null)
            UIStateManager.SendEventMessage("BuyItemInfo", ItemSlot);
    }

    public void Destroy() => ResManager.Destroy(EffectObj);

    /// <summary>
    /// Costumes and weapon costumes get no rarity frame, but Init still gives them a level and
    /// glow, as it checks only the main type there.
    /// </summary>
    private static bool IsFramedByRarity(ItemInfoData row) =>
        row.main_Type == eITEM_MAIN_TYPE.CARD
        || (
            row.main_Type == eITEM_MAIN_TYPE.EQUIP
            && row.equip_Type is not (eEQUIP_TYPE.COSTUME or eEQUIP_TYPE.WEAPONECOSTUME)
        );
}
