namespace Aldmere;

/// <summary>Base of everything that a player shows: talks, the tutorial's talk and focus, and tutorial pages.</summary>
public class CutsceneState : CutsceneBase
{
    /// <summary>The player that shows this state.</summary>
    public CutscenePlayerBase? OwnerPlayer { get; set; }

    public virtual void Play() { }

    public virtual void Stop() { }

    public virtual void Skip() => Stop();

    public virtual void Next() { }

    public virtual void Reward() { }

    public virtual void Destroy() { }
}
