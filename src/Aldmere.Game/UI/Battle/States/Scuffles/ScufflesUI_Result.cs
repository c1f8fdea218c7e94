namespace Aldmere;

/// <summary>
/// The result of a scuffle: the victory panel in its scuffle form, from which the player goes back to the scuffle's
/// lobby or, by the back key, to the town.
/// </summary>
public sealed class ScufflesUI_Result : DungeonUI_ResultBase
{
    public GameObject? StateObj { get; private set; }

    public VictoryManager? VictoryMng { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        if (StateObj != null)
            return;

        StateObj = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, VictoryManager.Template);
        if (StateObj == null)
            return;

        GameUtility.SetInstancingObject(StateObj, UIManager.Instance.PanelVell1);
        VictoryMng = StateObj.GetComponent<VictoryManager>();
        VictoryMng?.OnEnterScuffles();
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (Input.GetKeyDown(KeyCode.Escape))
            GameStateManager.SendEventMessage("GoLobby");
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "OpenAlertPopup":
                CloseAddPopup(typeof(AlertPopupState), msg.Params);
                break;
            case "OpenAlertPopupInven":
                CloseAddPopup(typeof(AlertPopupInvenState), msg.Params);
                break;
            case "GoScufflesRetry":
                GameStateManager.SendEventMessage("GoLobby", typeof(ScufflesLobbyPanelState));
                break;
        }
    }

    public override void OnExit()
    {
        base.OnExit();
        ResManager.Destroy(StateObj);
        StateObj = null;
        VictoryMng = null;
    }
}
