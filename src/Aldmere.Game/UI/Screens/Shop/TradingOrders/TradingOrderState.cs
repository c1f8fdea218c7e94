/*
 * Builds the trading order popup on entry, hands it an exchange type and keeps it in step with
 * events while the state is open. OnEvent redraws the popup after an exchange, or plays a talk and
 * then asks for the popup to be closed; OnExit drops the reference, so the next entry creates a
 * new one.
 */
namespace Aldmere;

/// <summary>The trading order's popup over the town, for the exchange type that it is opened with.</summary>
public sealed class TradingOrderState : UISubState_Base
{
    public const string Template = "/Town/TradingOrder/TradingOrderPopup";
    private const int DialogueSeq = 1001;

    public TradingOrderPopup? popup { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        popup ??= CreateUI<TradingOrderPopup>(Template, UIManager.Instance.PanelVell2);
        if (popup is null)
            return;

        // A missing or non-int first parameter falls back to the mint points' order.
        popup.Init(GetParam<object>(0) is int type ? type : TradingOrderPopup.MintPointOrder);
    }

    public override void OnExit()
    {
        base.OnExit();
        popup = null;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "RES_MintExchange":
                popup?.RefreshByType();
                break;
            case "RES_RequestUsingOrderItem":
                CutsceneManager.Instance.PlayTalk(
                    BasisType.TradingOrderDialogueText.GetInt(DialogueSeq),
                    CutsceneType.Talk,
                    null
                );
                UIStateManager.SendEventMessage("ClosePopup");
                break;
            case "OpenAlertPopupItemDescription":
                // Passes on at most four parameters; a message without parameters gives an empty
                // list.
                AddPopup(typeof(AlertPopupItemDescriptionState), [.. (msg.Params ?? []).Take(4)]);
                break;
        }
    }
}
