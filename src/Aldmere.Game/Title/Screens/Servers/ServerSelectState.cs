/*
 * Opens the server list and turns its clicks into actions. An item click stores the chosen group
 * and redraws the list; the change button asks a question, and agreeing saves that group and
 * restarts the game. The choice is held by ServerInfoManager, so it outlives this state.
 */
namespace Aldmere;

/// <summary>The server list: choose a server group, and change to it, which restarts the game.</summary>
public sealed class ServerSelectState : UISubState_Base
{
    private const string Template = "Common/ServerSelectPopup";
    private const int ChangeQuestionText = 132000009;
    private const int ChangeText = 132000010;
    private const int StayText = 132000011;

    public ServerSelectPopup? ServerSelectPopup { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        if (UIObj == null)
            ServerSelectPopup = CreateUI<ServerSelectPopup>(Template, UIManager.Instance.PanelVell2);

        // Stands outside the test, so a popup that already exists is sorted and drawn again too.
        ServerSelectPopup?.OnEnter();
    }

    public override void OnExit()
    {
        base.OnExit();
        ServerSelectPopup = null;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            // A null or other first parameter fails the pattern, and the click is ignored.
            case "OnServerItemClick" when msg.Params is [CLobbyInfo chosen, ..]:
                VData.Instance.ServerData?.SetSelectLobbyInfo(chosen);
                ServerSelectPopup?.Renewal();
                break;
            case "ServerSelectListOnConfirmClick":
                SelfRemove(isActive: true);
                break;
            case "OnClickServerChange":
                UIManager.Instance.AlertPopupState(
                    ChangeQuestionText.ToText(),
                    AlertPopupScript.BUTTONTYPE.YESORNO,
                    ServerChange,
                    ChangeText.ToText(),
                    StayText.ToText()
                );
                break;
        }
    }

    /// <summary>Moves to the chosen group, which takes a restart of the whole game.</summary>
    private static void ServerChange()
    {
        // Without a chosen group, agreeing to the question does nothing.
        if (VData.Instance.ServerData?.GetSelectLobbyInfo() is not { } chosen)
            return;

        var connection = ConnectionManager.Instance;
        connection.SelectServer(chosen.group_id);
        // Has to come before the restart, which ends the run that holds the selection in memory.
        connection.SaveServer();
        ApplicationManager.RestartApp();
    }
}
