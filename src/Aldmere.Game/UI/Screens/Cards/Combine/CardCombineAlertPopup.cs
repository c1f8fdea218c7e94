/*
 * Looks up the change row by the target card's rarity and type, shows both cards idle in their
 * slots, then takes the price and its icon from that row, so the row has to be set before
 * RenewalInfo runs.
 */
namespace Aldmere;

/// <summary>The question before a combination: both cards and the price.</summary>
public sealed class CardCombineAlertPopup : Behaviour
{
    [Bind]
    public CardSlot CardSlotTarget = null!;

    [Bind]
    public CardSlot CardSlotMaterial = null!;

    [Bind]
    public Sprite SpriteCost = null!;

    [Bind]
    public Label LabelCost = null!;

    public CardChangeData? TableCardChangeData { get; private set; }

    public void OnEnter(ItemCard? targetCard, ItemCard? materialCard)
    {
        TableCardChangeData = targetCard is null
            ? null
            : DataManagerHelper.GetCardChangeData(targetCard.CardRarity, targetCard.CardType);
        CardSlotTarget.Init(targetCard, CardSlot.StateMode.Idle, false, default);
        CardSlotMaterial.Init(materialCard, CardSlot.StateMode.Idle, false, default);
        RenewalInfo();
    }

    public void RenewalInfo()
    {
        SpriteCost.SpriteName = GetCostSpriteName();
        // Without a change row the price reads as 0 instead of failing.
        LabelCost.Text = GameUtility.GetCommaThreeDigits(TableCardChangeData?.change_cost_count ?? 0);
    }

    public string GetCostSpriteName() => CardCombinePopup.GetCostSpriteName(TableCardChangeData);
}
