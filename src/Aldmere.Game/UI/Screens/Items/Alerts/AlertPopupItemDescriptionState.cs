/*
 * Fills a description popup from four positional parameters: title, picture, description and a
 * data object whose type picks the layout. OnEnter creates the popup and does the filling, OnEvent
 * answers messages while the state is open, and OnExit lets go of the popup. A picture may also
 * arrive later by message.
 */
namespace Aldmere;

/// <summary>The name, picture and description of a reward, a gacha box or a pet, with the ways to get it.</summary>
public sealed class AlertPopupItemDescriptionState : HeldViewState
{
    public const string Template = "/Common/AlertPopup/AlertPopupItemDescription";

    public AlertPopupItemDescription? popup { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        popup = CreateUI<AlertPopupItemDescription>(
            Template,
            UIManager.Instance.PanelVell2,
            addChild: false,
            setParentLayer: true
        );

        if (popup == null)
            return;

        // Interpolation takes a parameter of whatever type and turns null into an empty string, so
        // title and description are never null.
        var title = $"{GetParam<object>(0)}";
        var texture = GetParam<object>(1) as Texture2D;
        var description = $"{GetParam<object>(2)}";
        // The runtime type of parameter 3 picks the case. The two gacha cases differ only in the
        // reward type that goes with the id.
        switch (GetParam<object>(3))
        {
            case ItemCardGachaInfoData cards:
                popup.InitDesc(title, texture, description, eRARITY.NONE);
                popup.setShortcutBtn(0, -1);
                popup.SetHelpInfo(eGACHA_REWARD_TYPE.CARD_GACHA, cards.id);
                break;
            case ItemGachaInfoData items:
                popup.InitDesc(title, texture, description, eRARITY.NONE);
                popup.setShortcutBtn(0, -1);
                popup.SetHelpInfo(eGACHA_REWARD_TYPE.ITEM_GACHA, items.id);
                break;
            case PetInfoData:
                popup.InitDesc(title, texture, description, eRARITY.NONE);
                popup.setShortcutBtn(0, -1);
                popup.SetHelpInfo(0, 0);
                break;
            // A var pattern matches null too, so a missing row also lands here, and a row of
            // another type reaches Init as null through the cast.
            case var row:
                popup.Init(row as ItemInfoData, title, texture, description);
                break;
        }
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
            case "CloseAlertPopupOk":
                SelfRemove();
                break;
            // A picture that comes while no popup exists, or a parameter that is not a texture, is
            // dropped.
            case "OnLoadTexture2D_AlertPopupItemDesc" when popup != null && msg.Param<object>(0) is Texture2D texture:
                popup.sprIconTex.Texture = texture;
                break;
            case "OnClickShortcutFromDescPopup" when msg.Param<object>(0) is eSHORTCUTS_ACQUIRE_ITEM shortcut:
                AcquireShortcuts.Run(shortcut, msg.Param<int>(1));
                break;
            case "OpenGachaInfoAlertPopup":
                CloseAddPopup(typeof(ShopGachaInfoPopupState), msg.Param<object>(0));
                break;
        }
    }
}
