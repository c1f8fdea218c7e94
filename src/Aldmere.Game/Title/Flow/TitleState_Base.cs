namespace Aldmere;

/// <summary>Base of the title's game states.</summary>
public abstract class TitleState_Base : GameState_Base;

/// <summary>Waits for the title's patch, with the title's screen up.</summary>
public sealed class TitleState_Ready : TitleState_Base
{
    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        NetworkManager.Instance.ConnectEntry();
        UIStateManager.Instance.SetNextState(typeof(TitleUI_Ready));
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == "PatchComplete")
            SetNextState(typeof(TitleState_Running));
    }
}
