/*
 * Takes the target and the material as parameters 0 and 1, builds the popup under PanelVell2 and
 * hands both cards to its view. The confirming click sends their unique ids as a request, and the
 * state removes itself straight after sending. OnExit drops the references.
 */
namespace Aldmere;

/// <summary>Asks before two cards are combined, and sends the combination on its confirmation.</summary>
public sealed class CardCombineAlertPopupState : UISubState_Base
{
    public const string Template = "Town/Inventory/Ctrls/CardCombineAlertPopup";

    public CardCombineAlertPopup? CardCombineAlertPopup { get; private set; }

    public GameObject? StateObj { get; private set; }

    public ItemCard? TargetCard { get; private set; }

    public ItemCard? MaterialCard { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        TargetCard = GetParam<ItemCard>(0);
        MaterialCard = GetParam<ItemCard>(1);
        CreateUI<Behaviour>(Template, UIManager.Instance.PanelVell2, addChild: false);
        StateObj = UIObj;
        CardCombineAlertPopup = StateObj?.GetComponentInChildren<CardCombineAlertPopup>(true);
        CardCombineAlertPopup?.OnEnter(TargetCard, MaterialCard);
    }

    public override void OnExit()
    {
        base.OnExit();
        (StateObj, CardCombineAlertPopup, TargetCard, MaterialCard) = (null, null, null, null);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "OnConfitmClick" || TargetCard is null || MaterialCard is null)
            return;

        var id = TargetCard.CardInfo.m_uniqueID;
        // A target found in the bag goes out as INVEN_CARD. Any other is taken to lie on the
        // hero's current page: page 1 gives CARD_QUICKSLOT_1, page 3 the value two above it.
        var kind = VData.Instance.AvatarInvenMng.GetCurrentInvenCard(id) is not null
            ? eINVENTORY.INVEN_CARD
            : (eINVENTORY)(
                VData.Instance.UserData.GetActor().CardQuickSlotNumber + (int)eINVENTORY.CARD_QUICKSLOT_1 - 1
            );
        NetworkManager.Instance.RequestCardCombine(kind, id, MaterialCard.CardInfo.m_uniqueID).WrapNetworkErrors();
        SelfRemove();
    }
}
