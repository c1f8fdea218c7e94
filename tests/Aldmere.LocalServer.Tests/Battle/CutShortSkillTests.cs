namespace Aldmere.LocalServer.Tests.Battle;

/// <summary>
/// A skill's hits come at moments of its clip: a hit that takes the caster out of the clip (a knock-back, a knock-down,
/// a pull, a stun, a death) ends the skill there, and nothing of it strikes after; a bullet already fired flies on,
/// and an armoured moment or a hold in place lets the skill go on.
/// </summary>
public sealed class CutShortSkillTests : IDisposable
{
    private const int SkillType = 1;
    private const int ComboType = 0;

    /// <summary>The guest's blow that lands on the host in the middle of the host's skill.</summary>
    private const int CutHit = 202;

    /// <summary>The host's skill: a hit at once, and a second well after the guest's blow has landed.</summary>
    private const int FirstHitHundredths = 10;

    private const int LateHitHundredths = 60;
    private const int SkillClipHundredths = 300;
    private static readonly Vector3 FacingHost = new(0, 180, 0);

    private readonly DuelFloor floor = new();

    public void Dispose() => floor.Dispose();

    public enum Blow
    {
        KnockBack,
        KnockBackMove,
        KnockDown,
        Pull,
        Stun,
        Death,
        Light,
        HoldInPlace,
        KnockBackOnArmour,
    }

    [Theory]
    [InlineData(Blow.KnockBack, true)]
    [InlineData(Blow.KnockBackMove, true)]
    [InlineData(Blow.KnockDown, true)]
    [InlineData(Blow.Pull, true)]
    [InlineData(Blow.Stun, true)]
    [InlineData(Blow.Death, true)]
    [InlineData(Blow.Light, false)]
    [InlineData(Blow.HoldInPlace, false)]
    [InlineData(Blow.KnockBackOnArmour, false)]
    public void A_blow_that_throws_the_caster_out_of_its_clip_ends_its_skill_and_the_others_leave_it_striking(
        Blow blow,
        bool cuts
    )
    {
        ShapeTheHostsSkill(eHIT_TYPE.HITBOX);
        ShapeTheGuestsBlow(blow);
        floor.Fight();

        Assert.Equal(SkillUseResult.OK, floor.Room.UseSkill(floor.Host, SkillType, 0, Vector3.Zero));
        floor.After(0.2);
        Assert.Equal(1, HitsByHost());
        Assert.Equal(SkillUseResult.OK, floor.Room.UseSkill(floor.Guest, ComboType, 0, FacingHost));
        floor.After(0.15);
        if (blow == Blow.Death)
            Assert.True(floor.Room.Revive(floor.Host, Vector3.Zero, Vector3.UnitZ));

        var hpBefore = floor.Guest.Hp;
        floor.After(1);

        Assert.Equal(cuts ? 1 : 2, HitsByHost());
        Assert.Equal(cuts, floor.Guest.Hp == hpBefore);
        if (!cuts)
            return;

        // Nothing of the cut clip holds the host: once what the blow itself holds it by is over, it strikes again.
        Assert.Equal(SkillUseResult.OK, floor.Room.UseSkill(floor.Host, ComboType, 0, Vector3.Zero));
    }

    [Fact]
    public void A_bullet_fired_before_the_blow_flies_on_and_hits_but_the_skills_later_bullet_is_never_fired()
    {
        const float FarAway = 8;
        ShapeTheHostsSkill(eHIT_TYPE.BULLET);
        ShapeTheGuestsBlow(Blow.KnockBack, reach: FarAway);
        floor.Guest.Position = new Vector3(0, 0, FarAway);
        floor.Fight();

        Assert.Equal(SkillUseResult.OK, floor.Room.UseSkill(floor.Host, SkillType, 0, Vector3.Zero));
        Assert.Equal(SkillUseResult.OK, floor.Room.UseSkill(floor.Guest, ComboType, 0, FacingHost));
        floor.After(0.2);
        Assert.Equal(1, BulletsFired());
        Assert.True(floor.Host.Gate.FlinchUntil > floor.Now, "the guest's blow did not knock the host back");
        Assert.Equal(floor.Guest.MaxHp, floor.Guest.Hp);
        floor.After(4);

        Assert.Equal(1, BulletsFired());
        Assert.True(floor.Guest.Hp < floor.Guest.MaxHp, "the bullet in flight at the blow never struck");
    }

