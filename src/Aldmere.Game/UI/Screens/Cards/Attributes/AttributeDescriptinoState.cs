namespace Aldmere;

/// <summary>The popup that tells how the four elements beat each other, with each element's mark inside the lines.</summary>
public sealed class AttributeDescriptinoState : HeldViewState
{
    public const string Template = "/Common/AttributePopup/AttributePopup";

    public AttributeDescriptionPopup? AttributePopup { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        AttributePopup = CreateUI<AttributeDescriptionPopup>(Template, UIManager.Instance.PanelVell2, addChild: false);
        AttributePopup?.Renewal();
    }

    public override void OnExit()
    {
        base.OnExit();
        AttributePopup = null;
    }
}
