namespace Aldmere;

/// <summary>The card combine harness's town screen: it opens the combine popup and plays the combine's effects.</summary>
public sealed class CardCombine_TownUI_Running : CardGrowthTown
{
    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "OpenCardCombine":
                SetPopup(typeof(CardCombinePopupState), CardOf(msg), InvenMng);
                break;
            case "ShowCardCombineEffect":
                AddPopup(typeof(CardOpenEffectState), msg.Params);
                AddPopup(typeof(CardCombineEffectState));
                break;
        }
    }
}
