/*
 * Checks when a SkillGate lets a fighter start a skill, on rows from the built tables and with the
 * clock passed in, so no test waits. The timing tests record a cast with Start, may cut it short
 * with Flinch, and then ask Judge at instants around the expected boundary. Judge answers from
 * what those calls and ReadyAt left in the gate, so each test makes its own. The strike and reach
 * tests use no gate: they fill hit rows by hand and work out the expected numbers from them.
 */
namespace Aldmere.Tests.Battle;

/// <summary>
/// The one rule for what a fighter may start: on the game's own combo rows, a blow waits for the last clip's hold, a
/// skill may break into a blow that has struck, and a flinch ends the interrupted clip's hold; and a hit row's strikes
/// and reach are read from its numbers.
/// </summary>
public sealed class SkillGateTests : BuiltContent
{
    /// <summary>
    /// A fixed instant; the times judged are offsets from it, so the machine's clock plays no part.
    /// </summary>
    private static readonly DateTimeOffset Start = new(2026, 1, 5, 12, 0, 0, TimeSpan.Zero);
    /// <summary>
    /// The smallest step used to stand on the refused side of a boundary.
    /// </summary>
    private static readonly TimeSpan JustInside = TimeSpan.FromMilliseconds(1);
    /// <summary>
    /// Passes the checks on the fighter itself; a test spoils one property through "with" to see
    /// that check alone.
    /// </summary>
    private static readonly SkillAsker Free = new(true, default, Sp: 1000, OverdrivePoints: null);

    [Fact]
    public void A_blow_waits_for_the_last_clip_less_the_slack_and_a_skill_may_cut_in_once_the_blow_struck()
    {
        var blow = ComboBlow();
        var gate = new SkillGate();
        gate.Start(SkillNum.Attack1, blow, Start);
        var hold = SkillGate.HoldOf(blow);
        // Hit times are seconds from the clip's start, and the earliest one opens the cut-in for a
        // skill.
        var firstHit = TimeSpan.FromSeconds(blow.Hits.Min(hit => hit.Time));

        // One millisecond short of hold less slack. Adding it back lands exactly on the boundary,
        // which already counts as open.
        var early = Start + hold - SkillGate.CastSlack - JustInside;
        Assert.Equal(SkillUseResult.VIOLATION_COOLTIME, gate.Judge(SkillNum.Attack2, blow, Free, early));
        Assert.Equal(SkillUseResult.OK, gate.Judge(SkillNum.Attack2, blow, Free, early + JustInside));
        // Without this gap the next check would prove nothing, since the hold would be over for a
        // blow as well.
        Assert.True(firstHit < hold - SkillGate.CastSlack, "the row's first hit comes before its clip's hold ends");
        Assert.Equal(SkillUseResult.OK, gate.Judge(SkillNum.Skill1, blow, Free, Start + firstHit));
        // At the same instant a blow is still refused, so the strike opens the gate to the skill
        // and not to the combo.
        Assert.Equal(SkillUseResult.VIOLATION_COOLTIME, gate.Judge(SkillNum.Attack2, blow, Free, Start + firstHit));
    }

    [Fact]
    public void A_flinch_ends_the_interrupted_clip_so_the_next_blow_waits_for_the_flinch_alone()
    {
        var blow = ComboBlow();
        var gate = new SkillGate();
        gate.Start(SkillNum.Attack1, blow, Start);
        var knocked = Start + TimeSpan.FromMilliseconds(10);
        var damageClip = TimeSpan.FromMilliseconds(150);

        gate.Flinch(knocked, damageClip);

        // The flinch starts at 10 ms and lasts 150 ms, so it is over at 160 ms, while ComboBlow
        // picks a clip held for more than 400 ms.
        var flinchOver = knocked + damageClip;
        Assert.True(flinchOver < Start + SkillGate.HoldOf(blow) - SkillGate.CastSlack, "the clip outlasts the flinch");
        // The slack is taken off a flinch just as it is off a clip, and again the boundary itself
        // is open.
        Assert.Equal(
            SkillUseResult.VIOLATION_COOLTIME,
            gate.Judge(SkillNum.Attack1, blow, Free, flinchOver - SkillGate.CastSlack - JustInside)
        );
        Assert.Equal(SkillUseResult.OK, gate.Judge(SkillNum.Attack1, blow, Free, flinchOver - SkillGate.CastSlack));
    }

