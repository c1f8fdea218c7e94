namespace Aldmere;

/// <summary>
/// A popup state that makes a view object of its own, <see cref="StateObj"/>, rather than the chain's view: shown
/// while the state is active, hidden while it is covered, and destroyed as the state leaves.
/// </summary>
public abstract class HeldViewState : UISubState_Base
{
    public GameObject? StateObj { get; protected set; }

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
