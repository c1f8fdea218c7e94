namespace Aldmere;

/// <summary>Base of the states of the opening scene.</summary>
public abstract class OpeningState_Base : GameState_Base;

/// <summary>Opens the opening's screens and goes on to the running opening.</summary>
public sealed class OpeningState_Ready : OpeningState_Base
{
    public override void OnEnter()
    {
        base.OnEnter();
        UIStateManager.Instance.SetNextState(typeof(OpeningUI_Ready));
        SetNextState(typeof(OpeningState_Running));
    }
}
