namespace Aldmere.LocalServer.Tests.Battle;

/// <summary>A room's log of the skills it refused its members before their time says what held each back.</summary>
public sealed class SkillRefusalLogTests : IDisposable
{
    private const int ComboType = 0;

    private readonly DuelFloor floor = new();

    public void Dispose() => floor.Dispose();

    private BattleRoom Room => floor.Room;

    /// <summary>
    /// A knock-back that lands after the client asked for its hero's next blow, while the request is on its way, is
    /// refused as the flinch holds it, and logged as a knock the client could not have known of; a blow asked once the
    /// knock had landed is logged as early, with what held it.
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
        Room.Advance(knock + TimeSpan.FromMilliseconds(5));
        Assert.Equal(knock, floor.Guest.Gate.FlinchFrom);

        // The client's clock reads whole milliseconds: the knock's, rounded up, is the first reading after it.
        var knockReading = (long)Math.Ceiling((knock - DateTimeOffset.UnixEpoch).TotalMilliseconds);
        var request = Ask(DateTimeOffset.FromUnixTimeMilliseconds(knockReading + askedAfterKnockMs), facing: 180);
        var verdict = Room.UseSkill(floor.Guest, request);
        var written = new List<string>();
        RoomRefusals.Skill(new ServerLog(written.Add), "Duel 1", Room, floor.Guest, request, verdict);

        Assert.Equal(SkillUseResult.VIOLATION_COOLTIME, verdict);
        Assert.Equal($"Duel 1 refused a skill of type 0 and index 0 of hero 2: {why}.", Assert.Single(written));
    }

    [Fact]
    public void A_blow_asked_inside_the_last_clip_is_logged_with_how_long_the_clip_holds_it()
    {
        floor.Fight();
        Assert.Equal(SkillUseResult.OK, Room.UseSkill(floor.Host, Ask(floor.Now)));
        var request = Ask(floor.Now);
        var verdict = Room.UseSkill(floor.Host, request);
        var written = new List<string>();
        RoomRefusals.Skill(new ServerLog(written.Add), "Duel 1", Room, floor.Host, request, verdict);

        var held = (DuelFloor.BlowClipHundredths * 10) - SkillGate.CastSlack.TotalMilliseconds;
        Assert.Equal(
            $"Duel 1 refused a skill of type 0 and index 0 of hero 1: before its time, held {held} ms more by its last clip.",
            Assert.Single(written)
        );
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
