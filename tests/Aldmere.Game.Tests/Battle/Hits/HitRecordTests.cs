/*
 * Checks what a SkillHitResult1 record holds after it is filled from a server target or from a hit
 * table row, with no unit or scene needed.
 */
using AldNet;

namespace Aldmere.Tests.Battle.Hits;

public sealed class HitRecordTests
{
    [Theory]
    [InlineData(0, 0, false, false, true, eTRIGGER_FUNCTION_TYPE.NONE)]
    [InlineData(-50, 0, false, false, false, eTRIGGER_FUNCTION_TYPE.NONE)]
    [InlineData(30, 12, true, true, false, eTRIGGER_FUNCTION_TYPE.STUN)]
    [InlineData(30, 0, false, true, false, eTRIGGER_FUNCTION_TYPE.MOVE_BLOCK)]
    public void A_server_target_sums_its_parts_and_a_hit_of_nothing_is_a_miss(
        int normal,
        int fire,
        bool stun,
        bool moveBlock,
        bool miss,
        eTRIGGER_FUNCTION_TYPE function
    )
    {
        // Wind is half of fire by integer division: 30 normal with 12 fire adds 6 wind, so the
        // element sum is 18 and the total 48.
        var target = new CHitBoxTarget
        {
            damageNormal = normal,
            damage_element_fire = fire,
            damage_element_wind = fire / 2,
            stun = stun,
            move_block = moveBlock,
        };
        var hit = new SkillHitResult1();

        hit.SetCHitBoxTarget(target);

        Assert.Equal(fire + (fire / 2), hit.ElementDamage);
        Assert.Equal(normal + fire + (fire / 2), hit.FinalDamage);
        // A total of -50 is not a miss while a total of 0 is, so the sign must not be folded into
        // the miss check.
        Assert.Equal(miss, hit.IsMiss);
        // With both flags set the stun wins over the move block.
        Assert.Equal(function, hit.FunctionType);
    }

    [Theory]
    [InlineData(eTRIGGER_REACTION_TYPE.PULL, 3)]
    [InlineData(eTRIGGER_REACTION_TYPE.SUPERARMOR_BREAK_PULL, 0)]
    public void Only_a_plain_pull_takes_the_servers_place(eTRIGGER_REACTION_TYPE reaction, float x)
    {
        var hit = new SkillHitResult1();

        // The other pull reaction leaves the cast position at its default, hence the expected 0.
        hit.SetCHitBoxTarget(new CHitBoxTarget { reaction_type = reaction, position = new Vector3(3, 0, 1) });

        Assert.Equal(x, hit.PullCastPosition.X);
    }

    [Fact]
    public void A_row_gives_its_distances_as_it_holds_them_and_its_times_in_seconds()
    {
        var hit = new SkillHitResult1();
        var row = new SkillHitDataData
        {
            knock_back_distance = 150,
            trigger_function_value = 250,
            trigger_reaction_value = 80,
        };

        // A null row is accepted and leaves the table data null.
        hit.SetHitData(null, null);
        Assert.Null(hit.HitTableData);
        hit.SetHitData(row, null);

        Assert.Same(row, hit.HitTableData);
        Assert.Equal(150, hit.KnockBackDistance);
        // Function and reaction values are stored in hundredths: 250 becomes 2.5 and 80 becomes
        // 0.8, while the distance of 150 stays as it is.
        Assert.Equal(2.5f, hit.FunctionValue, 4);
        Assert.Equal(0.8f, hit.ReactionValue, 4);
        Assert.Equal(Config.UnixEpoch, new SkillHitResult1().HitTime);
    }
}
