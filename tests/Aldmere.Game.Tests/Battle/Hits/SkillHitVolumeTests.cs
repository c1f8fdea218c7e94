/*
 * Plays skill hit volumes in a running scene and reads the outcome from the units' health. Each
 * test spawns a hero at the origin and its targets, steps one frame, then builds a volume from a
 * changed row and runs the engine for a set time. HitVolumeFloor supplies the units, rows and
 * volumes; its default row is an instant box of 4 by 4 units centred on the caster. Time must be
 * advanced through EngineLoop, since a volume does not strike at the moment it is made.
 */
using Aldmere.Tests.Units;

namespace Aldmere.Tests.Battle.Hits;

public sealed class SkillHitVolumeTests : SceneTest
{
    private readonly HitVolumeFloor floor = new();

    public override void Dispose()
    {
        // The floor goes before the scene that its units stand in.
        floor.Dispose();
        base.Dispose();
    }

    private static TestUnit Hero() => HitVolumeFloor.Unit("hero", GameUnitType.Player, Vector3.Zero);

    private static TestUnit Foe(string id, Vector3 at, int hp = 100) =>
        HitVolumeFloor.Unit(id, GameUnitType.Monster, at, hp);

    [Fact]
    public void An_instant_hit_lands_once_a_fiftieth_after_it_is_made_and_the_volume_goes_back_three_and_a_half_later()
    {
        var hero = Hero();
        var foe = Foe("foe", new Vector3(0, 0, 1));
        Frames(1);
        var volume = HitVolumeFloor.Volume(hero, HitVolumeFloor.Row());

        // At 0.01 s the hit is still pending; the next run ends at 0.04 s, past the fiftieth of a
        // second at which it lands.
        EngineLoop.Run(seconds: 0.01f);
        Assert.Equal(100, foe.Status!.CurHp);
        EngineLoop.Run(seconds: 0.03f);
        var afterHit = foe.Status.CurHp;
        Assert.True(afterHit < 100, $"{afterHit}");

        // This ends at about 3.44 s, just short of 0.02 + 3.5 = 3.52, and the run after it at
        // about 3.64, just past.
        EngineLoop.Run(seconds: 3.4f);
        Assert.NotNull(volume.CorHitColliderCheck);
        EngineLoop.Run(seconds: 0.2f);
        Assert.Null(volume.CorHitColliderCheck);
        Assert.Empty(volume.AddDamageCharList);
        // Health unchanged since the first hit shows that the volume struck once, though it stayed
        // for seconds.
        Assert.Equal(afterHit, foe.Status.CurHp);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(5, 3)]
    public void A_hit_strikes_at_most_its_target_count_of_the_gathered_units(int count, int struck)
    {
        var hero = Hero();
        // The three stand at x = -1, 0 and 1, well within the box's 2 to each side, so the count
        // alone limits who is struck: 0 strikes nobody, and 5 takes the three there are.
        TestUnit[] foes = [.. Enumerable.Range(0, 3).Select(i => Foe($"foe{i}", new Vector3(i - 1, 0, 1)))];
        Frames(1);
        HitVolumeFloor.Volume(hero, HitVolumeFloor.Row(row => row.target_hit_count = count));

        EngineLoop.Run(seconds: 0.1f);

        Assert.Equal(struck, foes.Count(foe => foe.Status!.CurHp < 100));
    }

    [Theory]
    [InlineData(59, true)]
    [InlineData(61, false)]
    public void A_round_volume_of_ninety_degrees_takes_only_units_within_sixty_of_the_facing(float degrees, bool hit)
    {
        var hero = Hero();
        var radians = degrees * MathF.PI / 180;
        // Sine on x and cosine on z measure the angle from the hero's +z facing; at 1.5 from the
        // centre the distance is within reach, so the angle decides.
        var foe = Foe("foe", new Vector3(MathF.Sin(radians), 0, MathF.Cos(radians)) * 1.5f);
        Frames(1);
        var row = HitVolumeFloor.Row(row =>
        {
            row.hit_shape = (int)eHIT_SHAPE.CIRCULA;
            row.angle = 90;
        });
        HitVolumeFloor.Volume(hero, row);

        EngineLoop.Run(seconds: 0.1f);

        Assert.Equal(hit, foe.Status!.CurHp < 100);
    }

