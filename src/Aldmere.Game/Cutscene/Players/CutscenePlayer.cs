/*
 * Reads a type, start code and callback from its parameters, then plays the matching cutscene
 * state in an inner state machine of its own. SetParams must come before Play, because it builds
 * the machine from which Play requests the state. Click messages are forwarded to that state, and
 * OnExit tears it down before the callbacks run.
 */
namespace Aldmere;

/// <summary>
/// The player of one talk, reward talk, tutorial talk or tutorial focus. It passes the window's clicks to its state,
/// remembers the last, and at its end runs its callbacks and tells the interface.
/// </summary>
public partial class CutscenePlayer : CutscenePlayerBase
{
    public int StartCode { get; private set; } = -1;

    public eClickType ClickType { get; private set; }

    /// <summary>Runs after each click on next.</summary>
    public Action? onNext { get; set; }

    /// <summary>Set by a caller after the start; runs once, with the last click, when the player exits.</summary>
    public Action<eClickType>? onExit { get; set; }

    public Action? endCallback { get; private set; }

    /// <summary>
    /// Expects the type, the start code and an end callback, in that order. A missing type becomes
    /// None, which plays nothing, and a missing code becomes 0. The callback is added to those
    /// already held, so a second call before the exit keeps both.
    /// </summary>
    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        Type = TryGetParam(0, out CutsceneType type) ? type : CutsceneType.None;
        StartCode = TryGetParam(1, out int startCode) ? startCode : 0;
        if (HasParam(2) && stateParams![2] is Action callback)
            endCallback += callback;

        CreateFSM();
    }

    public override void Play()
    {
        ClickType = eClickType.None;
        CurState = RequestState();
        // Returning here leaves the hero's touches on: Destroy switches them back on only when
        // there is a state to destroy.
        if (CurState is null)
            return;

        CurState.OwnerPlayer = this;
        if (Type is CutsceneType.Talk or CutsceneType.RewardTalk)
        {
            GameStateManager.SendEventMessage("StartCutScenePlay", this);
            UIStateManager.SendEventMessage("StartCutScenePlay", this);
        }

        CurState.Play();
        SetInput(false);
    }

    public override void OnEvent(EventMessage msg)
    {
        switch (msg.Msg)
        {
            case "ClickSkip":
                Skip();
                break;
            case "ClickNext":
                Next();
                break;
            case "ClickReward":
                Reward();
                break;
        }
    }

    public override void Stop()
    {
        CurState?.Stop();
        ClickType = eClickType.Stop;
    }

    /// <summary>
    /// onNext runs on each press, even one that only completes the line being typed.
    /// </summary>
    public override void Next()
    {
        CurState?.Next();
        ClickType = eClickType.Next;
        onNext?.Invoke();
    }

    public override void Reward()
    {
        CurState?.Reward();
        ClickType = eClickType.Reward;
    }

    /// <summary>
    /// Stopping a talk only starts its window's fade, so the player is done once its machine holds
    /// no state.
    /// </summary>
    public override bool IsCompletedStop() => IsInnerMachineEmpty();

    public override void OnExit()
    {
        // Destroys the state and switches touches back on before any callback runs.
        base.OnExit();
        // Cleared before the call, so a callback that sets a new onExit does not have it wiped
        // afterwards.
        var exit = onExit;
        onExit = null;
        exit?.Invoke(ClickType);

        var end = endCallback;
        endCallback = null;
        end?.Invoke();

        UIStateManager.SendEventMessage("CutSceneSkip");
    }

    /// <summary>
    /// Gives null without a machine or for type None; a focus step takes no start code.
    /// </summary>
    private CutsceneState? RequestState()
    {
        var machine = CutsceneFSM;
        if (machine is null)
            return null;

        var state = Type switch
        {
            CutsceneType.Talk => machine.SetNextState(typeof(CutsceneTalk), StartCode),
            CutsceneType.RewardTalk => machine.SetNextState(typeof(CutsceneRewardTalk), StartCode),
            CutsceneType.TutorialTalk => machine.SetNextState(typeof(CutsceneTutorialTalk), StartCode),
            CutsceneType.TutorialFocus => machine.SetNextState(typeof(CutsceneTutorialFocus)),
            _ => null,
        };
        return state as CutsceneState;
    }
}
