namespace Aldmere;

/// <summary>The base of the character screens' main UI states.</summary>
public class CreatePlayerUI_Base : UIState_Base;

/// <summary>Moves on to the running state as soon as it is asked for.</summary>
public sealed class CreatePlayerUI_Ready : CreatePlayerUI_Base
{
    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        UIStateManager.Instance.SetNextState(typeof(CreatePlayerUI_Running));
    }
}

/// <summary>Holds the character screen as its popup, with the back key's generic closing locked.</summary>
public sealed class CreatePlayerUI_Running : CreatePlayerUI_Base
{
    public const string ScreenName = "CreatePlayer";

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        UIStateManager.SendEventMessage("SetLockClosePopupSetting", true);
        SetPopup(typeof(CharacterSelectState));
    }

    public override void OnEnter()
    {
        base.OnEnter();
        ApplicationManager.Instance.LogScreen(ScreenName);
    }
}