    [Fact]
    public void Without_hit_chance_every_hit_misses_and_deals_nothing()
    {
        var hero = HitVolumeFloor.Unit("hero", GameUnitType.Player, Vector3.Zero, hitRate: 0);
        var foe = Foe("foe", new Vector3(0, 0, 1));
        Frames(1);
        HitVolumeFloor.Volume(hero, HitVolumeFloor.Row());

        EngineLoop.Run(seconds: 0.1f);

        Assert.Equal(100, foe.Status!.CurHp);
    }

    [Fact]
    public void A_healing_row_heals_its_allies_by_its_share_of_their_health_and_deals_no_damage()
    {
        var hero = Hero();
        var friend = HitVolumeFloor.Unit("friend", GameUnitType.Player, new Vector3(0, 0, 1), hp: 200);
        // Health is lowered first to leave room for the heal.
        friend.Status!.SetHp(100);
        var foe = Foe("foe", new Vector3(1, 0, 1));
        Frames(1);
        var row = HitVolumeFloor.Row(row =>
        {
            row.target_type = (int)eTAGET_TYPE.ALLY;
            row.hp_heal = 2500;
        });
        HitVolumeFloor.Volume(hero, row);

        EngineLoop.Run(seconds: 0.1f);

        // 2500 of 10000 is a quarter of the maximum 200, so 100 + 50 = 150. The row still carries
        // its full damage percent, so an exact 150 also shows that no damage was dealt.
        Assert.Equal(150, friend.Status.CurHp);
        Assert.Equal(100, foe.Status!.CurHp);
    }

    [Fact]
    public void A_bullet_flies_along_the_facing_until_it_meets_a_foe_and_then_ends()
    {
        var hero = Hero();
        var near = Foe("near", new Vector3(0, 0, 4));
        var far = Foe("far", new Vector3(0, 0, 6));
        Frames(1);
        var row = HitVolumeFloor.Row(row =>
        {
            row.hit_type = (int)eHIT_TYPE.BULLET;
            row.bullet_radius = 50;
            row.width = 50;
            row.length = 50;
            // Taken in hundredths, this is 10 units a second: about 2 units after 0.2 s, short of
            // the foe at 4. Unstopped it would be near 7 after 0.7 s, past the far foe at 6.
            row.bullet_speed = 1000;
            row.bullet_life_time = 100;
        });
        var volume = HitVolumeFloor.Volume(hero, row);

        EngineLoop.Run(seconds: 0.2f);
        Assert.Equal(100, near.Status!.CurHp);
        EngineLoop.Run(seconds: 0.5f);

        Assert.True(near.Status.CurHp < 100);
        Assert.Equal(100, far.Status!.CurHp);
        // The life time would outlast the run, so resting near z = 4 shows that the foe ended the
        // flight.
        Assert.InRange(volume.Transform.Position.Z, 3, 4.5f);
    }

    [Fact]
    public void A_periodic_trap_hits_on_its_first_live_frame_and_then_on_its_clock()
    {
        var hero = Hero();
        var foe = Foe("foe", new Vector3(0, 0, 1), hp: 1000);
        Frames(1);
        var row = HitVolumeFloor.Row(row =>
        {
            row.hit_type = (int)eHIT_TYPE.TRAP;
            row.trap_radius = 400;
            // In hundredths of a second, the trap waits 0.1 s, lives for 1 s and checks every 0.4
            // s.
            row.trap_delay_explode_time = 10;
            row.trap_life_time = 100;
            row.trap_damage_check_time = 40;
        });
        HitVolumeFloor.Volume(hero, row);

        EngineLoop.Run(seconds: 0.05f);
        Assert.Equal(1000, foe.Status!.CurHp);
        var seen = new List<int>();
        // Steps of 0.02 s cover 1.2 s, beyond the trap's life, and a reading is kept only when
        // health has changed.
        for (var step = 0; step < 60; step++)
        {
            EngineLoop.Run(seconds: 0.02f);
            if (seen.Count == 0 || seen[^1] != foe.Status.CurHp)
                seen.Add(foe.Status.CurHp);
        }

        // The four readings are the untouched 1000 and one after each of three hits.
        Assert.Equal(4, seen.Count);
    }
}
