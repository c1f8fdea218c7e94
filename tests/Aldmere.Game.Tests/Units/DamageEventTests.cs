/*
 * Checks what a hit does to a unit: the HP it leaves, the control state it leads to, and what
 * armour, invincibility, stun, pull or lying down change about that. A test stands up a monster,
 * prepares it, and sends a SkillHitResult1 through the local damage event, or through the net
 * event together with a target position. The result is read from the unit's status, control state
 * and layer, and sometimes from the hit itself, since handling may rewrite it.
 */
namespace Aldmere.Tests.Units;

public sealed class DamageEventTests : SceneTest
{
    private readonly UnitFloor floor = new();

    public override void Dispose()
    {
        floor.Dispose();
        base.Dispose();
    }

    private static TestUnit Standing()
    {
        var unit = UnitFloor.Spawn("1", GameUnitType.Monster, Vector3.Zero, hp: 100);
        Frames(3);
        return unit;
    }

    /// <summary>
    /// Damage and HP left are kept in step with the 100 HP of Standing: the default leaves 60 after
    /// 40 damage. The direction is not zero, so a test can see when it has been cleared.
    /// </summary>
    private static SkillHitResult1 Hit(eTRIGGER_REACTION_TYPE type, int finalHp = 60) =>
        new()
        {
            ReactionType = type,
            FinalDamage = 100 - finalHp,
            FinalHp = finalHp,
            DamageMoveDir = new Vector3(1, 0, 0),
            HitTime = ServerTime.UtcNow,
        };

    /// <summary>
    /// Most tests read the unit right after this call with no frame between, so the event has to
    /// take effect while it is being added.
    /// </summary>
    private static void Take(GameUnit unit, SkillHitResult1 hit) =>
        unit.AddEvent(typeof(ChangeDamageCtrlStateLocalEvent), hit);

    /// <summary>
    /// A unit that is already down answers with the Down_ counterpart, and a pull only keeps it
    /// lying. At 0 HP a knock-back goes straight to Death, while a knock-down still enters Down,
    /// because the unit dies from that state.
    /// </summary>
    [Theory]
    [InlineData(eTRIGGER_REACTION_TYPE.KNOCK_BACK, 60, false, typeof(CharCtrlState_Damage))]
    [InlineData(eTRIGGER_REACTION_TYPE.KNOCK_BACK_MOVE, 60, true, typeof(CharCtrlState_Down_Damage))]
    [InlineData(eTRIGGER_REACTION_TYPE.KNOCK_DOWN, 60, false, typeof(CharCtrlState_Down))]
    [InlineData(eTRIGGER_REACTION_TYPE.KNOCK_DOWN, 60, true, typeof(CharCtrlState_Down_Down))]
    [InlineData(eTRIGGER_REACTION_TYPE.PULL, 60, false, typeof(CharCtrlState_Pull))]
    [InlineData(eTRIGGER_REACTION_TYPE.PULL, 60, true, typeof(CharCtrlState_Down_Loop))]
    [InlineData(eTRIGGER_REACTION_TYPE.LIGHT, 60, false, typeof(CharCtrlState_Manual))]
    [InlineData(eTRIGGER_REACTION_TYPE.KNOCK_BACK, 0, false, typeof(CharCtrlState_Death))]
    [InlineData(eTRIGGER_REACTION_TYPE.KNOCK_DOWN, 0, false, typeof(CharCtrlState_Down))]
    public void A_hit_takes_the_HP_and_picks_the_reaction(
        eTRIGGER_REACTION_TYPE type,
        int finalHp,
        bool lyingDown,
        Type expected
    )
    {
        var unit = Standing();
        // The end time lies ten seconds ahead, so the unit cannot get up before the hit lands.
        if (lyingDown)
            unit.AddCtrlStateImmediately(typeof(CharCtrlState_Down_Loop), ServerTime.UtcNow.AddSeconds(10));

        Take(unit, Hit(type, finalHp));
        Assert.Equal(finalHp, unit.Status!.CurHp);
        Assert.Equal(expected, unit.GetCurrentCtrlState()!.GetType());
    }

    /// <summary>
    /// The ways a knock-down can fail to happen. The stun rides on the hit itself; the others are
    /// conditions the unit is in before the hit arrives.
    /// </summary>
    public enum KnockSkipped
    {
        SuperArmour,
        Stun,
        BeingPulled,
        LyingArmoured,
    }

