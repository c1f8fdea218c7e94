/*
 * Entering this sub-state builds the popup from its template on the parent layer, then passes it
 * the index and chair flag read from the state's parameters. Leaving only drops the reference,
 * while a "SafeSelfRemove" message hands the popup's object to the inherited removal.
 */
namespace Aldmere;

/// <summary>The choice of a stall's chair (true) or prop (false), opened with the decoration in use.</summary>
public sealed class StoreAlbaSkinPopupState : UISubState_Base
{
    public const string Template = "/Town/StreetStall/StoreAlbaSkinPopup";

    public StoreAlbaSkinPopup? SelectPopup { get; private set; }

    public int skinIdx { get; private set; }

    public bool isChair { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        SelectPopup = CreateUI<StoreAlbaSkinPopup>(Template, UIManager.Instance.PanelVell2, setParentLayer: true);
        // The opener must pass the index first and the chair flag second.
        skinIdx = GetParam<int>(0);
        isChair = GetParam<bool>(1);
        SelectPopup?.Init(skinIdx, isChair);
    }

    public override void OnExit()
    {
        base.OnExit();
        SelectPopup = null;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == "SafeSelfRemove")
            SafeSelfRemove(SelectPopup?.GameObject, msg);
    }
}
