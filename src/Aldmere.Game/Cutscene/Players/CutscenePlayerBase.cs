namespace Aldmere;

/// <summary>Base of the players: each runs the state it shows in a machine of its own.</summary>
public class CutscenePlayerBase : CutsceneBase
{
    public int ID { get; set; } = -1;

    public MultiFiniteStateMachine<CutsceneManager>? CutsceneFSM { get; private set; }

    public CutsceneType Type { get; protected set; }

    public CutsceneState? CurState { get; protected set; }

    /// <summary>Switches the touches that move the hero on or off, without creating the input manager.</summary>
    public static void SetInput(bool onOff)
    {
        if (TouchInputManager.IsValid())
            TouchInputManager.Instance.SetUpdate(onOff);
    }

    public void CreateFSM()
    {
        if (CutsceneFSM is null && Owner is not null)
            CutsceneFSM = new(Owner);

        CurState = null;
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        CutsceneFSM?.Update();
    }

    /// <summary>The inner machine goes without exiting its states; the shown state is destroyed instead.</summary>
    public override void OnExit()
    {
        CutsceneFSM = null;
        Destroy();
        base.OnExit();
    }

    public virtual void Play() { }

    public virtual void Stop() => CurState?.Stop();

    public virtual void Skip() => CurState?.Skip();

    public virtual void Next() => CurState?.Next();

    public virtual void Reward() => CurState?.Reward();

    public virtual void Destroy()
    {
        if (CurState is null)
            return;

        CurState.Destroy();
        CurState = null;
        SetInput(true);
    }

    public virtual bool IsCompletedStop() => true;

    /// <summary>Whether the inner machine has nothing left to show.</summary>
    protected bool IsInnerMachineEmpty() => CutsceneFSM is null || CutsceneFSM.CurrentStates.Count == 0;
}
