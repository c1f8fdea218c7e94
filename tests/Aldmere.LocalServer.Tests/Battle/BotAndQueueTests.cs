/*
 * Runs two things on a clock the tests set by hand: a duel floor whose guest is played by a
 * BotBrain, and a bare DuelQueue. The duel test lets room time pass, then judges the guest by its
 * place, the host's lost health and the messages bundled to the host. The queue tests count both
 * joining times and pairing moments from the one Start, so a seeker's wait is the difference
 * between the two.
 */
namespace Aldmere.LocalServer.Tests.Battle;

/// <summary>Computer heroes that fight as a person would, and the queue that finds an opponent.</summary>
public sealed class BotAndQueueTests
{
    private static readonly DateTimeOffset Start = DuelFloor.Start;

    /// <summary>
    /// The session has no connection behind it, so a seeker serves only as an identity with a mode
    /// and a joining time.
    /// </summary>
    private static DuelSeeker Seeker(long account, ePVP_MODE_TYPE mode, double waitedSince = 0) =>
        new(
            new Session(null!, ConnectionManager.GameZone, account),
            new Hero((int)account, account, $"hero{account}", eREQUIREMENT_CLASS.SWORDMAN, 1, 10, 0, 0, 0, 0),
            mode,
            Start + TimeSpan.FromSeconds(waitedSince)
        );

    [Fact]
    public void A_computer_hero_walks_up_to_its_foe_and_wears_it_down_blow_by_blow()
    {
        using var floor = new DuelFloor(guestIsBot: true);
        floor.Guest.Position = new Vector3(0, 0, 8);
        // A computer hero past the first grade, which reaches for its overdrive.
        floor.Guest.PlaysAtGrade = 2;
        // Nothing else here moves the guest or casts for it, so the steps, damage and skills
        // checked below come from this brain.
        floor.Brains.Add(new BotBrain(floor.Guest));
        floor.Fight();
        Assert.True(floor.Guest.HasLoaded);

        // The guest starts 8 away and has to walk first, so half a second in the host must still
        // be unhurt.
        floor.After(0.5);
        Assert.Equal(floor.Host.MaxHp, floor.Host.Hp);
        floor.After(10);

        Assert.True(floor.Guest.Position.Z < 2, $"{floor.Guest.Position}");
        Assert.True(floor.Host.Hp < floor.Host.MaxHp - (2 * DuelFloor.Attack), $"{floor.Host.Hp}");
        var steps = floor.Bundled(floor.Host, Protocol.NOTI_PVP_RoomHeroes, Protocol.NOTI_HeroMove).ToList();
        Assert.Contains(steps, step => step.GetInt("1") == floor.Guest.Id);
        Assert.DoesNotContain(floor.Sent, sent => sent.To == floor.Guest.Id);
        var used = floor
            .Bundled(floor.Host, Protocol.NOTI_PVP_RoomHeroes, Protocol.NOTI_SkillUse)
            .Select(use => use.GetInt("3"));
        Assert.Contains(DuelFloor.Overdrive, used);
    }

    [Fact]
    public void Two_waiting_for_one_kind_of_duel_meet_at_once_and_a_lone_one_meets_a_computer_hero_after_three_seconds()
    {
        var queue = new DuelQueue();
        var first = Seeker(1, ePVP_MODE_TYPE.INDIVIDUAL_GAME);
        var friendly = Seeker(2, ePVP_MODE_TYPE.FRIENDLY_GAME, 0.5);
        var second = Seeker(3, ePVP_MODE_TYPE.INDIVIDUAL_GAME, 1);
        Assert.True(queue.Join(first));
        Assert.False(queue.Join(first));
        queue.Join(friendly);
        queue.Join(second);

        var atOnce = Assert.Single(queue.Pair(Start + TimeSpan.FromSeconds(1)));
        Assert.Equal((first, second), (atOnce.First, atOnce.Second));
        // The friendly seeker joined at 0.5 s, so at 3.4 s it has waited 2.9 s and stays; at 3.5 s
        // it has waited exactly three and is given out with no second person.
        Assert.Empty(queue.Pair(Start + TimeSpan.FromSeconds(3.4)));

        var alone = Assert.Single(queue.Pair(Start + TimeSpan.FromSeconds(3.5)));
        Assert.Equal((friendly, (DuelSeeker?)null), (alone.First, alone.Second));
        Assert.Empty(queue.Waiting);
    }

    [Fact]
    public void A_cancel_takes_a_player_out_and_a_cancel_with_nothing_queued_does_no_harm()
    {
        var queue = new DuelQueue();
        var seeker = Seeker(1, ePVP_MODE_TYPE.INDIVIDUAL_GAME);
        queue.Join(seeker);
        queue.Cancel(seeker.Session);
        queue.Cancel(seeker.Session);

        Assert.False(queue.IsWaiting(seeker.Session));
        // Ten seconds is well past the three after which a lone seeker is given out, so one still
        // queued would show up here.
        Assert.Empty(queue.Pair(Start + TimeSpan.FromSeconds(10)));
    }
}
