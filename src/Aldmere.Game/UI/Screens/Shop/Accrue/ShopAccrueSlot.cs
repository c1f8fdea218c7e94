/*
 * Shows one reward in a row of slots that is reused as lists and rewards change. Fill is the way
 * in for a whole list: MakeSlot first grows the slot list from its first element, then Init writes
 * a reward into each slot or hides the slot, and the grid is laid out last. Init takes the icon
 * and name from two static switches over the reward's kind, which read currencies from fixed
 * entries and items or gachas from their data tables. The caller owns the slot list, and MakeSlot
 * adds the new copies to it.
 */
namespace Aldmere;

/// <summary>One reward of a cumulative charge tier: its icon, name, count and, for gear, its rarity.</summary>
public sealed class ShopAccrueSlot : Behaviour
{
    /// <summary>
    /// These are text ids, resolved with the UI string type in GetRewardName; the names of items
    /// and gachas come from their table rows instead.
    /// </summary>
    private const int GoldName = 98404;
    private const int RubyName = 98410;
    private const int ActionPointName = 98405;
    private const int RankPointName = 20003;
    private const int TowerTicketName = 60116;
    private const int DailyTicketName = 60117;
    private const int WorldBossTicketName = 60118;

    [Bind]
    public Label? LblName;

    [Bind]
    public Label? LblCount;

    [Bind]
    public Sprite? SprRarity;

    [Bind]
    public Picture? TexIcon;

    public void Init(RewardData? tData)
    {
        if (tData == null)
        {
            GameObject.SetActive(false);
            return;
        }

        // A slot hidden by an earlier null reward has to be switched on again here, since slots
        // are reused.
        GameObject.SetActive(true);
        var icon = GetRewardIcon(tData, texture => TexIcon.OrNull()?.Texture = texture);
        // The result is assigned even when it is null, so a reused slot drops the previous
        // reward's picture; the callback above sets a texture that arrives later.
        TexIcon.OrNull()?.Texture = icon;
        LblName.OrNull()?.Text = GetRewardName(tData);
        LblCount.OrNull()?.Text = string.Format("x{0}", GameUtility.GetCommaThreeDigits(tData.rewardCount));
        var gear = GearOf(tData);
        // Rarity shows for equipment only, so a slot that held gear before and now holds gold has
        // its sprite hidden again.
        GameUtility.SetActive(SprRarity, gear != null);
        if (gear != null && SprRarity != null)
            SprRarity.SpriteName = CardUtil.GetCardRaritySpriteName(gear.rarity);
    }

    /// <summary>
    /// The kind is tested before the lookup because rewardValue is used as an item id only for ITEM
    /// rewards; a missing row or an item of another main type gives null.
    /// </summary>
    private static ItemInfoData? GearOf(RewardData reward) =>
        (eREWARD_TYPE)reward.rewardType == eREWARD_TYPE.ITEM
        && ItemInfoDataManager.Instance.Get(reward.rewardValue) is { main_Type: eITEM_MAIN_TYPE.EQUIP } item
            ? item
            : null;

    /// <summary>The reward's icon now, or null; <paramref name="callback"/> hears of one that arrives later.</summary>
    public static Texture2D? GetRewardIcon(RewardData rewardData, Action<Texture2D>? callback)
    {
        var icons = IconTextureManager.Instance;
        // Only the item and gacha arms read rewardValue, as the key of their table; a kind without
        // an arm gives null, and the callback is then not passed on.
        return (eREWARD_TYPE)rewardData.rewardType switch
        {
            eREWARD_TYPE.GOLD => icons.GetTexture(IconTexGoodsType.Gold, callback),
            eREWARD_TYPE.RUBY => icons.GetTexture(IconTexGoodsType.Ruby, callback),
            eREWARD_TYPE.ACTION_POINT => icons.GetTexture(IconTexGoodsType.ActionPt, callback),
            eREWARD_TYPE.TOWER_OF_CHALLENGE_TICKET => icons.GetTexture(IconTexGoodsType.ChallengeTicket, callback),
            eREWARD_TYPE.DAILY_DUNGEON_TICKET => icons.GetTexture(IconTexGoodsType.DailyTicket, callback),
            eREWARD_TYPE.WORLD_BOSS_TICKET => icons.GetTexture(IconTexGoodsType.WorldBossTicket, callback),
            eREWARD_TYPE.ITEM => ItemIcon(ItemInfoDataManager.Instance.Get(rewardData.rewardValue)?.GetIconNameS()),
            eREWARD_TYPE.CARD_GACHA or eREWARD_TYPE.CARD_GACHA_ITEM_GROUP => ItemIcon(
                ItemCardGachaInfoDataManager.Instance.Get(rewardData.rewardValue)?.icon_Name
            ),
            eREWARD_TYPE.ITEM_GACHA or eREWARD_TYPE.ITEM_GACHA_GROUP => ItemIcon(
                ItemGachaInfoDataManager.Instance.Get(rewardData.rewardValue)?.icon_Name
            ),
            _ => null,
        };

        // A missing row and a blank icon name both end here as null, without asking for a texture.
        Texture2D? ItemIcon(string? name) =>
            string.IsNullOrEmpty(name) ? null : icons.GetTexture(IconTexCategory.Item, name, callback);
    }

