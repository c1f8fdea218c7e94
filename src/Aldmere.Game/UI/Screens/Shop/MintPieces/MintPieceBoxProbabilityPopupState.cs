namespace Aldmere;

/// <summary>
/// The odds of a mint piece box, over every other view; an item's slot opens that item's details over it. It opens
/// only for the box's reward groups.
/// </summary>
public sealed class MintPieceBoxProbabilityPopupState : UISubState_Base
{
    public const string Template = "/Town/Shop/MintPieceBoxProbabilityPopup";

    public MintPieceBoxProbabilityPopup? popup { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        if (GetParam<object>(0) is not List<ItemGachaRandomData> groups)
            return;

        popup ??= CreateUI<MintPieceBoxProbabilityPopup>(
            Template,
            UIManager.Instance.PanelVell3,
            addChild: false,
            setParentLayer: true
        );
        popup?.OnEnter(groups);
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
            case "OpenItemDescPopup_GachaInfoSlot" when msg.Params is [ItemUnit item, ..]:
                CloseAddPopup(
                    typeof(ItemDescriptionPopupState),
                    typeof(ItemDescriptionPopupState),
                    ItemDescPopupAppear.BuyGachaItem,
                    item
                );
                break;
            case "CloseGachaInfoPopup":
                SelfRemove(false);
                break;
        }
    }
}
