namespace Aldmere;

/// <summary>The help page of the passes; what it says is in its template.</summary>
public sealed class AdventureEventHelpPopupState : HeldViewState
{
    public const string Template = "/Common/GrowEvent/AdventureEventHelpPopup";

    public AdventureEventHelpPopup? Mng { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        Mng ??= CreateUI<AdventureEventHelpPopup>(Template, UIManager.Instance.PanelVell2);
        Mng?.Init();
    }

    public override void OnInactive()
    {
        RemoveAllPopup();
        base.OnInactive();
    }

    public override void OnExit()
    {
        base.OnExit();
        Mng = null;
    }
}

/// <summary>The view of the passes' help, all of it in its template.</summary>
public sealed class AdventureEventHelpPopup : Behaviour
{
    public void Init() { }
}
