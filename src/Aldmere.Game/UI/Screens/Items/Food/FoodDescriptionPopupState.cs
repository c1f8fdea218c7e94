/*
 * Opens the food details and passes its parameters on: 0 and 1 place the popup and its dim, 2 is
 * the item and 3 the inventory panel. OnEnter creates and fills the popup, and OnExit disposes of
 * it.
 */
namespace Aldmere;

/// <summary>The popup of a food's details, placed in the middle or in one half of the screen.</summary>
public sealed class FoodDescriptionPopupState : HeldViewState
{
    public const string Template = "Common/FoodPopup/FoodDescriptionPopup";

    public FoodDescriptionPopup? PopupMng { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        PopupMng = CreateUI<FoodDescriptionPopup>(Template, UIManager.Instance.PanelVell2, addChild: false);

        if (PopupMng is null)
            return;

        PopupMng.Init(GetParam<object>(2) as ItemUnit, GetParam<object>(3) as InvenPanelManager);
        // Both places must be given; if either is missing, the popup is centred with the full dim.
        if (GetParam<object>(0) is eFoodDescPopupAppear place && GetParam<object>(1) is eFoodDescPopupAppear dim)
            PopupMng.InitPos(place, dim);
        else
            PopupMng.InitPos(eFoodDescPopupAppear.NONE, eFoodDescPopupAppear.NONE);
    }

    public override void OnExit()
    {
        base.OnExit();
        PopupMng?.Dispose();
        PopupMng = null;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        // Comparing references keeps this state open when another popup sends the same message. A
        // missing or null first parameter fails the pattern.
        if (
            msg.Msg == "OnClickCloseItemDescPopup"
            && PopupMng != null
            && msg.Params is [{ } view, ..]
            && ReferenceEquals(view, PopupMng)
        )
            SelfRemove(isActive: false);
    }
}
