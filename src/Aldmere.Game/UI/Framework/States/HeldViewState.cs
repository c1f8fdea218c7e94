namespace Aldmere;

/// <summary>
/// A popup state that makes a view object of its own, <see cref="StateObj"/>, rather than the chain's view: shown
/// while the state is active, hidden while it is covered, and destroyed as the state leaves.
/// </summary>
public abstract class HeldViewState : UISubState_Base
{
    public GameObject? StateObj { get; protected set; }

    /// <summary>Makes the view from a template under a panel, unless the state holds one; true when made now.</summary>
    protected bool MakeView(string template, Transform? panel)
    {
        if (StateObj != null)
            return false;

        StateObj = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, template);
        GameUtility.SetInstancingObject(StateObj, panel);
        return true;
    }

    public override void OnActive()
    {
        base.OnActive();
        GameUtility.SetActive(StateObj, true);
    }

    public override void OnInactive()
    {
        base.OnInactive();
        GameUtility.SetActive(StateObj, false);
    }

    public override void OnExit()
    {
        base.OnExit();
        if (StateObj != null)
            ResManager.Destroy(StateObj);

        StateObj = null;
    }
}
