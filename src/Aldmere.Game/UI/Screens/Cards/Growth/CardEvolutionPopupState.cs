/*
 * Shows the evolution view for the card given as parameter 0 and carries out the evolution's
 * answer. OnCallbackCardEvolution hides the popup, starts the effect, and books the used materials
 * and the new card without waiting for the effect to finish. The effect's EndEvolutionCardEffect
 * then opens the card opening with EvolutionCard, which carries the result from one message to the
 * other.
 */
namespace Aldmere;

/// <summary>A full card's evolution as a popup over the bag, opened with the card to evolve.</summary>
public sealed class CardEvolutionPopupState : UISubState_Base
{
    public const string Template = "Town/Inventory/Ctrls/CardEvolutionPopup";
    private const int EvolvedTitleText = 14104;
    private const int EvolvedCaptionText = 10213;

    public CardEvolutionPopup? CardEvolutionObj { get; private set; }

    public ItemCard? SelectCard { get; private set; }

    public ItemCard? EvolutionCard { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        SelectCard = GetParam<ItemCard>(0);
        CreateUI<Behaviour>(Template, UIManager.Instance.PanelVell2);
        CardEvolutionObj = UIObj?.GetComponentInChildren<CardEvolutionPopup>(true);
        CardEvolutionObj?.Init(SelectCard);
    }

    public override void OnExit()
    {
        base.OnExit();
        (CardEvolutionObj, SelectCard, EvolutionCard) = (null, null, null);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "OnCallbackCardEvolution":
                // Hidden and not removed, as this state still has to receive
                // EndEvolutionCardEffect.
                GameUtility.SetActive(UIObj, false);
                OnCallbackCardEvolution(msg.Params ?? []);
                SetPossibleClose(false);
                break;
            case "EndEvolutionCardEffect":
                var caption =
                    $"{EvolvedTitleText.ToText(eSTRING_TYPE.UI)} {EvolvedCaptionText.ToText(eSTRING_TYPE.UI)}";
                List<ItemCard> cards = EvolutionCard is { } evolved ? [evolved] : [];
                AddPopup(typeof(CardOpenEffectState), cards, caption);
                break;
            case "CloseCardEvolutionPopup":
                // Lifts the bar on closing that the callback set, before the state removes itself.
                SetPossibleClose(true);
                SelfRemove();
                break;
        }
    }

    /// <summary>The evolved card takes the chosen one's place; the materials used leave the bag.</summary>
    private void OnCallbackCardEvolution(object?[] parameters)
    {
        if (parameters is not [eINVENTORY place, CCardInfo record, ..] || CardEvolutionObj is not { } view)
            return;

        EvolutionCard = new ItemCard(record);
        // Runs on the manager, since the view's own object has just been made inactive.
        CoroutineManager.StartCoroutineOnManager(view.StartEvolutionEffect(EvolutionCard.CardRarity, place));
        // The used materials are found by their type, wherever they stand among the parameters;
        // without such a list nothing is booked.
        foreach (var used in parameters.OfType<List<CItemInfo>>().FirstOrDefault() ?? [])
            EquipStrengthenState.ApplyUsedMaterial(used);

        var isPlaced = place is >= eINVENTORY.CARD_QUICKSLOT_1 and <= eINVENTORY.CARD_QUICKSLOT_4;
        if (!isPlaced && place != eINVENTORY.INVEN_CARD)
            return;

        // The inventory is searched by the chosen card's id, as the new record may carry another;
        // the record's own id serves only when no card was chosen.
        var old = SelectCard?.CardInfo.m_uniqueID ?? record.m_uniqueID;
        VData.Instance.AvatarInvenMng.ReplaceGrownCard(old, record, isPlaced);
        if (isPlaced)
            UIStateManager.SendEventMessage("CardMoveEvent");
    }
}
