namespace Aldmere.LocalServer.Tests.Battle;

/// <summary>
/// A member's skill is judged when the server hears it, not at its room's last tick, so that blows asked in step with
/// their clips are taken however late a busy server's tick comes, and one asked too soon is refused all the same.
/// </summary>
public sealed class HeardSkillTests : IDisposable
{
    private const int ComboType = 0;
    private const int BlowsInARow = 8;

    /// <summary>
    /// How much sooner than its clip ends the client asks for the next blow: in the clip's last 0.02 s, which it began
    /// to play a frame after it asked.
    /// </summary>
    private static readonly TimeSpan ClientLead = TimeSpan.FromSeconds(0.02 + (1.0 / 60));

    /// <summary>How long after it fell due the tick of a busy server may come.</summary>
    private static readonly TimeSpan LateTick = TimeSpan.FromMilliseconds(80);

    private static readonly TimeSpan BlowClip = TimeSpan.FromMilliseconds(DuelFloor.BlowClipHundredths * 10);

    private readonly DuelFloor floor = new();

    public void Dispose() => floor.Dispose();

    private BattleRoom Room => floor.Room;

    [Fact]
    public void Blows_asked_in_step_with_their_clips_are_all_taken_though_the_rooms_ticks_come_late()
    {
        floor.Fight();
        var heard = floor.Now + TimeSpan.FromMilliseconds(5);
        var verdicts = new List<SkillUseResult>();
        for (var blow = 0; blow < BlowsInARow; blow++)
        {
            // Every other request comes just after a tick, and the rest while the tick that fell due waits.
            Room.Advance(blow % 2 == 0 ? heard : heard - LateTick);
            verdicts.Add(Room.UseSkill(floor.Host, Ask(heard), heard));
            heard += BlowClip - ClientLead;
        }

        Assert.All(verdicts, verdict => Assert.Equal(SkillUseResult.OK, verdict));
    }

    [Fact]
    public void A_blow_asked_sooner_than_the_slack_allows_is_refused_though_the_one_before_came_long_after_its_tick()
    {
        floor.Fight();
        var first = floor.Now + LateTick;
        Assert.Equal(SkillUseResult.OK, Room.UseSkill(floor.Host, Ask(first), first));

        var earliest = first + BlowClip - SkillGate.CastSlack;
        var tooSoon = earliest - TimeSpan.FromMilliseconds(1);
        Room.Advance(tooSoon);
        Assert.Equal(SkillUseResult.VIOLATION_COOLTIME, Room.UseSkill(floor.Host, Ask(tooSoon), tooSoon));
        Assert.Equal(SkillUseResult.OK, Room.UseSkill(floor.Host, Ask(earliest), earliest));
    }

    /// <summary>
    /// A knock-back that lands after the client asked for its hero's next blow, while the request is on its way, is
    /// refused as the flinch holds it, and logged as a knock the client could not have known of; a blow asked once the
    /// knock had landed is logged as early.
    /// </summary>
    [Theory]
    [InlineData(-17, "a knock-back landed 17 ms after its client asked, while the request was on its way")]
    [InlineData(5, "before its time, held 495 ms more by its flinch")]
    public void A_blow_refused_for_a_knock_says_whether_its_client_asked_before_the_knock_landed(
        int askedAfterKnockMs,
        string why
    )
    {
        SkillHitDataDataManager.Instance.Get(DuelFloor.StrikeHit)!.trigger_reaction_type = (int)
            eTRIGGER_REACTION_TYPE.KNOCK_BACK;
        floor.Fight();
        Room.UseSkill(floor.Host, ComboType, 0, Vector3.Zero);
        var knock = floor.Now + TimeSpan.FromSeconds(floor.Host.Skills.GetSkillPack(SkillNum.Attack1)!.Hits[0].Time);
        var heard = knock + TimeSpan.FromMilliseconds(5);
        Room.Advance(heard);
        Assert.Equal(knock, floor.Guest.Gate.FlinchFrom);

        // The client's clock reads whole milliseconds: the knock's, rounded up, is the first reading after it.
        var knockReading = (long)Math.Ceiling((knock - DateTimeOffset.UnixEpoch).TotalMilliseconds);
        var request = Ask(DateTimeOffset.FromUnixTimeMilliseconds(knockReading + askedAfterKnockMs), facing: 180);
        var verdict = Room.UseSkill(floor.Guest, request, heard);
        var written = new List<string>();
        RoomRefusals.Skill(new ServerLog(written.Add), "Duel 1", Room, floor.Guest, request, verdict, heard);

        Assert.Equal(SkillUseResult.VIOLATION_COOLTIME, verdict);
        Assert.Equal($"Duel 1 refused a skill of type 0 and index 0 of hero 2: {why}.", Assert.Single(written));
    }

    /// <summary>The first combo blow's request as the client sends it, with its reading of the server's clock.</summary>
    private static WireObject Ask(DateTimeOffset sentAt, float facing = 0)
    {
        var request = new WireObject { ["1"] = ComboType, ["2"] = 0 };
        request.PutFloatArray("3", [0, facing, 0]);
        request.PutLong("ct", sentAt.ToUnixTimeMilliseconds());
        return request;
    }
}
