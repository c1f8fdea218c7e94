/*
 * Swaps the login widgets for the server choice, and on logout swaps them back.
 * CorShowServerSelect gives the connecting caption one frame, then shows the server widgets with
 * the chosen group's name. OnClickLogoutBtn clears the stored player, the connection state and the
 * login before FirstLogIn offers the buttons, and only then disconnects.
 */
namespace Aldmere;

// The server selection that ends the login chain, and the logout that starts it again.
public sealed partial class TitleMain
{
    private const int ConnectingText = 7537;

    public void OnShowServerSelect() => StartRoutine(CorShowServerSelect());

    public IEnumerator CorShowServerSelect()
    {
        if (LblConnet != null)
            LblConnet.Text = ConnectingText.ToText(eSTRING_TYPE.UI);

        yield return null;

        isFirstLogin = false;
        GameUtility.SetActive(LblConnet, false);
        GameUtility.SetActive(GoLoginBtns, false);
        SetActiveServerSelect(true);
        RenewalServerName();
        UIManager.Instance.SetNetworkBlock(false, LoginOverlay);
    }

    public void SetActiveServerSelect(bool isActive)
    {
        GameUtility.SetActive(ServerSelect, isActive);
        GameUtility.SetActive(TopBtns, isActive);
        GameUtility.SetActive(ServerSelectBtn, false);
    }

    public void RenewalServerName()
    {
        GameUtility.SetActive(GoServer, true);
        if (Lb_ServerName != null)
            Lb_ServerName.Text = ConnectionManager.Instance.GetSelectServerGroupId().ToServerName();
    }

    /// <summary>
    /// The caption comes up only if the server list is still absent after three seconds; missing
    /// ServerData counts as absent.
    /// </summary>
    public IEnumerator WaitingConnectComment()
    {
        yield return new WaitForSeconds(3);
        if (VData.Instance.ServerData?.IsLobbyList() != true)
            GameUtility.SetActive(LblConnet, true);
    }

    /// <summary>Forgets the player and the login, and offers the login buttons again.</summary>
    public void OnClickLogoutBtn()
    {
        ApplicationManager.InitDB();
        VData.Instance.Clear();
        ConnectionManager.Instance.ClearStateByLogout();
        Settings.SetFirstLogin();
        // Saved at once, so that the reset login also holds at the next start.
        LocalAppInfo.SaveLocalAppInfo(Settings);
        SetActiveServerSelect(false);
        FirstLogIn();
        ConnectionManager.Instance.Disconnect(isLogout: true);
    }
}
