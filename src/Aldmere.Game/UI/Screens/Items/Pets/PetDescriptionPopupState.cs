namespace Aldmere;

/// <summary>
/// The popup of a pet's details over the bag, the NFT screen or the exhibition hall, placed in the middle or at one
/// side; it opens the reroll of the pet's lines over itself.
/// </summary>
public sealed class PetDescriptionPopupState : HeldViewState
{
    public const string Template = "Common/PetPopup/PetDescriptionPopup";

    public PetDescriptionPopup? PopupMng { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        PopupMng = CreateUI<PetDescriptionPopup>(
            Template,
            UIManager.Instance.PanelVell2,
            addChild: false,
            setParentLayer: true
        );
        if (PopupMng is null)
            return;

        if (GetParam<object>(0) is ePetDescPopupAppear place && GetParam<object>(1) is ePetDescPopupAppear dim)
            PopupMng.InitPos(place, dim);
        else
            PopupMng.InitPos(ePetDescPopupAppear.NONE, ePetDescPopupAppear.NONE);
        PopupMng.Init(GetParam<object>(2) as ItemUnit, GetParam<object>(3) as InvenPanelManager);
    }

    public override void OnExit()
    {
        base.OnExit();
        PopupMng = null;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "OnClickClosePetDescPopup" when PopupMng is not null && msg.Params is [{ } view, ..]:
                if (ReferenceEquals(view, PopupMng))
                    SelfRemove(isActive: false);
                break;
            case "OpenRandomAbilityChangePopup" when msg.Params is [ItemUnit pet, _, int layer, ..]:
                AddPopup(typeof(ItemRandomAbilityChangePopupState), layer, pet);
                break;
            // The refreshed lines keep the bag's panel that the popup was opened for, so its buttons still act.
            case "UpdateItemOption" when PopupMng is not null && msg.Params is [ItemUnit item, ..]:
                PopupMng.Init(item, PopupMng.InvenPanelMng);
                break;
            case "OnClickImportNFT" when PopupMng?.GetItem is { } shown:
                UIStateManager.SendEventMessage("OnImportNFT", shown);
                break;
            case "OnClickExportNFT" when PopupMng?.GetItem is { } shown:
                UIStateManager.SendEventMessage("OnExportNFT", shown);
                break;
        }
    }
}
