namespace Aldmere;

/// <summary>
/// A popup state that instantiates its view object itself rather than through <c>CreateUI</c>. The object is the
/// state's own view, so the base shows it while the state is active, hides it while it is covered, and destroys it
/// as the state leaves.
/// </summary>
public abstract class HeldViewState : UISubState_Base
{
    /// <summary>The view object; another name for the view that every popup state holds.</summary>
    public GameObject? StateObj
    {
        get => UIObj;
        protected set => UIObj = value;
    }

    /// <summary>
    /// Makes the view from a template under a panel, unless the state holds one; true when made now. With
    /// <paramref name="takesPanelLayer"/> the view draws on the panel's layer rather than its template's.
    /// </summary>
    protected bool MakeView(string template, Transform? panel, bool takesPanelLayer = false)
    {
        if (StateObj != null)
            return false;

        StateObj = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, template);
        GameUtility.SetInstancingObject(StateObj, panel, takesPanelLayer);
        return true;
    }
}
