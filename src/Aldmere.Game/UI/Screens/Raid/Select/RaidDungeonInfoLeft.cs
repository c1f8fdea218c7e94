/*
 * Shows the boss and the two reward lists of one raid. OnEnter stores the raid row and looks up
 * its item and card reward rows; the frame appears and Renewal runs only when all three exist. The
 * refresh methods take no arguments and read those stored rows, so OnEnter has to come first. Both
 * lists share Fill, which gives each WrapList an index range and a handler, and the handlers turn
 * a list index back into a reward through RewardAt.
 */
namespace Aldmere;

/// <summary>The left frame of the chosen raid: its boss with element, name and picture, and its item and card rewards.</summary>
public sealed class RaidDungeonInfoLeft : UIBase
{
    [Bind]
    public Sprite? SpriteBossElement;

    [Bind]
    public Picture? TextureBoss;

    [Bind]
    public Label? LabelBossName;

    [Bind]
    public Label? LabelReward;

    [Bind]
    public ScrollView? ScrollViewCard;

    [Bind]
    public WrapList? WarpContentCard;

    [Bind]
    public ScrollView? ScrollViewItem;

    [Bind]
    public WrapList? WarpContentItem;

    /// <summary>
    /// Set by OnEnter only, also when the frame ends up hidden, so it can be null.
    /// </summary>
    public RaidData? tableRaidData { get; private set; }

    public MapRewardItemIconData? tableMapRewardItemData { get; private set; }

    public MapRewardItemIconData? tableMapRewardCardData { get; private set; }

    /// <summary>Shows a raid; without its row or either list of its rewards the frame is hidden.</summary>
    public void OnEnter(RaidData? raidTable)
    {
        tableRaidData = raidTable;
        // Without a raid the lookup runs with id 0, but the frame is then hidden whatever it
        // finds, because isShown also needs the raid row.
        tableMapRewardItemData = MapRewardItemIconDataManager.Instance.Get(raidTable?.map_reward_item_icon ?? 0);
        tableMapRewardCardData = MapRewardItemIconDataManager.Instance.Get(raidTable?.map_reward_card_icon ?? 0);
        var isShown = raidTable is not null && tableMapRewardItemData is not null && tableMapRewardCardData is not null;
        SetVisible(isShown);
        if (isShown)
            Renewal();
    }

    public void Renewal()
    {
        RenewalBoss();
        RenewalItem();
        RenewalCard();
    }

    public void RenewalBoss()
    {
        if (tableRaidData is not { } raid)
            return;

        SpriteBossElement?.SpriteName = GetElementSpriteName((eRECOMMEND_ELEMENT_ATTACK_TYPE)raid.raid_element);
        LabelBossName?.Text = raid.raid_monster_name.ToText(eSTRING_TYPE.NONE);
        // SetBoss gets the texture twice over: once as the value returned here and once as the
        // callback handed to GetTexture. It ignores null, so a call that brings no texture leaves
        // the current picture alone.
        SetBoss(IconTextureManager.Instance.GetTexture(IconTexCategory.Mob, raid.raid_boss_icon_name, SetBoss));
    }

    public void RenewalItem() => Fill(ScrollViewItem, WarpContentItem, tableMapRewardItemData, OnInitializeItem);

    public void RenewalCard() => Fill(ScrollViewCard, WarpContentCard, tableMapRewardCardData, OnInitializeCard);

    /// <summary>
    /// WrapList calls this for a cell, and only realIndex picks the reward; wrapIndex is unused. An
    /// index without a reward hides the cell, and a later call with a valid index shows it again
    /// before filling it.
    /// </summary>
    public void OnInitializeItem(GameObject cell, int wrapIndex, int realIndex)
    {
        if (RewardAt(tableMapRewardItemData, realIndex) is not { } item)
        {
            cell.SetActive(false);
            return;
        }

        if (cell.GetComponentInChildren<ItemSlot>() is not { } slot)
            return;

        cell.SetActive(true);
        slot.Init(item, ItemSlot.StateMode.Idle);
    }

    /// <summary>
    /// Works as OnInitializeItem does, but reads the card rewards and fills a CardSlot, from the
    /// same kind of ItemInfoData row.
    /// </summary>
    public void OnInitializeCard(GameObject cell, int wrapIndex, int realIndex)
    {
        if (RewardAt(tableMapRewardCardData, realIndex) is not { } item)
        {
            cell.SetActive(false);
            return;
        }

        if (cell.GetComponentInChildren<CardSlot>() is not { } slot)
            return;

        cell.SetActive(true);
        slot.InitFromTable(item, CardSlot.StateMode.Idle, true);
    }

    public void SetVisible(bool isVisible)
    {
        if (GameObject.ActiveSelf != isVisible)
            GameObject.SetActive(isVisible);
    }

    /// <summary>The card icon of an element, as the raid's frames show it; none for no element.</summary>
    public static string GetElementSpriteName(eRECOMMEND_ELEMENT_ATTACK_TYPE element) =>
        element switch
        {
            eRECOMMEND_ELEMENT_ATTACK_TYPE.FIRE => "card_icon_fire_001",
            eRECOMMEND_ELEMENT_ATTACK_TYPE.WATER => "card_icon_water_001",
            eRECOMMEND_ELEMENT_ATTACK_TYPE.GROUND => "card_icon_ground_001",
            eRECOMMEND_ELEMENT_ATTACK_TYPE.WIND => "card_icon_wind_001",
            _ => "",
        };

    /// <summary>
    /// The range and handler are set before ResetWrapContent, so that the reset works with the new
    /// raid's rewards and not the last one's. Ids of zero or below count as empty places and are
    /// not counted.
    /// </summary>
    private static void Fill(
        ScrollView? view,
        WrapList? list,
        MapRewardItemIconData? icons,
        Action<GameObject, int, int> fill
    )
    {
        if (list is null)
            return;

        list.MinIndex = 0;
        list.MaxIndex = (icons?.reward_Item ?? []).Count(id => id > 0);
        list.OnInitializeItem = fill;
        view?.RestrictWithinPanel = false;
        WidgetUtility.ResetWrapContent(view, list);
    }

    /// <summary>
    /// Gives null for a missing row, an index outside the list or an id not above zero. With ids
    /// 501 and 0, index 0 looks up 501, while indexes 1 and 2 both give null.
    /// </summary>
    private static ItemInfoData? RewardAt(MapRewardItemIconData? icons, int realIndex) =>
        icons?.reward_Item is { } ids && realIndex >= 0 && realIndex < ids.Count && ids[realIndex] > 0
            ? ItemInfoDataManager.Instance.Get(ids[realIndex])
            : null;

    private void SetBoss(Texture2D? texture)
    {
        if (TextureBoss != null && texture != null)
            TextureBoss.Texture = texture;
    }
}
