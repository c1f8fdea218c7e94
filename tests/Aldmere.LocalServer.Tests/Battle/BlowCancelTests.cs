namespace Aldmere.LocalServer.Tests.Battle;

/// <summary>
/// A skill may break into a combo blow once the blow has struck, as the client lets it: the blow then ends, and of its
/// hits only those up to the break strike. A skill asked a moment before the blow has struck, within the slack that a
/// request is given, breaks in where the blow has struck; one asked sooner is refused, and the blow plays whole.
/// </summary>
public sealed class BlowCancelTests : IDisposable
{
    private const int SkillType = 1;
    private const int ComboType = 0;

    /// <summary>The host's blow: three hits of a row of its own, the first of which opens it to a skill.</summary>
    private const int BlowHit = 203;

    private const int BlowClipHundredths = 90;
    private static readonly int[] BlowHitsHundredths = [20, 40, 60];

    private readonly DuelFloor floor = new();

    public void Dispose() => floor.Dispose();

    [Theory]
    [InlineData(null, SkillUseResult.OK, 3)]
    [InlineData(50, SkillUseResult.VIOLATION_COOLTIME, 3)]
    [InlineData(150, SkillUseResult.OK, 1)]
    [InlineData(200, SkillUseResult.OK, 1)]
    [InlineData(300, SkillUseResult.OK, 1)]
    [InlineData(400, SkillUseResult.OK, 2)]
    [InlineData(500, SkillUseResult.OK, 2)]
    [InlineData(700, SkillUseResult.OK, 3)]
    public void A_skill_that_breaks_into_a_blow_ends_it_and_only_the_blows_hits_up_to_the_break_strike(
        int? skillAtMilliseconds,
        SkillUseResult verdict,
        int blowHits
    )
    {
        ShapeTheHostsBlow();
        floor.Fight();
        var blowStart = floor.Now;

        Assert.Equal(SkillUseResult.OK, floor.Room.UseSkill(floor.Host, ComboType, 0, Vector3.Zero));
        if (skillAtMilliseconds is { } at)
        {
            floor.Room.Advance(blowStart + TimeSpan.FromMilliseconds(at));
            Assert.Equal(verdict, floor.Room.UseSkill(floor.Host, SkillType, 0, Vector3.Zero));
        }

        floor.After(2);

        Assert.Equal(blowHits, HitsByHost(BlowHit));
        var skillStarted = skillAtMilliseconds is not null && verdict == SkillUseResult.OK;
        Assert.Equal(skillStarted ? 1 : 0, HitsByHost(DuelFloor.StrikeHit));
    }

    /// <summary>The host's combo blow, rebuilt: a longer clip, and three light hits that reach the guest where it stands.</summary>
    private void ShapeTheHostsBlow()
    {
        var strike = SkillHitDataDataManager.Instance.Get(DuelFloor.StrikeHit)!;
        var row = new SkillHitDataData
        {
            id = BlowHit,
            hit_type = strike.hit_type,
            hit_shape = strike.hit_shape,
            target_type = strike.target_type,
            target_hit_count = 1,
            damage_percent = 1000,
            width = strike.width,
            length = strike.length,
            position = strike.position,
        };
        SkillHitDataDataManager.Instance.LoadInEditor(row);
        var blow = SkillActiveDataManager.Instance.Get(DuelFloor.Blow)!;
        blow.hit_Data = [.. BlowHitsHundredths.Select(time => new SkillHitDataGroup(time, BlowHit))];
        AniDataDataManager.Instance.Get(blow.ani_codename)!.ani_time = BlowClipHundredths;
        floor.Host.Skills.SetSkillPack(blow);
    }

    /// <summary>The hits of a row of the host's that reached someone, as the guest heard them.</summary>
    private int HitsByHost(int row) =>
        floor
            .Bundled(floor.Guest, Protocol.NOTI_PVP_RoomHitBoxes, Protocol.NOTI_SkillHitBox)
            .Count(box =>
                box.GetInt("1") == floor.Host.Id && box.GetInt("2") == row && box.GetSFSArray("3")!.Count > 0
            );
}