    /// <summary>The reward's name; the empty text for a kind without one or a row that is missing.</summary>
    public static string GetRewardName(RewardData rewardData) =>
        (eREWARD_TYPE)rewardData.rewardType switch
        {
            eREWARD_TYPE.GOLD => GoldName.ToText(eSTRING_TYPE.UI),
            eREWARD_TYPE.RUBY => RubyName.ToText(eSTRING_TYPE.UI),
            eREWARD_TYPE.ACTION_POINT => ActionPointName.ToText(eSTRING_TYPE.UI),
            eREWARD_TYPE.RANK_POINT => RankPointName.ToText(eSTRING_TYPE.UI),
            eREWARD_TYPE.TOWER_OF_CHALLENGE_TICKET => TowerTicketName.ToText(eSTRING_TYPE.UI),
            eREWARD_TYPE.DAILY_DUNGEON_TICKET => DailyTicketName.ToText(eSTRING_TYPE.UI),
            eREWARD_TYPE.WORLD_BOSS_TICKET => WorldBossTicketName.ToText(eSTRING_TYPE.UI),
            eREWARD_TYPE.ITEM => NameOf(ItemInfoDataManager.Instance.Get(rewardData.rewardValue)?.item_name),
            eREWARD_TYPE.CARD_GACHA or eREWARD_TYPE.CARD_GACHA_ITEM_GROUP => NameOf(
                ItemCardGachaInfoDataManager.Instance.Get(rewardData.rewardValue)?.item_Card_Gacha_Name
            ),
            eREWARD_TYPE.ITEM_GACHA or eREWARD_TYPE.ITEM_GACHA_GROUP => NameOf(
                ItemGachaInfoDataManager.Instance.Get(rewardData.rewardValue)?.item_gacha_name
            ),
            _ => "",
        };

    /// <summary>
    /// Table names use the NONE string type, unlike the fixed UI names above; null means the row
    /// was missing.
    /// </summary>
    private static string NameOf(int? text) => text is { } id ? id.ToText(eSTRING_TYPE.NONE) : "";

    /// <summary>Grows a list of slots to at least the count by copying its first slot under the grid.</summary>
    public static void MakeSlot(List<ShopAccrueSlot> slots, Grid? grid, int count)
    {
        // The first slot is the template, so an empty list cannot grow and stays empty.
        if (slots is not [var template, ..])
            return;

        // Slots are only added: with 1 slot and a count of 4 three copies are made, while 5 slots
        // and a count of 3 stay 5.
        while (slots.Count < count)
        {
            // Without a grid the copy goes beside the template, under the same parent.
            var copy = GameObject.Instantiate(template.GameObject, grid?.Transform ?? template.Transform.Parent);
            GameUtility.SetInstancingObject(copy, grid?.Transform ?? template.Transform.Parent);
            copy.Transform.LocalScale = Vector3.One;
            slots.Add(copy.GetComponent<ShopAccrueSlot>()!);
        }
    }

    /// <summary>Fills each slot with the reward of its place, or hides it, and lays out the grid again.</summary>
    public static void Fill(List<ShopAccrueSlot> slots, Grid? grid, List<RewardData> rewards)
    {
        MakeSlot(slots, grid, rewards.Count);
        // The loop runs over the slots, not the rewards, so leftovers are hidden: with 5 slots and
        // 3 rewards, places 3 and 4 get null.
        for (var place = 0; place < slots.Count; place++)
            slots[place].Init(place < rewards.Count ? rewards[place] : null);

        // Runs after the loop, when each slot's visibility is settled.
        grid?.Reposition();
    }

    /// <summary>The rewards of an event reward row that exist and are of a kind.</summary>
    public static List<RewardData>? RewardsOf(int rewardId) =>
        EventRewardDataManager.Instance.Get(rewardId) is { } row
            ? [.. row.event_reward.Where(reward => (eREWARD_TYPE)reward.rewardType != eREWARD_TYPE.NONE)]
            : null;
}
