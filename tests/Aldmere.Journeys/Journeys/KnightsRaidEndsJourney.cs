namespace Aldmere.Journeys;

/// <summary>
/// The knights raid ended otherwise than by a win, its knights held back from the boss: given up from the pause once
/// the battle runs, then, its knights fallen, lost with the group, then left standing until the stage's time ran out;
/// and on the next day, its time over by the server's clock while the clock here still ran, which a slow machine's
/// falls behind; each time the boss stands, the finish goes out
/// once, the result says so, an entry of the day is spent and the hero has its own skills and weapon back.
/// </summary>
internal static class KnightsRaidEndsJourney
{
    private const string PauseButton = "btn_Option";
    private const string LeaveButton = "LeaveButton";
    private const int GoesOnText = 701994;
    private const int SecondsPerMinute = 60;

    /// <summary>The first stage's time: 90,000 milliseconds in the table.</summary>
    private const float StageSeconds = 90;

    /// <summary>How far a table's milliseconds, read in single precision, may lie from whole seconds.</summary>
    private const double Tolerance = 0.001;

    public static void Play(Journey journey)
    {
        KnightsRaidJourney.FoundAtTheRaidsLevel(journey);
        KnightsRaidJourney.OpenKnights(journey);
        KnightsJourney.FollowRaidHint(journey);

        End(journey, KnightsRaidState.FinishType.ABORT, GiveUp);

        // The hints that follow the first raid hold the knights screen until they are followed.
        KnightsJourney.FollowErrandHint(journey);
        KnightsJourney.FollowBoardHint(journey);
        KnightsRaidJourney.OpenBoss(journey);
        End(journey, KnightsRaidState.FinishType.WIPED_OUT, FallTogether);

        KnightsRaidJourney.OpenBoss(journey);
        End(journey, KnightsRaidState.FinishType.TIME_OUT, RunOutOfTime);

        // The next day's first entry, on a machine whose clock falls behind the server's.
        journey.AdvanceClocksToMidnight().Wait(1);
        KnightsRaidJourney.OpenBoss(journey);
        End(journey, KnightsRaidState.FinishType.TIME_OUT, CloseOnTheServer);
    }

    /// <summary>Enters the raid, ends it the given way and checks what the end left, then goes home.</summary>
    private static void End(Journey journey, KnightsRaidState.FinishType expected, Action<Journey> ending)
    {
        var entries = KnightsData.RemainRaidEntrance;
        var skills = OwnSkills();
        if (expected == KnightsRaidState.FinishType.ABORT)
            EnterPressingBackAsTheLoadingGoes(journey);
        else
            KnightsRaidJourney.Enter(journey);

        var raid = Raid()!;

        // The knights are held back, so that no blow of theirs reaches the boss's goal.
        GameUIManager.Instance!.KnightsRaidSetAutoBattle(false);
        var progress = VData.Instance.KnightsRaid;
        Assert.True(progress.Score < progress.GoalScore, $"{progress.Score} of {progress.GoalScore} at the start");
        ending(journey);
        journey.Until($"the raid to end as {expected}", () => raid.finishType != KnightsRaidState.FinishType.NONE, 60);
        Assert.True(
            expected == raid.finishType,
            $"the raid ended as {raid.finishType}, with {progress.Score} of {progress.GoalScore}"
        );
        KnightsRaidJourney.UntilResult(journey);
        journey.Wait(1).Shot($"knights-raid-{expected.ToString().ToLowerInvariant()}");
        journey.Until("the result's reveal", () => VictoryStateManager.Instance.IsCompleteEffect, 30);
        journey.Wait(1).Shot($"knights-raid-{expected.ToString().ToLowerInvariant()}-revealed");
        AssertNothingPaidInTheMiddle();
        Assert.True(raid.IsStageEnd, "the stage did not end");
        Assert.False(raid.KnightsRaidMonster.OrNull()?.IsDied() ?? false, "the boss fell in a raid that was not won");
        Assert.True(NetworkManager.bSendKnightsRaidFinished, "the finish never went out");
        Assert.Equal(entries - 1, KnightsData.RemainRaidEntrance);
        Assert.Equal(skills, OwnSkills());
        Assert.NotNull(VData.Instance.UserData.GetActor().EquipMng?.GetEquip(eEQUIP_SLOT.WEAPON));
        KnightsRaidJourney.GoHome(journey);
    }

    /// <summary>Pixels by which the middle of what the reward row shows may stand off the row's middle.</summary>
    private const float MiddleSlack = 2;

    // A raid that was not won paid no knights points: its reward row shows the faded icon alone, with no count, and
    // the icon stands in the middle of the row, not at its edge beside the room of the count that it does not show.
    private static void AssertNothingPaidInTheMiddle()
    {
        var frame = EngineObject.FindObjectOfType<VictoryKnightsRaidFrame>()!;
        Assert.False(frame.lbl_rewardCount!.GameObject.ActiveSelf, "a raid not won shows knights points gained");
        var row = Journey.ScreenBox(frame.RewardFrame!.GetComponent<UIRect>()!);
        var icon = Journey.ScreenBox(frame.texture_reward!);
        var (rowMiddle, iconMiddle) = ((row.Left + row.Right) / 2, (icon.Left + icon.Right) / 2);
        Assert.True(
            Math.Abs(rowMiddle - iconMiddle) <= MiddleSlack,
            $"the reward row's icon stands at {iconMiddle:0}, off the row's middle at {rowMiddle:0}"
        );
    }

