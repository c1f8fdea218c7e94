namespace Aldmere.Journeys;

/// <summary>
/// The knights raid ended otherwise than by a win: given up from the pause once the battle runs, then left to its time
/// to run out, then, its knights fallen, lost with the group; each time the boss stands, the finish goes out once, the
/// result says so, an entry of the day is spent and the hero has its own skills and weapon back.
/// </summary>
internal static class KnightsRaidEndsJourney
{
    private const string PauseButton = "btn_Option";
    private const string LeaveButton = "LeaveButton";

    public static void Play(Journey journey)
    {
        journey.OffersKnights = true;
        KnightsJourney.FoundTheOrder(journey);
        HeroStock.Give(
            journey,
            NewHeroJourney.HeroName,
            gold: null,
            [],
            level: KnightsRaidJourney.RaidLevel,
            exp: BasisType.NeedExp.GetInt(KnightsRaidJourney.RaidLevel)
        );
        KnightsRaidJourney.OpenKnights(journey);
        KnightsJourney.FollowRaidHint(journey);

        End(journey, KnightsRaidState.FinishType.ABORT, GiveUp);
        KnightsRaidJourney.OpenBoss(journey);
        End(journey, KnightsRaidState.FinishType.TIME_OUT, RunOutOfTime);
        KnightsRaidJourney.OpenBoss(journey);
        End(journey, KnightsRaidState.FinishType.WIPED_OUT, FallTogether);
    }

    /// <summary>Enters the raid, ends it the given way and checks what the end left, then goes home.</summary>
    private static void End(Journey journey, KnightsRaidState.FinishType expected, Action<Journey> ending)
    {
        var entries = KnightsData.RemainRaidEntrance;
        var skills = OwnSkills();
        KnightsRaidJourney.Enter(journey);
        journey.Wait(1);
        var raid = Raid()!;
        ending(journey);
        journey.Until($"the raid to end as {expected}", () => raid.finishType != KnightsRaidState.FinishType.NONE, 60);
        Assert.Equal(expected, raid.finishType);
        KnightsRaidJourney.UntilResult(journey);
        journey.Wait(1).Shot($"knights-raid-{expected.ToString().ToLowerInvariant()}");
        Assert.True(raid.IsStageEnd, "the stage did not end");
        Assert.False(raid.KnightsRaidMonster.OrNull()?.IsDied() ?? false, "the boss fell in a raid that was not won");
        Assert.True(NetworkManager.bSendKnightsRaidFinished, "the finish never went out");
        Assert.Equal(entries - 1, KnightsData.RemainRaidEntrance);
        Assert.Equal(skills, OwnSkills());
        Assert.NotNull(VData.Instance.UserData.GetActor().EquipMng?.GetEquip(eEQUIP_SLOT.WEAPON));
        KnightsRaidJourney.GoHome(journey);
    }

    private static void GiveUp(Journey journey)
    {
        journey.Click(PauseButton).UntilShown(LeaveButton).Wait(0.5f).Shot("knights-raid-pause");
        journey.Click(LeaveButton);
    }

    /// <summary>Both clocks move past the raid's time, as a game left alone in the raid would find them.</summary>
    private static void RunOutOfTime(Journey journey) =>
        journey.AdvanceClocks(TimeSpan.FromSeconds(VData.Instance.KnightsRaid.LimitTime + 1));

    /// <summary>Every knight falls, as the boss's blows would fell them.</summary>
    private static void FallTogether(Journey journey)
    {
        foreach (var knight in GameUIManager.Instance!.GetKnightsRaidPlayers().Values)
            knight.SetDied();
    }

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
