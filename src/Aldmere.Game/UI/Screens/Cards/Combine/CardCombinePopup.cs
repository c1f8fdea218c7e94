namespace Aldmere;

/// <summary>
/// Two cards of a rarity made into another: the card that keeps its place, the card given up with it, and the price
/// of the card's change row with the colour of the rarity that comes of it.
/// </summary>
public sealed class CardCombinePopup : Behaviour
{
    private const int NoCombinationText = 703016;
    private static readonly Color Short = new Color32(255, 0, 0);

    [Bind]
    public CardSlot CardSlotTarget = null!;

    [Bind]
    public CardSlot CardSlotMaterial = null!;

    [Bind]
    public Sprite SpriteResultCard = null!;

    [Bind]
    public Sprite SpriteCost = null!;

    [Bind]
    public Label LabelCost = null!;

    public ItemCard? TargetCard { get; private set; }

    public ItemCard? MaterialCard { get; private set; }

    public CardChangeData? TableCardChangeData { get; private set; }

    /// <summary>Whether a combination may go on: refused without a material, without a change row or short of the price.</summary>
    public enum CombineCheck
    {
        Allowed,
        NoMaterial,
        NoChangeRow,
        Short,
    }

    protected override void Awake()
    {
        base.Awake();
        CardSlotMaterial.SetClickEvent();
    }

    public void OnEnter(ItemCard? itemCard)
    {
        TargetCard = itemCard;
        MaterialCard = null;
        TableCardChangeData = itemCard is null
            ? null
            : DataManagerHelper.GetCardChangeData(itemCard.CardRarity, itemCard.CardType);
        CardSlotTarget.Init(itemCard, CardSlot.StateMode.Idle, false, default);
        SpriteResultCard.Color = CardUtil.GetCardRarityColor(itemCard?.CardRarity ?? eRARITY.NONE);
        RenewalInfo();
    }

    public void RenewalInfo()
    {
        if (TableCardChangeData is { } row)
        {
            SpriteCost.SpriteName = GetCostSpriteName(row);
            LabelCost.Text = GameUtility.GetCommaThreeDigits(row.change_cost_count);
            LabelCost.Color = IsEnoughPrice() ? Color.White : Short;
        }

        var mode = MaterialCard is null ? CardSlot.StateMode.CombinePopupEmpty : CardSlot.StateMode.CombinePopup;
        CardSlotMaterial.Init(MaterialCard, mode, false, default);
    }

    public static string GetCostSpriteName(CardChangeData? row) =>
        (eCHANGE_COST_TYPE)(row?.change_cost_type ?? 0) switch
        {
            eCHANGE_COST_TYPE.RUBY => "icon_ruby",
            eCHANGE_COST_TYPE.PVP_RP => "icon_clear_001",
            _ => "icon_mirel",
        };

    public bool IsEnoughPrice() => IsEnoughPrice(TableCardChangeData);

    public static bool IsEnoughPrice(CardChangeData? row)
    {
        if (row is null)
            return false;

        var user = VData.Instance.UserData;
        long held = (eCHANGE_COST_TYPE)row.change_cost_type switch
        {
            eCHANGE_COST_TYPE.GOLD => user.Gold,
            eCHANGE_COST_TYPE.RUBY => user.Ruby,
            eCHANGE_COST_TYPE.PVP_RP => user.GetActor().pvpRankPoint,
            _ => -1,
        };
        return held >= row.change_cost_count;
    }

    /// <summary>Takes the slot's card as the one given up, in place of any chosen before.</summary>
    public void SetMaterialCard(CardSlot? cSlot, List<CardSlot> rightSlotList)
    {
        if (cSlot?.CardUt is not { } card || card.IsLock || ReferenceEquals(card, TargetCard))
            return;

        if (ContainMaterialCard(card) && cSlot != CardSlotMaterial)
            return;

        RemoveMaterialCard(cSlot, rightSlotList);
        MaterialCard = card;
        cSlot.Init(card, CardSlot.StateMode.CombineCheck, cSlot.IsSmallSlot, cSlot.InvenPanelTapState);
        RenewalInfo();
    }

    public void RemoveMaterialCard(CardSlot? cSlot, List<CardSlot> rightSlotList)
    {
        if (ReferenceEquals(cSlot?.CardUt, TargetCard) || MaterialCard is not { } material)
            return;

        var marked = rightSlotList.FirstOrDefault(slot =>
            slot.CardUt?.CardInfo.m_uniqueID == material.CardInfo.m_uniqueID
        );
        marked?.Init(marked.CardUt, CardSlot.StateMode.CombineNoCheck, marked.IsSmallSlot, marked.InvenPanelTapState);
        MaterialCard = null;
        RenewalInfo();
    }

    public bool IsTargetCard(ItemCard? card) => card is not null && ReferenceEquals(card, TargetCard);

    public bool ContainMaterialCard(ItemCard? card) =>
        card is not null && MaterialCard?.CardInfo.m_uniqueID == card.CardInfo.m_uniqueID;

    public bool EqualsTargetCardRarityType(ItemCard? card) =>
        card is not null && TargetCard is not null && card.CardRarity == TargetCard.CardRarity;

    /// <summary>
    /// A combination needs a material and the price of its change row. A card without a change row is refused with an
    /// alert: without a row there is no price, and the server refuses such a combination too.
    /// </summary>
    public static CombineCheck Check(CardChangeData? row, bool hasMaterial, bool isEnough) =>
        !hasMaterial ? CombineCheck.NoMaterial
        : row is null ? CombineCheck.NoChangeRow
        : isEnough ? CombineCheck.Allowed
        : CombineCheck.Short;

    public bool IsCardCombineWithShowWarningPopup()
    {
        var row = TableCardChangeData;
        switch (Check(row, MaterialCard is not null, IsEnoughPrice()))
        {
            case CombineCheck.Allowed:
                return true;
            case CombineCheck.NoChangeRow:
                UIManager.Instance.AlertPopupState(NoCombinationText.ToText(eSTRING_TYPE.UI));
                return false;
            case CombineCheck.Short:
                OpenLack((eCHANGE_COST_TYPE)row!.change_cost_type);
                return false;
            default:
                return false;
        }
    }

    private static void OpenLack(eCHANGE_COST_TYPE type)
    {
        switch (type)
        {
            case eCHANGE_COST_TYPE.PVP_RP:
                UIManager.Instance.OpenLackConfirmPopup(eREWARD_TYPE.RANK_POINT, eDISPLAY_TAB.None, "");
                break;
            case eCHANGE_COST_TYPE.RUBY:
                UIManager.Instance.OpenLackConfirmPopup(eREWARD_TYPE.RUBY);
                break;
            case eCHANGE_COST_TYPE.GOLD:
                UIManager.Instance.OpenLackConfirmPopup(eREWARD_TYPE.GOLD);
                break;
        }
    }
}
