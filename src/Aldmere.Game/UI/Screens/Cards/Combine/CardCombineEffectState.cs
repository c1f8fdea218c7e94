/*
 * Builds the effect's view under PanelVell2 and starts it on entry. The view's own
 * CardCombineEffectEnd does not close this state: it stays until CardOpenEffectEnd arrives, then
 * removes itself, and OnExit drops the references to the view and its object.
 */
namespace Aldmere;

/// <summary>Plays a combination's light, and leaves when the card opening that shows its result leaves.</summary>
public sealed class CardCombineEffectState : UISubState_Base
{
    public const string Template = "Town/Inventory/Ctrls/CardCombineEffect";

    public CardCombineEffect? CardCombineEffect { get; private set; }

    public GameObject? StateObj { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        CreateUI<Behaviour>(Template, UIManager.Instance.PanelVell2, addChild: false);
        StateObj = UIObj;
        CardCombineEffect = StateObj?.GetComponentInChildren<CardCombineEffect>(true);
        CardCombineEffect?.OnEnter();
    }

    public override void OnExit()
    {
        base.OnExit();
        (StateObj, CardCombineEffect) = (null, null);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == "CardOpenEffectEnd")
            SelfRemove();
    }
}
