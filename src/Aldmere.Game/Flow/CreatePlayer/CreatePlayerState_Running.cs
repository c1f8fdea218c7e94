/*
 * Plays the character screen's music from entry to exit and turns event messages into network
 * blocks, a lobby connection or a return to the title. That return spans several frames:
 * GoTitleScene raises a block and adds the scene loader as a sub-state, then OnUpdate polls the
 * loader and, once it has loaded, releases the block and drops it. SceneLoader and IsNextScene
 * carry the progress between the two.
 */
namespace Aldmere;

/// <summary>The character screen's game side: its music, the lobby reconnect, and the way back to the title.</summary>
public sealed class CreatePlayerState_Running : CreatePlayerState_Base
{
    /// <summary>
    /// Names the block that GoTitleScene raises; the release in OnUpdate must pass the same name to
    /// match it.
    /// </summary>
    private const string BackToTitleHold = "GoBackTitle";
    private const string ReconnectHold = "TryReconnectLobby";
    private const float HoldReleaseDelay = 1;

    /// <summary>The title scene's loader, while going back to the title.</summary>
    public SceneLoadState? SceneLoader { get; private set; }

    /// <summary>Going back to the title has started.</summary>
    public bool IsNextScene { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        IsNextScene = false;
    }

    public override void OnEnter()
    {
        base.OnEnter();
        SoundManager.Instance.PlayAsyncBGM(BasisType.SelectPcBgSound.GetInt());
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        // A null loader fails this pattern too, so frames before GoTitleScene, and those after the
        // loader is removed, stop here.
        if (SceneLoader is not { IsLoad: true } || !IsNextScene)
            return;

        UIManager.Instance.SetNetworkBlock(false, BackToTitleHold, HoldReleaseDelay);
        // Clearing SceneLoader makes the release above run once per load, since IsNextScene stays
        // true until the next SetParams.
        RemoveSceneLoader();
    }

    public override void OnExit()
    {
        base.OnExit();
        SoundManager.Instance.StopBGM();
        GameUnitManager.Instance.RemoveAll();
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "SelectHero":
                if (msg is EventMessageEx selected)
                    SelectHero(selected);
                break;
            // Passed on under the same name to the UI states, which get to react to it themselves.
            case "EndBattleConnectProcessing":
                UIStateManager.SendEventMessage("EndBattleConnectProcessing");
                break;
            case "TryReconnect":
                UIManager.Instance.SetNetworkBlock(true, ReconnectHold, 0);
                break;
            case "ReconnectEntry":
                NetworkManager.Instance.ConnectLobby();
                break;
            case "GoTitleScene":
                // The block goes up before the loader is added, so it already holds while the
                // title scene loads.
                UIManager.Instance.SetNetworkBlock(true, BackToTitleHold, 0);
                SceneLoader = Owner.AddSubState<SceneLoadState>(GameConf.TitleSceneName);
                IsNextScene = true;
                break;
        }
    }

    public void RemoveSceneLoader()
    {
        if (SceneLoader is null)
            return;

        SceneLoader.Remove();
        SceneLoader = null;
    }

    /// <summary>Reads the chosen hero's index; the screen itself acts on the choice.</summary>
    public static void SelectHero(EventMessageEx msg) => msg.TryGetInParam<long>(0, out _);
}