    // A killing knock-down that does not knock down leaves no knock-down state to die in: the unit falls at once,
    // where it lies when it lies.
    [Theory]
    [InlineData(KnockSkipped.SuperArmour, typeof(CharCtrlState_Death))]
    [InlineData(KnockSkipped.Stun, typeof(CharCtrlState_Death))]
    [InlineData(KnockSkipped.BeingPulled, typeof(CharCtrlState_Death))]
    [InlineData(KnockSkipped.LyingArmoured, typeof(CharCtrlState_Down_Death))]
    public void A_killing_knock_down_that_is_skipped_still_kills(KnockSkipped skipped, Type expected)
    {
        var unit = Standing();
        var hit = Hit(eTRIGGER_REACTION_TYPE.KNOCK_DOWN, finalHp: 0);
        switch (skipped)
        {
            case KnockSkipped.SuperArmour:
                unit.SetSuperArmor(true, "Test");
                break;
            case KnockSkipped.Stun:
                // The stun takes the place of the reaction, so the KNOCK_DOWN this hit carries
                // never starts.
                hit.FunctionType = eTRIGGER_FUNCTION_TYPE.STUN;
                hit.FunctionValue = 2;
                break;
            case KnockSkipped.BeingPulled:
                var pull = new SkillHitResult1
                {
                    ReactionType = eTRIGGER_REACTION_TYPE.PULL,
                    PullCastPosition = Vector3.One,
                };
                unit.AddCtrlStateImmediately(typeof(CharCtrlState_Pull), pull);
                break;
            // Both conditions are needed: the armour stops the knock, and lying down makes the
            // unit die in Down_Death instead of Death.
            case KnockSkipped.LyingArmoured:
                unit.AddCtrlStateImmediately(typeof(CharCtrlState_Down_Loop), ServerTime.UtcNow.AddSeconds(10));
                unit.SetSuperArmor(true, "Test");
                break;
        }

        Take(unit, hit);
        Assert.Equal(0, unit.Status!.CurHp);
        Assert.Equal(expected, unit.GetCurrentCtrlState()!.GetType());
        // Whichever way the knock was skipped, the unit must end on the death layer as well as at
        // 0 HP.
        Assert.Equal(GameConf.layer_Death, unit.GameObject.Layer);
    }

    [Fact]
    public void A_stun_or_a_move_block_takes_the_place_of_the_knock()
    {
        var unit = Standing();
        var stun = Hit(eTRIGGER_REACTION_TYPE.KNOCK_BACK);
        stun.FunctionType = eTRIGGER_FUNCTION_TYPE.STUN;
        stun.FunctionValue = 2;
        Take(unit, stun);
        Assert.IsType<CharCtrlState_Stun>(unit.GetCurrentCtrlState());

        // A second unit is used because the first is now stunned, and its state would hide what
        // the block does.
        var other = UnitFloor.Spawn("2", GameUnitType.Monster, Vector3.Zero);
        Frames(3);
        var block = Hit(eTRIGGER_REACTION_TYPE.KNOCK_BACK);
        block.FunctionType = eTRIGGER_FUNCTION_TYPE.MOVE_BLOCK;
        block.FunctionValue = 1.5f;
        Take(other, block);
        // The hit's function value becomes the block's time. The unit stays in Manual, where the
        // knock-back alone would have put it in Damage.
        Assert.Equal(1.5f, other.FunctionDic[eTRIGGER_FUNCTION_TYPE.MOVE_BLOCK].Time);
        Assert.IsType<CharCtrlState_Manual>(other.GetCurrentCtrlState());
    }

    [Fact]
    public void A_miss_and_an_enemy_hit_on_the_invincible_change_nothing_but_an_ally_hit_goes_through()
    {
        var unit = Standing();
        var miss = Hit(eTRIGGER_REACTION_TYPE.KNOCK_BACK);
        // The hit still carries a final HP of 60, so 100 afterwards shows that a miss is dropped
        // whole.
        miss.IsMiss = true;
        Take(unit, miss);
        Assert.Equal(100, unit.Status!.CurHp);

        unit.SetInvincible(true, "Test");
        var enemy = Hit(eTRIGGER_REACTION_TYPE.KNOCK_BACK);
        enemy.HitTableData = new SkillHitDataData { target_type = (int)eTAGET_TYPE.ENEMY };
        Take(unit, enemy);
        Assert.Equal(100, unit.Status.CurHp);
        Assert.IsType<CharCtrlState_Manual>(unit.GetCurrentCtrlState());

        // The unit is still invincible here; only the target type differs from the hit before, and
        // that alone lets the HP fall to 60.
        var ally = Hit(eTRIGGER_REACTION_TYPE.KNOCK_BACK);
        ally.HitTableData = new SkillHitDataData { target_type = (int)eTAGET_TYPE.ALLY };
        Take(unit, ally);
        Assert.Equal(60, unit.Status.CurHp);
    }

