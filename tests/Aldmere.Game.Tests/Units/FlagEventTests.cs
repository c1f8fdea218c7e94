/*
 * Checks how unit events switch invincibility, super armour, the no-brain flag, layers and
 * visibility on and off as engine time passes. Each test spawns a unit, adds events by type with
 * an optional length in seconds, steps the engine loop and reads the unit's state back. Checks sit
 * just before and just after the moment an event should end, so changing a duration means changing
 * the steps around it.
 */
namespace Aldmere.Tests.Units;

public sealed class FlagEventTests : SceneTest
{
    [Fact]
    public void A_restarted_invincibility_never_lapses_and_ends_on_its_new_time()
    {
        var unit = TestUnit.Spawn("1", GameUnitType.Player, Vector3.Zero);
        unit.AddEvent(typeof(InvincibleEvent), 1f);
        EngineLoop.Run(seconds: 0.5f);
        Assert.True(unit.IsInvincible.Value);

        // The first event still has about 0.5 s to run. The restart must count a new 3 s rather
        // than add to that remainder, and the flag must still be up after the swap.
        unit.RemoveAddEvent(typeof(InvincibleEvent), 3f);
        Frames(1);
        Assert.True(unit.IsInvincible.Value);
        var restarted = unit.GetCurrentEvent<InvincibleEvent>()!;
        Assert.InRange(restarted.InvincibleCool!.RemainingTime, 2.9f, 3f);
        // One frame and 2.8 s stay just short of the new 3 s; a further 0.4 s brings the total to
        // about 3.2 s, past the end.
        EngineLoop.Run(seconds: 2.8f);
        Assert.True(unit.IsInvincible.Value);
        EngineLoop.Run(seconds: 0.4f);
        Assert.False(unit.IsInvincible.Value);
        Assert.False(unit.IsContainEvent(typeof(InvincibleEvent)));
        // The reference taken earlier still reaches the ended event, which shows that ending
        // clears its timer as well as the unit's flag.
        Assert.Null(restarted.InvincibleCool);
    }

    [Fact]
    public void A_clip_invincibility_outlasts_a_timed_one()
    {
        var unit = TestUnit.Spawn("1", GameUnitType.Player, Vector3.Zero);
        unit.AddEvent(typeof(InvincibleEvent), 0.2f);
        var clip = unit.AddEvent(typeof(OnInvincibleEvent))!;
        // No frame has run since the two events were added, so invincibility has to hold from the
        // call itself.
        Assert.True(unit.IsInvincible.Value);
        EngineLoop.Run(seconds: 1);
        Assert.True(unit.IsInvincible.Value);
        // The 0.2 s event ran out during the second just simulated, which leaves the clip event as
        // the last holder of the flag.
        clip.Remove();
        Frames(1);
        Assert.False(unit.IsInvincible.Value);
    }

    [Fact]
    public void Timed_flags_without_a_duration_end_at_once()
    {
        var unit = TestUnit.Spawn("1", GameUnitType.Monster, Vector3.Zero);
        unit.AddEvent(typeof(SuperArmorEvent));
        unit.AddEvent(typeof(NoBrainEvent));
        // The first frame raises the flags and the second drops them: without a duration these
        // events still last long enough to be seen once.
        Frames(1);
        Assert.True(unit.IsSuperArmor.Value);
        Assert.True(unit.IsNoBrain.Value);
        Frames(1);
        Assert.False(unit.IsSuperArmor.Value);
        Assert.False(unit.IsNoBrain.Value);
    }

    [Fact]
    public void Passing_through_units_lasts_until_removed_or_for_its_seconds()
    {
        var unit = TestUnit.Spawn("1", GameUnitType.Player, Vector3.Zero);
        unit.SetOriginLayer(GameConf.layer_Player);
        var open = unit.AddEvent(typeof(OnNotCollisionEvent))!;
        EngineLoop.Run(seconds: 3);
        Assert.Equal(GameConf.layer_Evade, unit.GameObject.Layer);
        open.Remove();
        Frames(1);
        Assert.Equal(GameConf.layer_Player, unit.GameObject.Layer);

        // The same event type that stayed open for 3 s above now ends by itself, because it was
        // given a length: still on at 1.9 s, over by 2.1 s.
        unit.AddEvent(typeof(OnNotCollisionEvent), 2f);
        EngineLoop.Run(seconds: 1.9f);
        Assert.Equal(GameConf.layer_Evade, unit.GameObject.Layer);
        EngineLoop.Run(seconds: 0.2f);
        Assert.Equal(GameConf.layer_Player, unit.GameObject.Layer);
    }

    [Fact]
    public void The_own_hero_turns_translucent_and_a_pending_hit_rim_shows_when_it_comes_back()
    {
        var hero = TestUnit.Spawn("1", GameUnitType.Player, Vector3.Zero);
        var skin = new RecordingSkin();
        hero.Skin = skin;
        hero.AddEvent(typeof(InvisibleEvent), 1f);
        Frames(1);
        Assert.True(hero.IsHide);
        Assert.True(hero.IsVisible);
        Assert.Equal(GameUnit.RimType.Invisible, hero.RimList[0].Type);

        // This request arrives while the invisibility rim heads the list. Its power of 3 must be
        // kept until the 1 s event is over, when the skin shows it.
        hero.SetRimShader(new(true, GameUnit.RimType.Hit, Color32.White, 3, 0, GameUnit.RimShaderInfo.RimPowerName));
        EngineLoop.Run(seconds: 1.1f);
        Assert.False(hero.IsHide);
        Assert.Equal(3f, skin.Shown[GameUnit.RimShaderInfo.RimPowerName]);
    }

    [Fact]
    public void A_monster_is_hidden_outright_while_invisible()
    {
        var monster = TestUnit.Spawn("1", GameUnitType.Monster, Vector3.Zero);
        monster.Skin = new RecordingSkin();
        monster.AddEvent(typeof(InvisibleEvent), 0.5f);
        Frames(1);
        // Unlike the player's hero above, which stays visible while IsHide is set, the monster is
        // not drawn at all.
        Assert.False(monster.IsVisible);
        EngineLoop.Run(seconds: 0.6f);
        Assert.True(monster.IsVisible);
        Assert.False(monster.IsHide);
    }
}
