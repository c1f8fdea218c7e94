namespace Aldmere;

/// <summary>
/// A popup state that instantiates its own view object on entering, keeps it while it is inactive, hidden, and
/// destroys it on leaving. The view's manager is found among the object's children and initialised on every entry.
/// </summary>
public abstract class ViewObjectState<TManager> : HeldViewState
    where TManager : Component
{
    public TManager? Mng { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        if (StateObj == null)
        {
            StateObj = LoadView();
            GameUtility.SetInstancingObject(StateObj, UIManager.Instance.PanelVell3);
            Mng = StateObj?.GetComponentInChildren<TManager>();
        }

        if (Mng != null)
            InitManager(Mng);
    }

    public override void OnExit()
    {
        base.OnExit();
        Mng = null;
    }

    public override void OnInactive()
    {
        base.OnInactive();
        RemoveAllPopup();
    }

    /// <summary>Instantiates the view through the resource layer, so that leaving can destroy it there.</summary>
    protected abstract GameObject? LoadView();

    protected abstract void InitManager(TManager manager);
}
