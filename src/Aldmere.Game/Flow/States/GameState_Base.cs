namespace Aldmere;

/// <summary>Base of every main state of the game. Its objects are reused, so OnExit clears what must not stay.</summary>
public abstract class GameState_Base : FiniteState<GameStateManager>
{
    private readonly List<Routine> setUpRoutines = [];

    public GameStateManager Owner { get; private set; } = null!;

    /// <summary>The content whose picture and tips the loading screen shows for this state.</summary>
    public virtual ContentType loadingType => ContentType.None;

    public override void Init(FiniteStateMachine<GameStateManager> machine)
    {
        base.Init(machine);
        Owner = machine.Owner;
    }

    /// <summary>Starts <see cref="InitScene"/>, whose first step runs while the previous state is current.</summary>
    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        if (Owner != null)
            setUpRoutines.Add(Owner.StartRoutine(InitScene()));
    }

    public override void OnExit()
    {
        base.OnExit();
        setUpRoutines.ForEach(routine => routine.Stop());
        setUpRoutines.Clear();
    }

    public virtual bool IsCreateUnit() => false;

    /// <summary>Handles the sleep-mode events. Overrides call this first.</summary>
    public virtual void OnEvent(EventMessage msg)
    {
        switch (msg.Msg)
        {
            case "OpenSleepModePopup":
                Owner.SetSleepMode();
                break;
            case "CloseSleepModePopup":
                Owner.RemoveSleepMode();
                break;
            case "InitAutoScreenSaverTime":
                Owner.AutoScreenSaverTime = Time.RealtimeSinceStartup;
                break;
        }
    }

    /// <summary>Sets the scene up over as many frames as it takes. It is stopped when the state leaves.</summary>
    public virtual IEnumerator InitScene()
    {
        yield break;
    }

    /// <summary>Loads the bundles that this state needs.</summary>
    public virtual IEnumerator LoadBundle()
    {
        yield break;
    }

    /// <summary>Loads every bundle whose name contains one of these texts.</summary>
    public IEnumerator LoadBundle(params string[] bundleContainNames)
    {
        yield return ResManager.Instance.AssetBundleMgr.CoroutineLoadContainsNameBundles(
            toLower: true,
            bundleContainNames
        );
    }

    /// <summary>Has no effect in the main machine, where a state only leaves when another is requested.</summary>
    public void Remove() => Machine?.SetRemoveState(this);

    /// <inheritdoc cref="Remove"/>
    public void RemoveStateImmediately() => Machine?.SetRemoveStateImmediately(this);
}
