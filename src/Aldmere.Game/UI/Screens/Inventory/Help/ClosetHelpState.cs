namespace Aldmere;

/// <summary>
/// The popup of a collection's help picture over the bag. It is made anew on each entry, so the picture loads again,
/// and the popup tree closes it.
/// </summary>
public abstract class ClosetHelpState<TView> : HeldViewState
    where TView : ClosetHelp
{
    public TView? HelpPopup { get; private set; }

    protected abstract string Template { get; }

    public override void OnEnter()
    {
        base.OnEnter();
        if (StateObj == null)
            HelpPopup = CreateUI<TView>(Template, UIManager.Instance.PanelVell3);

        HelpPopup?.Init();
    }

    public override void OnExit()
    {
        base.OnExit();
        HelpPopup = null;
    }
}

public sealed class InvenCostumeHelpState : ClosetHelpState<InvenCostumeHelp>
{
    protected override string Template => "Town/Inventory/InvenCostumeHelp";
}

public sealed class InvenPetClosetHelpState : ClosetHelpState<InvenPetClosetHelp>
{
    protected override string Template => "Town/Inventory/InvenPetClosetHelp";
}