    [Fact]
    public void The_fighter_its_slot_its_cool_time_its_sp_and_its_gauge_are_judged_in_order()
    {
        var blow = ComboBlow();
        var gate = new SkillGate();
        // Nothing is started on this gate, so no clip's hold can mix into the answers below.
        gate.ReadyAt[SkillNum.Skill1] = Start + TimeSpan.FromSeconds(1);
        var most = BasisType.OverDriveSkillMaxPoint.GetInt();

        Assert.Equal(SkillUseResult.INVALID_TYPE, gate.Judge(null, blow, Free, Start));
        Assert.Equal(SkillUseResult.INVALID_SKILL, gate.Judge(SkillNum.Attack1, null, Free, Start));
        Assert.Equal(
            SkillUseResult.INVALID_TYPE,
            gate.Judge(SkillNum.Attack1, blow, Free with { IsFree = false }, Start)
        );
        Assert.Equal(SkillUseResult.VIOLATION_COOLTIME, gate.Judge(SkillNum.Skill1, blow, Free, Start));
        // The ready instant itself is allowed, not only the time after it.
        Assert.Equal(SkillUseResult.OK, gate.Judge(SkillNum.Skill1, blow, Free, Start + TimeSpan.FromSeconds(1)));
        // Minus one lies below even a cost of zero, so the row's own cost does not matter; a null
        // Sp below skips the check instead.
        Assert.Equal(SkillUseResult.VIOLATION_SP, gate.Judge(SkillNum.Attack1, blow, Free with { Sp = -1 }, Start));
        Assert.Equal(SkillUseResult.OK, gate.Judge(SkillNum.Attack1, blow, Free with { Sp = null }, Start));
        var halfGauge = Free with { OverdrivePoints = most / 2 };
        Assert.Equal(SkillUseResult.INVALID_TYPE, gate.Judge(SkillNum.OverDrive, blow, halfGauge, Start));
        var fullGauge = Free with { OverdrivePoints = most };
        Assert.Equal(SkillUseResult.OK, gate.Judge(SkillNum.OverDrive, blow, fullGauge, Start));
    }

    /// <summary>
    /// A piercing bullet strikes at 100 / 20 = 5 checks and once more, 6. A trap without a check
    /// time strikes once for each of its 3 copies; with 30, 100 / 30 gives 3 whole checks, plus one
    /// is 4, times 3 copies is 12.
    /// </summary>
    [Theory]
    [InlineData(eHIT_TYPE.HITBOX, false, 0, 0, 1)]
    [InlineData(eHIT_TYPE.BULLET, false, 100, 20, 1)]
    [InlineData(eHIT_TYPE.BULLET, true, 100, 20, 6)]
    [InlineData(eHIT_TYPE.TRAP, false, 100, 0, 3)]
    [InlineData(eHIT_TYPE.TRAP, false, 100, 30, 12)]
    public void A_hit_row_strikes_one_target_once_a_piercing_bullet_at_each_check_a_trap_at_each_copy_and_check(
        eHIT_TYPE type,
        bool piercing,
        int life,
        int check,
        int strikes
    )
    {
        // Both kinds of life and check time and the 3 copies are filled in for each type, so a
        // count that read another type's columns would show.
        var row = new SkillHitDataData
        {
            hit_type = (int)type,
            bullet_spear_type = piercing,
            bullet_life_time = life,
            bullet_damage_check_time = check,
            trap_life_time = life,
            trap_damage_check_time = check,
            trap_offset_count = 3,
        };

        Assert.Equal(strikes, SkillGate.StrikesOf(row));
    }

    [Fact]
    public void A_hit_reaches_its_shape_s_farthest_edge_and_a_bullet_as_far_as_it_flies()
    {
        // Half of 60 by 80, in hundredths, is 0.3 by 0.4, whose diagonal is 0.5; with the centre 1
        // ahead that makes 1.5.
        var box = new SkillHitDataData
        {
            hit_type = (int)eHIT_TYPE.HITBOX,
            hit_shape = (int)eHIT_SHAPE.QUADRANGLE,
            position = new Vector3(0, 0, 1),
            width = 60,
            length = 80,
        };
        // The flight gives 1000 x 50 / 10000 = 5, and the expected 5.2 leaves 0.2 for the shape,
        // half of its 40 hundredths.
        var bullet = new SkillHitDataData
        {
            hit_type = (int)eHIT_TYPE.BULLET,
            hit_shape = (int)eHIT_SHAPE.CIRCULA,
            bullet_radius = 40,
            bullet_speed = 1000,
            bullet_life_time = 50,
        };

        Assert.Equal(1.5f, SkillGate.ReachOf(box), 3);
        Assert.Equal(5.2f, SkillGate.ReachOf(bullet), 3);
    }

    /// <summary>A class's first combo blow whose clip is long enough to show a flinch ending it.</summary>
    private static SkillPack ComboBlow() =>
        SkillActiveDataManager
            .Instance.EntireItems.Select(row => new SkillPack(row))
            .First(pack =>
                pack.Hits.Count > 0
                && SkillGate.HoldOf(pack) > TimeSpan.FromMilliseconds(400)
                && pack.Hits.Min(hit => hit.Time) < 0.25f
            );
}
