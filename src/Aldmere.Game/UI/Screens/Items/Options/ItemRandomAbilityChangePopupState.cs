namespace Aldmere;

/// <summary>
/// The reroll popup over an item's or a pet's details. Closing is held while the roll's effect plays, and any close
/// during a change, by the back key or the popup's own control, lets the rolled lines go on the server.
/// </summary>
public sealed class ItemRandomAbilityChangePopupState : UISubState_Base
{
    public const string Template = "/Common/ItemPopup/ItemRandomAbilityChangePopup";

    public ItemUnit? Item { get; private set; }

    private ItemRandomAbilityChangePopup? view;

    public ItemRandomAbilityChangePopup? PopupUI => view;

    public override void OnEnter()
    {
        base.OnEnter();
        var layer = GetParam<object>(0) is int given ? given : GameConf.layer_Ui2;
        view ??= CreateUI<ItemRandomAbilityChangePopup>(
            Template,
            UIManager.Instance.FindRootPanel(layer),
            addChild: false,
            setParentLayer: true
        );
        if (view is null)
            return;

        Item = GetParam<object>(1) as ItemUnit;
        view.Initialize(Item);
    }

    public override void OnExit()
    {
        view?.CloseDuringChange();
        view?.DestroyChangeEffect();
        base.OnExit();
        view = null;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "RES_ItemOptionRenew":
                view?.ReceivePacket(
                    msg.Params is [ResultCode code, ..] ? code : null,
                    msg.Params is [_, List<CAbility> lines, ..] ? lines : null
                );
                break;
            case "PlayChangeEffect":
                SetPossibleClose(false);
                break;
            case "[FX_UI_shop_dismentle] Finish":
                view?.FinishChangeEffect();
                SetPossibleClose(true);
                break;
            case "ClosePopup" when view is not null && IsPossibleClose():
                view.CloseDuringChange();
                break;
        }
    }
}
