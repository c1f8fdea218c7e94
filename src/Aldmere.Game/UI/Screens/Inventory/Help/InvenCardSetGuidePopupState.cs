namespace Aldmere;

/// <summary>The card-set guide over the bag. Its view is made anew on each entry and goes as the state leaves.</summary>
public sealed class InvenCardSetGuidePopupState : HeldViewState
{
    public const string Template = "/Town/Inventory/Ctrls/InvenCardSetGuidePopup";

    public InvenCardSetGuidePopup? GuidePopup { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        if (StateObj == null)
            GuidePopup = CreateUI<InvenCardSetGuidePopup>(Template, UIManager.Instance.PanelVell2);

        GuidePopup?.Init();
    }

    public override void OnExit()
    {
        base.OnExit();
        GuidePopup = null;
    }
}
