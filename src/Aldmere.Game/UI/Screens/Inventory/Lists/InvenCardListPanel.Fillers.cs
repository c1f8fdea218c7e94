/*
 * Decides how each slot of the card grid looks. The RefreshList methods store listInfo and then
 * hand the wrap list one of three fillers, for the bag, the upgrade popup or the combine popup. A
 * filler turns its row number into places in the card list, asks its own mode method for each
 * place, and passes card and mode to the row's Init. The tab check is shared by all three, but
 * each mode method ranks it differently against its other marks.
 */
using Tab = Aldmere.InvenPanelManager.TapState;

namespace Aldmere;

// Filling the rows of the card grid, for the bag and for the card growth popups that borrow it.
public partial class InvenCardListPanel
{
    private Tab BagTab => invenMng?.GetMode() ?? Tab.None;

    /// <summary>The bag's own grid: cards outside the tabs are dimmed, and so are those of the page in force.</summary>
    private void OnInitializeItem(GameObject row, int wrapIndex, int realIndex)
    {
        if (row.GetComponent<InvenCardLine>() is not { } line || listInfo is not { } info)
            return;

        // Looked up once for the row, as the answer is the same for its four slots.
        var isStrengthening =
            UIStateManager.Instance.GetCurState()?.FindSubState(typeof(EquipStrengthenState)) is not null;
        for (var column = 0; column < PerRow; column++)
        {
            // The place comes from realIndex, the row's position in the whole list: row 2, column
            // 3 gives 2 * 4 + 3 = 11.
            var index = (realIndex * PerRow) + column;
            var card = info.CardList.ElementAtOrDefault(index);
            var mode = ModeOf(index, card, info, isStrengthening);
            line.Init(column, card, mode, BagTab);
            if (card is not null && invenMng is { IsSellMode: true } manager)
                MarkChosen(line.GetSlots()[column], card, manager);
        }
    }

    /// <summary>
    /// Later checks override earlier ones: NotTrade replaces a tab's Dim, and the last check can
    /// turn either back into Dim.
    /// </summary>
    private CardSlot.StateMode ModeOf(int index, ItemCard? card, InvenCardListInfo info, bool isStrengthening)
    {
        // The last row can reach past the usable places. With 30 usable, RefreshList binds rows 0
        // to 7, which is 32 slots, so places 30 and 31 are locked. This comes before the card
        // test, so a place past the limit is locked even if it holds a card.
        if (index >= info.InvenLength)
            return CardSlot.StateMode.Lock;

        if (card is null)
            return CardSlot.StateMode.Empty;

        var mode = IsElementalAndMainTypeDimCheck(index) ? CardSlot.StateMode.Dim : info.SlotMode;
        if (IsExchangeMode && (card.IsLock || !AvatarInventory.IsTradable(card)))
            mode = CardSlot.StateMode.NotTrade;

        var isGrowable = IsCardEvolutionMode ? card.CanEvolution : card.CanEnhance;
        // While strengthening, only the ability to grow counts, so a card of the current page
        // stays usable if it can still evolve or be enhanced. At other times the page's cards are
        // dimmed and growth is ignored.
        if (isStrengthening ? !isGrowable : AvatarInventory.IsCurrentQuickSlotEquipCard(card.CardInfo))
            mode = CardSlot.StateMode.Dim;

        return mode;
    }

    private static void MarkChosen(CardSlot slot, ItemCard card, InvenPanelManager manager)
    {
        // Both marks are set to the result, off as well as on, so a slot that is bound again drops
        // the tick of its former card.
        var isChosen = manager.GetSellWaitList().Contains(card);
        GameUtility.SetActive(slot.spr_Check?.GameObject, isChosen);
        GameUtility.SetActive(slot.spr_Round?.GameObject, isChosen);
    }

