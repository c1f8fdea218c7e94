/*
 * Draws one reward as either an icon or a card and fades it in on request. OnEnter stores the
 * reward, hides both views and lets RenewalReward choose a Show method by reward type; that method
 * switches on at most one of the two. ActiveEffect then reads which view is active to know what to
 * fade, so OnEnter has to run before it. A reward whose id has no table row leaves both views
 * hidden.
 */
using AldNet;
using CardMode = Aldmere.CardSlot.StateMode;
using Tab = Aldmere.InvenPanelManager.TapState;

namespace Aldmere;

/// <summary>One reward of the common reward popup: an icon, or a card for a card item, faded in when it appears.</summary>
public sealed class CommonRewardEffectSlot : Behaviour
{
    [Bind]
    public IconSlot IconSlot = null!;

    [Bind]
    public CardSlot CardSlot = null!;

    /// <summary>Seconds over which the slot fades in.</summary>
    public float ActiveEffectDuration { get; set; } = 1f;

    public CRewardData? RewardData { get; private set; }

    public bool IsCardSmallSlot { get; private set; }

    /// <summary>
    /// Both views are hidden first because the Show methods only switch views on; a slot used again
    /// would otherwise keep the previous reward's view beside the new one.
    /// </summary>
    public void OnEnter(CRewardData reward, bool isCardSmallSlot)
    {
        RewardData = reward;
        IsCardSmallSlot = isCardSmallSlot;
        IconSlot.GameObject.SetActive(false);
        CardSlot.GameObject.SetActive(false);
        RenewalReward();
    }

    /// <summary>
    /// Draws the stored reward again and does nothing before OnEnter has set one. Types without a
    /// case of their own are drawn from their type and count alone, with no table lookup.
    /// </summary>
    public void RenewalReward()
    {
        if (RewardData is not { } reward)
            return;

        var count = reward.m_reward_Count;
        switch (reward.m_reward_Type)
        {
            case eREWARD_TYPE.ITEM:
                ShowItem(reward.m_reward_Codename_Index, count);
                break;
            case eREWARD_TYPE.ITEM_GACHA:
                ShowItemDraw(reward);
                break;
            case eREWARD_TYPE.CARD_GACHA:
                ShowCardDraw(reward);
                break;
            case eREWARD_TYPE.FOOD_BUFF:
                ShowFood(reward);
                break;
            default:
                ShowIcon(GoodsInfo(reward.m_reward_Type, count));
                break;
        }
    }

    /// <summary>Fades the shown slot in from nothing, then shows the slot itself.</summary>
    public void ActiveEffect()
    {
        if (IconSlot.GameObject.ActiveSelf)
            FadeIn(IconSlot.spr_Bg);

        if (CardSlot.GameObject.ActiveSelf)
            FadeIn(CardSlot.tex_Icon);

        // The slot is turned on last, when the view's alpha is already zero, so the reward is not
        // seen at full strength before its fade.
        GameObject.SetActive(true);
    }

    private static IconSlotInfo GoodsInfo(eREWARD_TYPE type, int count) =>
        type switch
        {
            eREWARD_TYPE.NFT_PAVO_POINT_MAIL => IconSlotInfo.GetNFTPavoPointInfo(count, true),
            _ => new IconSlotInfo(type.ToIconTexGoodsType(), type.GetName(), count, makePixel: true, isExchange: true),
        };

    /// <summary>
    /// Alpha drops to zero before the tween towards 1 begins, so a repeated call fades from nothing
    /// again.
    /// </summary>
    private void FadeIn(Widget target)
    {
        target.Alpha = 0;
        var fade = TweenAlpha.Begin(target.GameObject, ActiveEffectDuration, 1);
        fade.Method = TweenMethod.EaseInOut;
    }

    private void ShowIcon(IconSlotInfo info, ItemInfoData? item = null)
    {
        IconSlot.GameObject.SetActive(true);
        IconSlot.SetIconSlot(info, item);
    }

    // A card item shows as a card, anything else as its icon.
    private void ShowItem(int itemId, int count)
    {
        // An unknown id returns before either view is switched on, which leaves the slot blank.
        if (ItemInfoDataManager.Instance.Get(itemId) is not { } item)
            return;

        if (item.main_Type == eITEM_MAIN_TYPE.CARD)
        {
            CardSlot.GameObject.SetActive(true);
            CardSlot.Init(new ItemCard(item), CardMode.Idle, IsCardSmallSlot, Tab.None);
            return;
        }

        ShowIcon(IconSlotInfo.GetItemInfo(item, count, makePixel: false, item.exchange_Bool), item);
    }

    /// <summary>
    /// A draw that already has results shows the first of them with that result's own count. If
    /// that item is unknown the slot stays blank, without falling back to the draw's icon. With a
    /// null or empty m_gacha, the reward's index is looked up as a gacha id instead of an item id.
    /// </summary>
    private void ShowItemDraw(CRewardData reward)
    {
        if (reward.m_gacha is [var first, ..])
        {
            if (ItemInfoDataManager.Instance.Get(first.m_reward_Codename_Index) is { } item)
                ShowIcon(
                    IconSlotInfo.GetItemInfo(item, first.m_reward_Count, makePixel: false, isExchange: true),
                    item
                );

            return;
        }

        if (ItemGachaInfoDataManager.Instance.Get(reward.m_reward_Codename_Index) is { } draw)
            ShowIcon(IconSlotInfo.GetCardGachaInfo(draw.icon_Name, reward.m_reward_Count, "", makePixel: false));
    }

    /// <summary>
    /// The first result goes through ShowItem, so a card item appears as a card. Without results,
    /// the card gacha's row supplies an icon.
    /// </summary>
    private void ShowCardDraw(CRewardData reward)
    {
        if (reward.m_gacha is [var first, ..])
        {
            ShowItem(first.m_reward_Codename_Index, first.m_reward_Count);
            return;
        }

        if (ItemCardGachaInfoDataManager.Instance.Get(reward.m_reward_Codename_Index) is { } row)
            ShowIcon(IconSlotInfo.GetCardInfo(row, reward.m_reward_Count, "", IsCardSmallSlot));
    }

    private void ShowFood(CRewardData reward)
    {
        if (FoodBuffDataManager.Instance.Get(reward.m_reward_Codename_Index) is not { } food)
            return;

        var name = reward.m_reward_Type.GetName();
        ShowIcon(
            new IconSlotInfo(
                IconTexCategory.Item,
                food.food_icon,
                name,
                Color.White,
                reward.m_reward_Count,
                true,
                true,
                eRARITY.NONE
            )
        );
    }
}
