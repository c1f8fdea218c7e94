namespace Aldmere;

/// <summary>Base of every cutscene object: the players and everything they show.</summary>
public class CutsceneBase : FiniteState<CutsceneManager>
{
    public CutsceneManager? Owner { get; protected set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        Owner = Machine?.Owner;
    }

    /// <summary>An event of the cutscene channel.</summary>
    public virtual void OnEvent(EventMessage msg) { }

    /// <summary>Has the machine drop this object at its next update.</summary>
    public void Remove() => Machine?.SetRemoveState(this);

    public void RemoveStateImmediately() => Machine?.SetRemoveStateImmediately(this);
}