    /// <summary>
    /// The host's skill, rebuilt: two hits of its own row, at once and after the guest's blow, of a kind that reaches the
    /// guest where it stands; its clip lasts long enough to hold the host well past the blow.
    /// </summary>
    private void ShapeTheHostsSkill(eHIT_TYPE kind)
    {
        var row = SkillHitDataDataManager.Instance.Get(DuelFloor.StrikeHit)!;
        row.hit_type = (int)kind;
        if (kind == eHIT_TYPE.BULLET)
        {
            (row.bullet_speed, row.bullet_life_time) = (300, 400);
            (row.width, row.length, row.position) = (60, 60, Vector3.Zero);
        }

        var skill = SkillActiveDataManager.Instance.Get(DuelFloor.Strike)!;
        skill.hit_Data =
        [
            new SkillHitDataGroup(FirstHitHundredths, DuelFloor.StrikeHit),
            new SkillHitDataGroup(LateHitHundredths, DuelFloor.StrikeHit),
        ];
        AniDataDataManager.Instance.Get(skill.ani_codename)!.ani_time = SkillClipHundredths;
        floor.Host.Skills.SetSkillPack(skill);
    }

    /// <summary>The guest's combo blow, rebuilt with a hit row of its own that does to the host what the case says.</summary>
    private void ShapeTheGuestsBlow(Blow blow, float reach = 1)
    {
        var strike = SkillHitDataDataManager.Instance.Get(DuelFloor.StrikeHit)!;
        var row = new SkillHitDataData
        {
            id = CutHit,
            hit_type = (int)eHIT_TYPE.HITBOX,
            hit_shape = strike.hit_shape,
            target_type = strike.target_type,
            target_hit_count = 1,
            damage_percent = 1000,
            width = 200,
            length = (int)(reach * 200),
            position = new Vector3(0, 0, reach),
            knock_back_distance = 20,
            trigger_reaction_value = 20,
            trigger_function_value = 20,
            trigger_function_rate = 10000,
            trigger_reaction_type = (int)(
                blow switch
                {
                    Blow.KnockBack or Blow.KnockBackOnArmour => eTRIGGER_REACTION_TYPE.KNOCK_BACK,
                    Blow.KnockBackMove => eTRIGGER_REACTION_TYPE.KNOCK_BACK_MOVE,
                    Blow.KnockDown => eTRIGGER_REACTION_TYPE.KNOCK_DOWN,
                    Blow.Pull => eTRIGGER_REACTION_TYPE.PULL,
                    Blow.HoldInPlace => eTRIGGER_REACTION_TYPE.KNOCK_BACK,
                    _ => eTRIGGER_REACTION_TYPE.LIGHT,
                }
            ),
            trigger_function_type = (int)(
                blow switch
                {
                    Blow.Stun => eTRIGGER_FUNCTION_TYPE.STUN,
                    Blow.HoldInPlace => eTRIGGER_FUNCTION_TYPE.MOVE_BLOCK,
                    _ => eTRIGGER_FUNCTION_TYPE.NONE,
                }
            ),
        };
        SkillHitDataDataManager.Instance.LoadInEditor(row);
        var combo = SkillActiveDataManager.Instance.Get(DuelFloor.Blow)!;
        combo.hit_Data = [new SkillHitDataGroup(10, CutHit)];
        floor.Guest.Skills.SetSkillPack(combo);
        if (blow == Blow.Death)
            floor.Host.TakeHp(floor.Host.Hp - 1);

        if (blow == Blow.KnockBackOnArmour)
        {
            var clip = AniDataDataManager.Instance.Get(
                SkillActiveDataManager.Instance.Get(DuelFloor.Strike)!.ani_codename
            )!;
            (clip.super_armor_start_time, clip.super_armor_end_time) = (1, 200);
        }
    }

    private int HitsByHost() =>
        floor
            .Bundled(floor.Guest, Protocol.NOTI_PVP_RoomHitBoxes, Protocol.NOTI_SkillHitBox)
            .Count(box => box.GetInt("1") == floor.Host.Id && box.GetSFSArray("3")!.Count > 0);

    private int BulletsFired() =>
        floor
            .Bundled(floor.Guest, Protocol.NOTI_PVP_RoomBullets, Protocol.NOTI_SpawnBullet)
            .Count(spawn => spawn.GetInt("1") == floor.Host.Id);
}