    [Fact]
    public void Half_invincibility_keeps_the_HP_but_not_the_reaction()
    {
        var unit = Standing();
        unit.SetHalfInvincible(true, "Test");
        Take(unit, Hit(eTRIGGER_REACTION_TYPE.KNOCK_BACK));
        // The hit carries 60 as its final HP, yet the unit keeps 100 while the knock-back still
        // plays.
        Assert.Equal(100, unit.Status!.CurHp);
        Assert.IsType<CharCtrlState_Damage>(unit.GetCurrentCtrlState());
    }

    [Fact]
    public void Super_armour_turns_a_knock_into_a_light_hit_unless_the_hit_breaks_it()
    {
        var unit = Standing();
        unit.SetSuperArmor(true, "Test");
        var knock = Hit(eTRIGGER_REACTION_TYPE.KNOCK_DOWN);
        Take(unit, knock);
        // The armour rewrites the hit object that was passed in, both its reaction and its
        // direction, so a hit must not be reused for a second Take.
        Assert.Equal(eTRIGGER_REACTION_TYPE.LIGHT, knock.ReactionType);
        Assert.Equal(Vector3.Zero, knock.DamageMoveDir);
        Assert.IsType<CharCtrlState_Manual>(unit.GetCurrentCtrlState());

        // The armour is still on; the breaking reaction type alone gets the unit knocked down.
        Take(unit, Hit(eTRIGGER_REACTION_TYPE.SUPERARMOR_BREAK_KNOCK_DOWN));
        Assert.IsType<CharCtrlState_Down>(unit.GetCurrentCtrlState());
    }

    [Fact]
    public void A_hit_breaks_invisibility()
    {
        var unit = Standing();
        // The invisibility is given 10 seconds, far longer than the two frames run here, so only
        // the hit can have ended it.
        unit.AddEvent(typeof(InvisibleEvent), 10f);
        Frames(1);
        Take(unit, Hit(eTRIGGER_REACTION_TYPE.LIGHT));
        Frames(1);
        Assert.False(unit.IsHide);
    }

    [Fact]
    public void A_server_hit_knocks_to_the_server_s_place_and_only_a_breaker_passes_armour()
    {
        var unit = Standing();
        var knock = Hit(eTRIGGER_REACTION_TYPE.KNOCK_BACK);
        var target = new CHitBoxTarget { position = new Vector3(0, 0, 2) };
        unit.AddEvent(typeof(ChangeDamageCtrlStateNetEvent), knock, target);
        var damage = Assert.IsType<CharCtrlState_Damage>(unit.GetCurrentCtrlState());
        // The destination is the position sent with the target, not one worked out from the hit's
        // own direction of (1, 0, 0).
        Assert.Equal(new Vector3(0, 0, 2), damage.DestPos);

        var armoured = UnitFloor.Spawn("2", GameUnitType.Monster, Vector3.Zero);
        Frames(3);
        armoured.SetSuperArmor(true, "Test");
        var plain = Hit(eTRIGGER_REACTION_TYPE.KNOCK_DOWN);
        armoured.AddEvent(typeof(ChangeDamageCtrlStateNetEvent), plain, target);
        Assert.IsType<CharCtrlState_Manual>(armoured.GetCurrentCtrlState());

        // The reaction type is the same plain knock-down that the armour just stopped. On the net
        // path the hit's table row marks it as a breaker, where the local test above relies on the
        // reaction type.
        var breaker = Hit(eTRIGGER_REACTION_TYPE.KNOCK_DOWN);
        breaker.HitTableData = new SkillHitDataData
        {
            trigger_reaction_type = (int)eTRIGGER_REACTION_TYPE.SUPERARMOR_BREAK_KNOCK_DOWN,
        };
        armoured.AddEvent(typeof(ChangeDamageCtrlStateNetEvent), breaker, target);
        Assert.IsType<CharCtrlState_Down>(armoured.GetCurrentCtrlState());
    }
}