    /// <summary>Whether the entry at a place of the list falls outside the kind tab or the element tab.</summary>
    public bool IsElementalAndMainTypeDimCheck(int index)
    {
        // A place without a card or table row counts as inside the tabs, so empty places are not
        // dimmed here.
        if (listInfo?.CardList.ElementAtOrDefault(index)?.TableBaseData is not { } row)
            return false;

        // A tab with no kind of its own, such as All, gives NONE, which the test below takes as no
        // limit; the element switch works the same way.
        var kind = TapMode switch
        {
            TapState.Weapon => eCARD_TYPE.WEAPON_CARD,
            TapState.Protect => eCARD_TYPE.ARMOR_CARD,
            TapState.Costume => eCARD_TYPE.COSTUM_CARD,
            _ => eCARD_TYPE.NONE,
        };
        var element = ElementTapMode switch
        {
            TapState.Fire => eELEMENT.FIRE,
            TapState.Water => eELEMENT.WATER,
            TapState.Wind => eELEMENT.WIND,
            TapState.Ground => eELEMENT.GROUND,
            _ => eELEMENT.NONE,
        };
        // One mismatch is enough: under Weapon and Fire, a water weapon card and a fire armor card
        // are both outside.
        return (kind != eCARD_TYPE.NONE && row.card_Type != kind)
            || (element != eELEMENT.NONE && row.element != element);
    }

    /// <summary>The upgrade popup's marks: its target, the cards it consumes, and cards already at the top level dimmed.</summary>
    public void OnInitializeItemCardUpMode(GameObject row, int wrapIndex, int realIndex)
    {
        if (row.GetComponent<InvenCardLine>() is not { } line || listInfo is not { } info)
            return;

        for (var column = 0; column < PerRow; column++)
        {
            var index = (realIndex * PerRow) + column;
            var card = info.CardList.ElementAtOrDefault(index);
            line.Init(column, card, UpgradeModeOf(index, card, info), BagTab);
        }
    }

    private CardSlot.StateMode UpgradeModeOf(int index, ItemCard? card, InvenCardListInfo info)
    {
        var mode = CardSlot.StateMode.Dim;
        // The tabs come first here, so even the target or a consumed card is dimmed when it falls
        // outside them.
        if (!IsElementalAndMainTypeDimCheck(index))
        {
            mode =
                card is null ? (index >= info.InvenLength ? CardSlot.StateMode.Lock : CardSlot.StateMode.Empty)
                : info.CardUpgradeMng?.IsTargetCard(card) == true ? CardSlot.StateMode.UpgradeTarget
                : info.CardUpgradeMng?.ContainConsumeCard(card) == true ? CardSlot.StateMode.UpgradeCheck
                : info.SlotMode;
        }

        var isAtTop = card?.CardInfo is { } record && record.m_level >= BasisType.CardGrowthLevelMax.GetInt();
        // Only Idle gives way to the level limit; the target, checked and UpgradeNoCheck modes
        // pass through unchanged.
        return mode == CardSlot.StateMode.Idle && isAtTop ? CardSlot.StateMode.Dim : mode;
    }

    /// <summary>The combine popup's marks: cards it does not take are left blank.</summary>
    public void OnInitializeItemCardCombineMode(GameObject row, int wrapIndex, int realIndex)
    {
        if (row.GetComponent<InvenCardLine>() is not { } line || listInfo is not { } info)
            return;

        for (var column = 0; column < PerRow; column++)
        {
            var index = (realIndex * PerRow) + column;
            var card = info.CardList.ElementAtOrDefault(index);
            line.Init(column, card, CombineModeOf(index, card, info), BagTab);
        }
    }

    private CardSlot.StateMode CombineModeOf(int index, ItemCard? card, InvenCardListInfo info)
    {
        if (card is null)
            return index >= info.InvenLength ? CardSlot.StateMode.Lock : CardSlot.StateMode.Empty;

        var combine = info.CardCombineMng;
        // Without a combine popup the comparison yields null, which is not true, so the card is
        // left blank. The popup's own RefreshList already filters by these two tests, but the
        // general one can bind this filler to a list that its caller chose.
        if (!IsShownForCombining(card) || combine?.EqualsTargetCardRarityType(card) != true)
            return CardSlot.StateMode.Empty;

        // The target and chosen materials are tested before the tabs, so they keep their marks
        // under a tab that leaves them out, unlike in UpgradeModeOf.
        return combine.IsTargetCard(card) ? CardSlot.StateMode.CombineTarget
            : combine.ContainMaterialCard(card) ? CardSlot.StateMode.CombineCheck
            : IsElementalAndMainTypeDimCheck(index) ? CardSlot.StateMode.Dim
            : info.SlotMode;
    }
}
