namespace Aldmere;

/// <summary>
/// A won raid's result: the result host popup with the raid's reward, from which the party may play again, and the
/// tutorials that a raid's result hands over to.
/// </summary>
public sealed class RaidUI_ResultSucceed : DungeonUI_ResultSucceed
{
    /// <summary>The victory window inside the host popup.</summary>
    public VictoryManager? RaidResultWindow { get; private set; }

    private static readonly (eTUTORIAL_TYPE Type, string Event)[] FollowUps =
    [
        (eTUTORIAL_TYPE.GUILD, "OpenTutorialRaidLevelUplaterGuild"),
        (eTUTORIAL_TYPE.PVP, "OpenTutorialRaidLevelUplaterPvP"),
        (eTUTORIAL_TYPE.WORLDBOSS, "OpenTutorialRaidLevelUplaterWorldBoss"),
    ];

    protected override object?[] BasicPopupParams() => [GetParam<object>(0)];

    public override void OnEnter()
    {
        base.OnEnter();
        RaidResultWindow = BasicUIState?.VictoryMng;
        if (!TutorialManager.IsValid())
            return;

        foreach (var (type, handOver) in FollowUps)
        {
            if (TutorialManager.IsClearTutorial(type) || !IsTutorial(type))
                continue;

            CoroutineManager.StartCoroutineOnManager(WaitForResult(handOver, []));
            break;
        }
    }

    public override void OnExit()
    {
        RaidResultWindow = null;
        base.OnExit();
    }

    public override void OnEvent(EventMessage msg)
    {
        if (msg.Msg == "OpenRaidPopup" && Popup == BasicUIState)
        {
            RemoveAllPopup();
            SetPopup(typeof(RaidInRoomState), msg.Param<object>(0), msg.Param<object>(1));
            return;
        }

        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "RES_RaidPlayAgain":
                RaidResultWindow.OrNull()?.BasicFrame?.ButtonFrame.OnCallbackCancelClickBtn();
                break;
            case "CheckLevelUpPopup":
                StartRaidTutorial(msg.Param<bool>(0));
                break;
        }
    }

    /// <summary>Whether a tutorial has its row and the hero has reached its level.</summary>
    public static bool IsTutorial(eTUTORIAL_TYPE type) =>
        DataManagerHelper.GetTutorialDataByType(type) is { } row
        && VData.Instance.UserData.GetActor().level >= row.tutorial_conditon_count;

    private void StartRaidTutorial(bool isLevelUp)
    {
        var isDue =
            TutorialManager.IsValid()
            && !TutorialManager.IsClearTutorial(eTUTORIAL_TYPE.RAID)
            && IsTutorial(eTUTORIAL_TYPE.RAID)
            && TutorialManager.Instance.IsPlaying(eTUTORIAL_TYPE.RAID);
        if (isDue)
            CoroutineManager.StartCoroutineOnManager(WaitForResult("OpenTutorialRaidResult", [isLevelUp]));
    }

    // The hand-over waits until the victory window has played its effects.
    private IEnumerator WaitForResult(string handOver, object?[] args)
    {
        while (
            RaidResultWindow.OrNull() is null
            || !VictoryStateManager.IsValid()
            || !VictoryStateManager.Instance.IsCompleteEffect
        )
            yield return null;

        CutsceneManager.SendEventMessage(handOver, args);
    }
}
