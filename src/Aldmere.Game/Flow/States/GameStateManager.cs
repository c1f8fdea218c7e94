namespace Aldmere;

/// <summary>Runs the game's one main state and its sub states, and delivers every game event to them.</summary>
public partial class GameStateManager : MonoSingletonWithCreateDontDestroy<GameStateManager>
{
    /// <summary>Monster spawns that were pushed while a scene was loading, by monster id.</summary>
    public readonly Dictionary<int, Response> WaitingMonsters = [];

    public Routine? cor_TownPetRespawn;

    public GameStateManager()
    {
        MainFSM = new(this, rollback: true);
        SubFSM = new(this);
    }

    public SingleFiniteStateMachine<GameStateManager> MainFSM { get; }
    public MultiFiniteStateMachine<GameStateManager> SubFSM { get; }

    public static bool IsTownState() =>
        UIManager.Instance.GetCurrentScene == SCENE_ORDER.TOWN && Instance.IsCurMainState(typeof(TownState_Base));

    /// <summary>Delivers an event at once. Without a manager nothing happens.</summary>
    public static void SendEventMessage(string msg, params object?[]? ps)
    {
        if (IsValid())
            Instance.OnEvent(EventMessageManager.CreateMessage(msg, ps), isAutoRemove: true);
    }

    /// <summary>Delivers an event and gives the message, whose answer the caller reads before removing it.</summary>
    public static EventMessageEx? SendEventMessageDontRemove(string msg, params object?[]? ps) =>
        IsValid() ? EventMessageManager.Ask(Instance.OnEvent, msg, ps) : null;

    /// <summary>Requests the main state. Its set-up routine starts now, and it takes over at the next update.</summary>
    public void SetNextState(Type type, params object?[]? nextParams) => MainFSM.SetNextState(type, nextParams);

    public void SetNextStateImmediately(Type type, params object?[]? nextParams) =>
        MainFSM.SetNextStateImmediately(type, nextParams);

    public GameState_Base? GetCurrentState() => MainFSM.CurrentState as GameState_Base;

    /// <summary>Whether the current or the pending main state is of this type or a derived one.</summary>
    public bool IsCurMainState(Type type) => MainFSM.IsCurrentState(type) || MainFSM.IsNextState(type);

    public bool IsPrevMainState(Type type) => MainFSM.IsPrevState(type);

    public bool IsCurrentState<T>() => MainFSM.CurrentState is T;

    /// <summary>Requests a sub state, which joins the running ones at the next update.</summary>
    public T AddSubState<T>(params object?[]? nextParams)
        where T : GameSubState_Base => (T)SubFSM.SetNextState(typeof(T), nextParams);

    /// <summary>The same, with keyed parameters that the sub state can read while it takes its positional ones.</summary>
    public T AddSubState<T>(object?[]? nextParams, params KeyValuePair<string, object?>[] keyParams)
        where T : GameSubState_Base => (T)SubFSM.SetNextState(typeof(T), nextParams, keyParams);

    public void RemoveSubState(GameSubState_Base? stage) => SubFSM.SetRemoveState(stage);

    public void RemoveSubStateImmediately(GameSubState_Base? stage)
    {
        if (stage is not null)
            SubFSM.SetRemoveStateImmediately(stage);
    }

    /// <summary>Hands a message to the current main state and then to every running sub state.</summary>
    public void OnEvent(EventMessage? msg, bool isAutoRemove)
    {
        if (msg is null)
            return;

        try
        {
            GetCurrentState()?.OnEvent(msg);
            for (var index = 0; index < SubFSM.CurrentStates.Count; index++)
                (SubFSM.CurrentStates[index] as GameSubState_Base)?.OnEvent(msg);
        }
        finally
        {
            if (isAutoRemove)
                msg.Remove();
        }
    }

    /// <summary>Without the potion, the speed toggle is only offered in automatic battle.</summary>
    public void OnEndSpeedPotion(bool isRemoved)
    {
        if (!isRemoved || !GameUIManager.IsValid())
            return;

        var hud = GameUIManager.Instance;
        GameUtility.SetActive(
            hud!.ControllerModule?.GoSpeedToggle,
            hud.uiControlMode == ControlType.AutoBattle && DungeonTimeScaleManager.IsUsableDungeon
        );
    }

    protected override void Update()
    {
        MainFSM.Update();
        SubFSM.Update();
    }

    protected override void LateUpdate()
    {
        MainFSM.LateUpdate();
        SubFSM.LateUpdate();
    }
}
