namespace Aldmere;

/// <summary>
/// A cleared floor: the victory pose and the tower's victory frame. In continuous climbing the next floor follows by
/// itself five seconds after the frame has shown all it holds.
/// </summary>
public sealed class ChallengeTowerState_ResultSucceed : DungeonState_ResultSucceed
{
    public const float DELAY_RESULT_STATE_AUTO_MODE = 5.0f;

    public float CurStateTime { get; private set; }

    private static ChallengeTowerData Tower => VData.Instance.ChallengeTower;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        if (Avatar is { } avatar)
            avatar.IsInputMode = false;

        CurStateTime = 0;
    }

    public override void SetResultUI()
    {
        if (UIStateManager.Instance.GetCurState() is ChallengeTowerUI_Running { BasicUIState: { } basic })
        {
            basic.IsWaitDeleteUIObj = true;
            UIStateManager.Instance.SetNextState(
                typeof(ChallengeTowerUI_ResultSucceed),
                basic.GameMainUIObj,
                false,
                basic.AutoPlayFrame
            );
        }

        InitPoolManager();
        if (Camera.Main is { } camera)
            Tweens.Kill(camera);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        UpdateNextStage();
    }

    /// <summary>In continuous climbing, presses the next floor's button five seconds after the frame is shown.</summary>
    public void UpdateNextStage()
    {
        if (!VictoryStateManager.IsValid() || !Tower.IsContinuousStage)
            return;

        var victory = VictoryStateManager.Instance;
        if (!victory.IsCompleteEffect || !victory.IsNextContinue)
            return;

        CurStateTime += Time.DeltaTime;
        if (CurStateTime <= DELAY_RESULT_STATE_AUTO_MODE)
            return;

        CurStateTime = 0;
        UIStateManager.SendEventMessage("OnClickNextStage");
    }

    public override void OnEvent(EventMessage msg)
    {
        switch (msg.Msg)
        {
            case "GoLobby":
                Owner.SetNextState(typeof(TownState_Ready), msg.Params ?? []);
                break;
            case "OnClickContinuousStage":
                Tower.IsContinuousStage = !Tower.IsContinuousStage;
                if (Tower.IsContinuousStage)
                    VictoryStateManager.SetNextContinue(true);

                CurStateTime = 0;
                if (msg.Params is [Action callback, ..])
                    callback();

                break;
            case "ResetContinuousStageTime":
                CurStateTime = 0;
                break;
        }
    }

    public override void OnExit()
    {
        // The next floor is fought on this floor's map, with this result's pools and speed lock.
        if (Owner.MainFSM.IsNextState(typeof(ChallengeTower_ReRunning)))
            return;

        base.OnExit();
    }
}
