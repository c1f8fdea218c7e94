namespace Aldmere;

/// <summary>
/// Runs every talk and tutorial as a player in one machine, finds them by the id that a start gave, and carries the
/// named events of the cutscene channel to them.
/// </summary>
public partial class CutsceneManager : MonoSingletonWithCreateDontDestroy<CutsceneManager>
{
    // Ids are taken modulo this, so they stay small however long the game runs.
    private const int IdRange = 300000;

    public MultiFiniteStateMachine<CutsceneManager>? CutsceneFSM { get; private set; }

    public Dictionary<int, CutscenePlayerBase> PlayingPlayers { get; } = [];

    public int NextID { get; private set; }

    /// <summary>Delivers an event to every running player; without a manager nothing happens and none is made.</summary>
    public static void SendEventMessage(string msg, params object?[]? ps)
    {
        if (IsValid())
            Instance.OnEvent(EventMessageManager.CreateMessage(msg, ps), isAutoRemove: true);
    }

    /// <summary>Delivers an event and gives the message, whose answer the caller reads before removing it.</summary>
    public static EventMessageEx? SendEventMessageDontRemove(string msg, params object?[]? ps) =>
        IsValid() ? EventMessageManager.Ask(Instance.OnEvent, msg, ps) : null;

    /// <summary>
    /// Hands an event to each running player. The count is read again at each step, for a handler may start or
    /// stop players.
    /// </summary>
    public void OnEvent(EventMessage? msg, bool isAutoRemove)
    {
        if (msg is null)
            return;

        try
        {
            var states = CutsceneFSM?.CurrentStates;
            for (var index = 0; states is not null && index < states.Count; index++)
                (states[index] as CutsceneBase)?.OnEvent(msg);
        }
        finally
        {
            if (isAutoRemove)
                msg.Remove();
        }
    }

    protected override void Awake()
    {
        base.Awake();
        CutsceneFSM ??= new(this);
    }

    protected override void Update()
    {
        CutsceneFSM?.Update();
        SweepStopped();
    }

    protected override void LateUpdate() => CutsceneFSM?.LateUpdate();

    protected override void OnDestroy()
    {
        PlayingPlayers.Clear();
        CutsceneFSM?.Clear();
        base.OnDestroy();
    }

    /// <summary>Drops every player that has stopped; one still in the machine leaves it at the next update.</summary>
    private void SweepStopped()
    {
        foreach (var id in PlayingPlayers.Keys.ToArray())
        {
            if (!PlayingPlayers.TryGetValue(id, out var player) || !player.IsCompletedStop())
                continue;

            if (IsHeld(player))
                CutsceneFSM?.SetRemoveState(player);

            PlayingPlayers.Remove(id);
        }
    }

    private bool IsHeld(CutscenePlayerBase player) =>
        CutsceneFSM is { } machine && (machine.CurrentStates.Contains(player) || machine.NextStates.Contains(player));
}
