namespace Aldmere;

/// <summary>The choice of the piece that an evolution consumes, among the items of the bag that it can use.</summary>
public sealed class ItemCraftSelectMaterialPopupState : HeldViewState
{
    public const string Template = "/Town/ItemCraft/ItemCraftSelectMaterialPopup";

    /// <summary>The view; the popup tree's own member of this name is the popup above this one.</summary>
    public new ItemCraftSelectMaterialPopup? Popup { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        Popup ??= CreateUI<ItemCraftSelectMaterialPopup>(Template, UIManager.Instance.PanelVell2, setParentLayer: true);
        InitPopup(GetParam<int>(0));
    }

    public void InitPopup(int templateId) => Popup?.Init(templateId);

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == "SafeSelfRemove")
            SafeSelfRemove(Popup, msg);
    }

    public override void OnExit()
    {
        base.OnExit();
        Popup = null;
    }
}
