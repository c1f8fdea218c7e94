using AldNet;
using Tab = Aldmere.InvenPanelManager.TapState;

namespace Aldmere;

/// <summary>
/// The panel beside one worn piece: a row for each of its sockets with the card in it and its abilities, and for a
/// piece that is not a costume the card set that its rarest card points to, with its bonus, lit when the set is whole.
/// </summary>
public sealed partial class InvenEquipCardStatPopup : Behaviour
{
    public const string Template = "Town/Inventory/Ctrls/InvenEquipCardStatPopup";

    private const int SetTitleText = 50112;
    private const int WholeSetCards = 3;

    /// <summary>A hero who has not taken a job yet, whose sets stay covered.</summary>
    private const int Jobless = 0;

    private static readonly Color Unlit = new(0.5f, 0.5f, 0.5f, 1f);

    [Bind]
    public Sprite? SprBg;

    [Bind]
    public Sprite? SprPatten;

    [Bind]
    public Sprite? SprArrow;

    [Bind]
    public InvenEquipCardStatInfo[] StatInfoArr = [];

    [Bind]
    public GameObject? SetItemInfomatioinObject;

    [Bind]
    public Label? SetTitle;

    [Bind]
    public ItemSlot? ItemSlot;

    [Bind]
    public Label? SetItemName;

    [Bind]
    public InvenEquipCardStatPopupStat? CardStatePopup;

    [Bind]
    public Sprite? SprSetItemDim;

    /// <summary>
    /// Fills the rows and the set block and places the panel. False when the panel has no rows or no cards were
    /// given; true otherwise, also when the set's table row is missing, which leaves the panel where it was.
    /// </summary>
    public bool Init(eEQUIP_SLOT equipSlot, ItemCard?[]? eqCardArr, ItemSlot? currentItem, CHeroInfo? heroData)
    {
        if (StatInfoArr.Length == 0 || eqCardArr is not { Length: > 0 })
            return false;

        var item = currentItem?.ItemUt;
        InitRows(eqCardArr, item);
        GameUtility.SetActive(SetItemInfomatioinObject, false);
        bool? isSet = equipSlot is eEQUIP_SLOT.COSTUME_ARMOR or eEQUIP_SLOT.COSTUME_WEAPON
            ? ShowRowsOnly(eqCardArr.Length)
            : InitSet(equipSlot, eqCardArr, item, heroData);
        if (isSet is { } placed)
            SetPosition(equipSlot, eqCardArr.Length, placed);
        return true;
    }

    public static bool IsCardNull(ItemCard?[]? cards) => cards is null || cards.All(card => card is null);

    private void InitRows(ItemCard?[] cards, ItemUnit? item)
    {
        for (var row = 0; row < StatInfoArr.Length; row++)
        {
            var card = cards.ElementAtOrDefault(row);
            var (mode, keepsCard) = SocketOf(row, card, item);
            if (card is not null && keepsCard)
                StatInfoArr[row].Init(card, mode);
            else
                StatInfoArr[row].InitNull(mode);
        }
    }

    /// <summary>How one socket shows, and whether its card is shown in it.</summary>
    public static (CardSlot.StateMode Mode, bool KeepsCard) SocketOf(int socket, ItemCard? card, ItemUnit? item)
    {
        if (item?.TableBaseData is not { } row)
            return (CardSlot.StateMode.NotExpandableSlot, true);

        var opened = item.ItemInfo?.m_cardSlotCount ?? 0;
        if (socket < row.SocketsOfKind())
        {
            if (card is null)
                return (socket < opened ? CardSlot.StateMode.Empty : CardSlot.StateMode.DeselectSlot, false);

            return (socket < opened ? CardSlot.StateMode.Idle : CardSlot.StateMode.DeselectSlot, true);
        }

        return (CardSlot.StateMode.NotExpandableSlot, row.card_Slot_Type != eCARD_SLOT_TYPE.WEAPONCOSTUME);
    }

    /// <summary>A costume's panel, and a piece whose set cannot be shown: the rows alone.</summary>
    private bool ShowRowsOnly(int rows)
    {
        SetSizes(PanelSizes.RowsOnly(rows));
        return false;
    }

    /// <summary>The set block; null when the set's row is missing and the panel is left as it is.</summary>
    private bool? InitSet(eEQUIP_SLOT equipSlot, ItemCard?[] cards, ItemUnit? item, CHeroInfo? heroData)
    {
        if (RarestCard(cards) is not { } rarest || rarest.CardRarity == eRARITY.NORMAL)
        {
            SetSizes(PanelSizes.Plain);
            return false;
        }

        var rarity = rarest.CardRarity;
        GameUtility.SetActive(SetItemInfomatioinObject, true);
        if (SetTitle is not null)
        {
            SetTitle.Text = $"{CardUtil.GetCardRarityText(rarity)} {SetTitleText.ToText(eSTRING_TYPE.UI)}";
            SetTitle.Color = CardUtil.GetCardRarityColor(rarity);
        }

        var actor = heroData is null
            ? VData.Instance.UserData.GetActor()
            : VData.Instance.ActorMng.GetActor(heroData.m_index);
        var isJobless = (actor?.Job ?? heroData?.m_job ?? Jobless) == Jobless;
        GameUtility.SetActive(SprSetItemDim?.GameObject, isJobless);
        GameUtility.SetActive(CardStatePopup?.GameObject, !isJobless);
        if (isJobless)
        {
            SetSizes(PanelSizes.WithSet);
            return true;
        }

        if (actor is null || CardManager.GetCardSetItemInfoData(actor, equipSlot, rarity) is not { } setRow)
            return null;

        ItemSlot?.Init(new ItemUnit(setRow), ItemSlot.StateMode.Idle, Tab.None);
        if (ItemSlot?.ItemUt is null)
        {
            GameUtility.SetActive(SetItemInfomatioinObject, false);
            return ShowRowsOnly(cards.Length);
        }

        ShowSetItem(setRow, rarity, IsWholeSet(cards, item));
        SetSizes(PanelSizes.WithSet);
        return true;
    }

    private void ShowSetItem(ItemInfoData setRow, eRARITY rarity, bool isWhole)
    {
        SetItemName?.Text = setRow.item_name.ToText(eSTRING_TYPE.ITEM);
        if (CardManager.GetCardSetAbility(setRow, rarity) is { } bonus && CardStatePopup is not null)
        {
            CardStatePopup.LblTitle?.Text = bonus.OptionTitle;
            CardStatePopup.LblValue?.Text = bonus.OptionValueStr;
        }

        SetItemName?.Color = isWhole ? CardUtil.GetCardRarityColor(rarity) : Unlit;
        CardStatePopup?.LblValue?.Color = isWhole ? Color.White : Unlit;
    }

    /// <summary>The card of the highest rarity; of equals the later one.</summary>
    public static ItemCard? RarestCard(ItemCard?[] cards)
    {
        ItemCard? rarest = null;
        foreach (var card in cards)
        {
            if (card is not null && (rarest is null || card.CardRarity >= rarest.CardRarity))
                rarest = card;
        }

        return rarest;
    }

    /// <summary>Three cards of one rarity in a piece whose three sockets are all open.</summary>
    public static bool IsWholeSet(ItemCard?[] cards, ItemUnit? item) =>
        cards.Length == WholeSetCards
        && cards.All(card => card is not null)
        && item?.ItemInfo?.m_cardSlotCount == WholeSetCards
        && cards.Select(card => card!.CardRarity).Distinct().Count() == 1;
}