    // Escape pressed on the loading's last picture, which a slow window still shows after the loading has gone, and
    // read only once the raid has come: the press is the loading's, and no pause stands over the raid as it begins.
    private static void EnterPressingBackAsTheLoadingGoes(Journey journey)
    {
        var lastLoading = 0;
        journey.Click("EnterRaid");
        journey.Until("the raid's loading", IsLoadingShown, 60);
        journey.Until(
            "the raid's loading to go",
            () =>
            {
                if (IsLoadingShown())
                    lastLoading = Time.FrameCount;

                return !IsLoadingShown();
            },
            60
        );
        InputFeed.Key(KeyCode.Escape, down: true, seenFrame: lastLoading);
        InputFeed.Key(KeyCode.Escape, down: false);
        journey.Until("the battle", () => GameUIManager.IsValid() && GameUIManager.Instance!.isKnightsRaidStart, 60);
        journey.Wait(1);
        Assert.Null(UIStateManager.Instance.GetCurState()?.FindSubState(typeof(PausePopupState)));
        Assert.Equal(BackKeyTaker.Loading, UIStateManager.Instance.LastBackKeyTaker);
    }

    private static bool IsLoadingShown() => UIManager.Instance.LoadingModule is { } module && module != null;

    // The raid's clock is the server's and runs on: the pause offers only Leave, and says that the fight goes on.
    private static void GiveUp(Journey journey)
    {
        journey.Click(PauseButton).UntilShown(LeaveButton).Wait(0.3f).Shot("knights-raid-pause");
        Assert.Equal(GoesOnText.ToText(eSTRING_TYPE.UI), Journey.TextOf("LblTitle"));
        Assert.Null(Journey.Shown("goContinue"));
        journey.Click(LeaveButton);
        journey.UntilShown(Routes.AlertYes).Wait(0.3f).Shot("knights-raid-leave-question");
        journey.Click(Routes.AlertYes);
    }

    /// <summary>Every knight falls, as the boss's blows would fell them.</summary>
    private static void FallTogether(Journey journey)
    {
        foreach (var knight in GameUIManager.Instance!.GetKnightsRaidPlayers().Values)
            knight.SetDied();
    }

    /// <summary>
    /// The boss and the knights both stand until the stage's time runs out: the clock starts at the stage's time, read
    /// from the table's milliseconds as seconds, and runs out within that many seconds of play.
    /// </summary>
    private static void RunOutOfTime(Journey journey)
    {
        var stage = VData.Instance.KnightsRaid.CurrTableData!;
        var minutes = (int)stage.PlayTime / SecondsPerMinute;
        var seconds = (int)stage.PlayTime % SecondsPerMinute;
        Assert.Equal(StageSeconds, stage.PlayTime, Tolerance);
        var shown = GameUIManager.Instance!.lbl_Time?.Text ?? "";
        Assert.True(
            shown == $"{minutes:00}:{seconds:00}" || shown == $"{minutes:00}:{seconds - 1:00}",
            $"the clock showed {shown} for a stage of {stage.PlayTime} s"
        );
        if (Raid()!.KnightsRaidMonster.OrNull() is { } boss)
            boss.IsAutoMode = false;

        journey.Until("the stage's time to run out", () => VData.Instance.KnightsRaid.LimitTime <= 0, StageSeconds + 5);
        journey.Until("the clock at nought", () => GameUIManager.Instance?.lbl_Time?.Text == "00:00", 1);
        journey.Shot("knights-raid-clock-out");
    }

    /// <summary>
    /// The server's clock runs past the stage's time while the game stands still, as on a machine too slow to keep up
    /// with it. The knights set on then: the server turns their first hit down, the run being over by its clock, and
    /// the raid ends as timed out at once, with no line saying that it is not open, though the clock here still shows
    /// most of the stage's time.
    /// </summary>
    private static void CloseOnTheServer(Journey journey)
    {
        journey.AdvanceServer(
            TimeSpan.FromSeconds(StageSeconds) + LocalServer.RunJudge.Latency + TimeSpan.FromSeconds(1)
        );
        var shown = VData.Instance.KnightsRaid.LimitTime;
        Assert.True(shown > StageSeconds / 2, $"the clock showed {shown} s left");
        GameUIManager.Instance!.KnightsRaidSetAutoBattle(true);
        journey.Until(
            "the raid to end as the server closed it, not as the clock here runs out",
            () => Raid()?.finishType is not null and not KnightsRaidState.FinishType.NONE,
            ClosingSeconds
        );
        Assert.Null(Journey.Shown("ToastPopup"));
    }

    /// <summary>Game seconds in which a knight set on the boss lands its first hit.</summary>
    private const float ClosingSeconds = 15;

    private static KnightsRaidState? Raid() =>
        GameStateManager.Instance.SubFSM.GetCurrState(typeof(KnightsRaidState)) as KnightsRaidState;

    /// <summary>The levels of the hero's skills in their slots, which the raid lends others in place of while it runs.</summary>
    private static string OwnSkills()
    {
        var actor = VData.Instance.UserData.GetActor();
        return string.Join(
            ",",
            new[] { UserSkillType.BasePassive, UserSkillType.ActiveA }.SelectMany(kind =>
                actor.SkillDict[kind].Select(skill => $"{skill?.m_skillGroupID}:{skill?.m_skillLevel}")
            )
        );
    }
}
