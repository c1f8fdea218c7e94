/*
 * Collects the unlocked cards of the bag at Init, keeps those that the rarity boxes admit, and
 * sells them in one request. Init and each click on a box rebuild CardList through SetTargetList;
 * OnConfirmCleanup then checks that list for high rarity and raised level, and calls CardCleanup
 * directly or hands it over as the callback of a question.
 */
using static Aldmere.AlertPopupScript;
using CardTab = Aldmere.InvenCardListPanel.TapState;

namespace Aldmere;

/// <summary>Sells the cards chosen by rarity that lie on no quick-slot page; rare or grown cards are asked about first.</summary>
public class FrameSellAllCard : InvenCleanupSubFrame
{
    private static readonly int[] Lines = [10356, 10357, 10358];
    private const int ConfirmText = 50037;
    private const int HighAndGrownText = 7526;
    private const int HighText = 7006;
    private const int GrownText = 7525;
    private const int FirstLevel = 1;

    public List<ItemCard> InvenList { get; private set; } = [];

    public List<ItemCard> CardList { get; private set; } = [];

    public override InvenCleanupMode Mode => InvenCleanupMode.CardSell;

    public override void Init(bool isEnable)
    {
        base.Init(isEnable);
        if (isEnable)
            SetDesc(Lines);
    }

    public override void SetInvenList()
    {
        // CardInfo and TableBaseData are required here because later steps read them with ! and no
        // test of their own.
        InvenList =
        [
            .. VData
                .Instance.AvatarInvenMng.GetCardList(eINVENTORY.INVEN_CARD, CardTab.All)
                .Where(card => card is { CardInfo: not null, TableBaseData: not null, IsLock: false }),
        ];
        SetConfirmBtn(ConfirmText.ToText(TextKind));
    }

    /// <summary>The option of a card is its rarity less one.</summary>
    public override void SetTargetList()
    {
        var options = GetSelectOptionList();
        // Quick-slot cards are left out at each selection and not in SetInvenList, so they stay in
        // InvenList but do not count towards the totals.
        CardList =
        [
            .. InvenList.Where(card =>
                !AvatarInventory.IsQuickSlotEquipCard(card.CardInfo)
                && IsOn(options, (int)card.TableBaseData!.rarity - 1)
            ),
        ];
        ShowTotals(CardList);
    }

    /// <summary>
    /// RARE itself does not count as high; a missing table row compares as false.
    /// </summary>
    public bool IsHighGradeCheck() => CardList.Any(card => card.TableBaseData?.rarity > eRARITY.RARE);

    public bool IsUpgradeCheck() => CardList.Any(card => card.CardInfo?.m_level > FirstLevel);

    public override void OnConfirmCleanup()
    {
        if (CardList.Count == 0)
            return;

        var (high, grown) = (IsHighGradeCheck(), IsUpgradeCheck());
        if (!high && !grown)
        {
            CardCleanup();
            return;
        }

        var question =
            high && grown ? HighAndGrownText
            : high ? HighText
            : GrownText;
        // CardCleanup takes no list; it reads CardList at the time it is called.
        UIManager.Instance.AlertPopupState(question.ToText(TextKind), BUTTONTYPE.YESORNO, CardCleanup);
    }

    public void CardCleanup()
    {
        CSellInfo[] sales = [.. CardList.Select(card => new CSellInfo(card.CardInfo!.m_uniqueID, 1))];
        NetworkManager.Instance.RequestItemSell(sales, true).WrapNetworkErrors();
    }
}
