/*
 * Shows a reward in one of two slots and fades that slot in. Each OnEnter overload records its
 * source, sets which slot is active and initialises it; the CRewardData overload first has to find
 * out from the reward type and the item table which slot fits. ActiveEffect reads the slots'
 * active flags to know what to fade, so it must come after OnEnter.
 */
using AldNet;
using CardMode = Aldmere.CardSlot.StateMode;
using ItemMode = Aldmere.ItemSlot.StateMode;
using Tab = Aldmere.InvenPanelManager.TapState;

namespace Aldmere;

/// <summary>One reward of a result: an item slot or a card slot, whichever the reward is.</summary>
public sealed class VictoryRewardItem : Behaviour
{
    [Bind]
    public ItemSlot ItemSlot = null!;

    [Bind]
    public CardSlot CardSlot = null!;

    /// <summary>Seconds over which the shown slot fades in.</summary>
    public float ActiveEffectDuration { get; set; } = 0.5f;

    public CItemInfo? ItemInfo { get; private set; }

    public CCardInfo? CardInfo { get; private set; }

    public CRewardData? RewardDataInfo { get; private set; }

    public void OnEnter(CItemInfo itemInfo)
    {
        Remember(itemInfo, null, null);
        ShowSlots(item: true, card: false);
        ItemSlot.Init(new ItemUnit(itemInfo, eINVENTORY.INVEN_ITEM), ItemMode.Equip, Tab.None);
    }

    public void OnEnter(CCardInfo cardInfo)
    {
        Remember(null, cardInfo, null);
        ShowSlots(item: false, card: true);
        CardSlot.Init(new ItemCard(cardInfo), CardMode.Idle, small: true, Tab.None);
    }

    public void OnEnter(CRewardData reward)
    {
        Remember(null, null, reward);
        // Both slots start hidden, so a gacha reward without entries, or an item id without a row,
        // shows nothing instead of the slot of an earlier reward.
        ShowSlots(item: false, card: false);
        switch (reward.m_reward_Type)
        {
            case eREWARD_TYPE.ITEM:
                ShowItemRow(reward, reward.m_reward_Codename_Index);
                break;
            case eREWARD_TYPE.CARD_GACHA or eREWARD_TYPE.ITEM_GACHA:
                // A gacha reward is drawn as its first entry only, while RewardDataInfo keeps the
                // outer reward.
                if (reward.m_gacha.FirstOrDefault() is { } first)
                    ShowItemRow(first, first.m_reward_Codename_Index);

                break;
            default:
                ShowSlots(item: true, card: false);
                ItemSlot.Init(reward, ItemMode.Idle);
                break;
        }
    }

    /// <summary>Fades the shown slot in.</summary>
    public void ActiveEffect()
    {
        // ActiveSelf is the slot's own flag, so this works even while the whole item is still
        // inactive. The item is activated last, after the fade has been rewound.
        if (ItemSlot.GameObject.ActiveSelf)
            FadeIn(ItemSlot.spr_Bg.GameObject);

        if (CardSlot.GameObject.ActiveSelf)
            FadeIn(CardSlot.tex_Icon.GameObject);

        GameObject.SetActive(true);
    }

    private void FadeIn(GameObject target)
    {
        var fade = TweenAlpha.Begin(target, ActiveEffectDuration, 1);
        // The start value has to be set before the rewind, so that the fade begins at 0 and not at
        // the alpha the slot had.
        fade.From = 0;
        fade.Method = TweenMethod.EaseInOut;
        fade.ResetToBeginning();
        fade.PlayForward();
    }

    /// <summary>
    /// All three are written each time, so an item that is used again keeps only the source of its
    /// latest reward.
    /// </summary>
    private void Remember(CItemInfo? item, CCardInfo? card, CRewardData? reward)
    {
        ItemInfo = item;
        CardInfo = card;
        RewardDataInfo = reward;
    }

    private void ShowSlots(bool item, bool card)
    {
        ItemSlot.GameObject.SetActive(item);
        CardSlot.GameObject.SetActive(card);
    }

    // The item row decides between the two slots; equipment shows as worn gear.
    private void ShowItemRow(CRewardData shown, int itemId)
    {
        // With no row the slots stay as the caller left them, which is both hidden.
        if (ItemInfoDataManager.Instance.Get(itemId) is not { } row)
            return;

        var isCard = row.main_Type == eITEM_MAIN_TYPE.CARD;
        ShowSlots(item: !isCard, card: isCard);
        // A card is built from the row's index alone; the reward itself is passed on only to the
        // item slot.
        if (isCard)
            CardSlot.Init(new ItemCard(row.index), CardMode.Idle, small: true, Tab.None);
        else
            ItemSlot.Init(shown, row.main_Type == eITEM_MAIN_TYPE.EQUIP ? ItemMode.Equip : ItemMode.Idle);
    }
}
