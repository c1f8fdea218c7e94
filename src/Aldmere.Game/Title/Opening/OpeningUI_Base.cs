namespace Aldmere;

/// <summary>Base of the opening's screens.</summary>
public abstract class OpeningUI_Base : UIState_Base;

/// <summary>Hands over to the running opening at once.</summary>
public sealed class OpeningUI_Ready : OpeningUI_Base
{
    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        SetNextState(typeof(OpeningUI_Running));
    }
}
