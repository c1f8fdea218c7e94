namespace Aldmere;

/// <summary>
/// A cleared floor's result: the next floor's button asks for the tower's state once, then starts the floor above,
/// which the game plays on in the same scene. Opening the bag, skills or shop restarts continuous climbing's wait.
/// </summary>
public sealed class ChallengeTowerUI_ResultSucceed : DungeonUI_ResultSucceed
{
    /// <summary>Whether this result has asked for the next floor; it asks once, however often it is pressed.</summary>
    public bool IsSendNextStage { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        IsSendNextStage = false;
    }

    /// <summary>
    /// Before the next floor the last floor's HUD goes at once, not at the frame's end, so that the HUD the next floor
    /// makes is the battle's one HUD from the moment it wakes.
    /// </summary>
    public override void OnExit()
    {
        if (GameStateManager.Instance.IsCurMainState(typeof(ChallengeTower_ReRunning)) && GameMainUIObj != null)
            EngineObject.DestroyImmediate(GameMainUIObj);

        base.OnExit();
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "OnClickNextStage":
                if (IsSendNextStage)
                    break;

                IsSendNextStage = true;
                NetworkManager.Instance.RequestChallengeList().WrapNetworkErrors();
                break;
            case "RES_ChallengeList":
                var tower = VData.Instance.ChallengeTower;
                NetworkManager
                    .Instance.RequestChallengeStageStart(tower.ChallengeTowerIndex, tower.StageNo2Climb)
                    .WrapNetworkErrors();
                break;
            case "RES_ChallengeStageStart":
                GameStateManager.Instance.SetNextState(typeof(ChallengeTower_ReRunning));
                break;
            case "OpenInventory" or "OpenSkillPanel" or "OpenShop":
                GameStateManager.SendEventMessage("ResetContinuousStageTime");
                break;
        }
    }
}
