/*
 * Runs HitResolution and HitShapes on plain numbers, with no scene units. Caster builds the
 * attacker's stats, Roll joins them with a skill row and a target of level 10, and Resolve judges
 * the roll with freshly seeded dice, so one seed repeats one result. The basis tables are loaded
 * in the constructor, before a test resolves anything. The shape tests skip the dice and ask
 * HitShapes directly.
 */
namespace Aldmere.Tests.Battle.Hits;

/// <summary>The hit worked out from numbers alone, as a battle room on the server judges it, and its shapes.</summary>
public sealed class HitResolutionTests : TableFixture
{
    private const int Attack = 40;

    // Normal damage of 38 to 40 from the attack, and 19 to 20 of fire against a target with no resistance.
    public HitResolutionTests()
    {
        LoadCertainHits();
        Load(
            BasisDetailDataManager.Instance,
            [BasisType.HitRateValue.Key, 1, DataUnit.Integer, "20"],
            [BasisType.HitRateValue.Key, 2, DataUnit.Integer, "400"],
            [BasisType.EvadeRateValue.Key, 1, DataUnit.Integer, "20"],
            [BasisType.EvadeRateValue.Key, 2, DataUnit.Integer, "400"],
            [BasisType.ElementalRateValue.Key, 1, DataUnit.Integer, "10"],
            [BasisType.ElementalRateValue.Key, 2, DataUnit.Integer, "500"]
        );
    }

    /// <summary>
    /// A hit rate of 10000 is a certain hit and 0 a certain miss, so the tests choose the outcome
    /// without searching for a seed.
    /// </summary>
    private static SkillHitStats Caster(float hitRate = 10000) =>
        new()
        {
            AttackerLevel = 10,
            FinalAttPower = Attack,
            FinalDefaultDamage = 1,
            BaseHitRate = hitRate,
            FinalFireAttPower = 20,
        };

    private static HitRoll Roll(SkillHitStats caster, Action<SkillHitDataData>? change = null) =>
        new(
            HitVolumeFloor.Row(change),
            caster,
            10,
            1,
            new StatSheet { FighterLevel = 10 },
            Vector3.Zero,
            Vector3.UnitZ
        );

    /// <summary>
    /// New dice are made for each call, so draws from an earlier call cannot shift the results of a
    /// later one.
    /// </summary>
    private static SkillHitResult1 Resolve(HitRoll roll, int seed) =>
        HitResolution.Resolve(roll, HitDice.Seeded(seed), HitPassives.None).Hit;

    [Fact]
    public void A_room_seeded_alike_draws_the_same_hits_as_the_scene_does()
    {
        var roll = Roll(Caster());
        // The shared dice draw from Rng, so it is seeded right before the scene's hit; a draw in
        // between would break the match with the room's own dice.
        Rng.Seed(17);
        var scene = HitResolution.Resolve(roll, HitDice.Shared, HitPassives.None).Hit;
        var room = Resolve(roll, 17);
        var again = Resolve(roll, 17);

        Assert.Equal(
            (scene.NormalDamage, scene.ElementFireDamage, scene.FinalDamage),
            (room.NormalDamage, room.ElementFireDamage, room.FinalDamage)
        );
        Assert.Equal(room.FinalDamage, again.FinalDamage);
        Assert.InRange(room.NormalDamage, (int)(Attack * 0.95f), Attack);
        Assert.True(room.ElementFireDamage > 0);
    }

    [Theory]
    [InlineData(10000, eTAGET_TYPE.ENEMY, false, 57, 60)]
    [InlineData(0, eTAGET_TYPE.ENEMY, false, 0, 0)]
    [InlineData(10000, eTAGET_TYPE.ALLY, false, 0, 0)]
    [InlineData(10000, eTAGET_TYPE.ENEMY, true, 1, 1)]
    public void A_hit_lands_by_its_chance_and_deals_what_its_target_takes(
        float hitRate,
        eTAGET_TYPE targets,
        bool isObject,
        int least,
        int most
    )
    {
        // The row's target type decides who takes damage, and an object takes a flat 1 in place of
        // the rolled amount.
        var roll = Roll(Caster(hitRate), row => row.target_type = (int)targets) with { TargetIsObject = isObject };

        var hit = Resolve(roll, 3);

        // The ally case deals 0 yet is not a miss: a miss comes from the chance to hit, not from
        // the damage being nothing.
        Assert.Equal(hitRate == 0, hit.IsMiss);
        // The bounds add both parts: 38 + 19 = 57 at least and 40 + 20 = 60 at most.
        Assert.InRange(hit.FinalDamage, least, most);
    }

    [Fact]
    public void A_miss_sets_off_no_stun()
    {
        void Stun(SkillHitDataData row)
        {
            row.trigger_function_type = (int)eTRIGGER_FUNCTION_TYPE.STUN;
            // The stun itself is certain at 10000, so only the miss can keep it from being set.
            row.trigger_function_rate = 10000;
            row.trigger_function_value = 150;
        }

        var landed = Resolve(Roll(Caster(), Stun), 1);
        var missed = Resolve(Roll(Caster(hitRate: 0), Stun), 1);

        Assert.Equal((eTRIGGER_FUNCTION_TYPE.STUN, 1.5f), (landed.FunctionType, landed.FunctionValue));
        Assert.Equal(eTRIGGER_FUNCTION_TYPE.NONE, missed.FunctionType);
    }

    // A box 4 wide and 4 long around the caster's place, and a disc of 4 across with a fan of 90 degrees; the
    // target's radius of 0.5 counts, and the caster faces along +z or along +x.
    [Theory]
    [InlineData(eHIT_SHAPE.QUADRANGLE, 0, 0, 1, 0, 2.4f, true)]
    [InlineData(eHIT_SHAPE.QUADRANGLE, 0, 0, 1, 0, 2.6f, false)]
    [InlineData(eHIT_SHAPE.QUADRANGLE, 3, 0, 1, 0, 2f, true)]
    [InlineData(eHIT_SHAPE.QUADRANGLE, 3, 1, 0, 0, 2f, false)]
    [InlineData(eHIT_SHAPE.QUADRANGLE, 3, 1, 0, 4.4f, 0, true)]
    [InlineData(eHIT_SHAPE.CIRCULA, 0, 0, 1, 0, 2.4f, true)]
    [InlineData(eHIT_SHAPE.CIRCULA, 0, 0, 1, 1.4f, 1.4f, true)]
    [InlineData(eHIT_SHAPE.CIRCULA, 0, 0, 1, 1.5f, 0.6f, false)]
    [InlineData(eHIT_SHAPE.CIRCULA, 0, 0, 1, 0, -1, false)]
    public void A_shape_takes_the_fighters_that_its_box_or_fan_reaches(
        eHIT_SHAPE shape,
        float offset,
        float facingX,
        float facingZ,
        float x,
        float z,
        bool inside
    )
    {
        var row = HitVolumeFloor.Row(row =>
        {
            row.hit_shape = (int)shape;
            row.angle = 90;
            // The offset turns with the facing: 3 ahead puts the box's centre at z = 3 when facing
            // +z and at x = 3 when facing +x. The latter spans x from 1 to 5, so with the radius
            // 4.4 is inside and 0 is not.
            row.position = new Vector3(0, 0, offset);
        });
        var facing = new Vector3(facingX, 0, facingZ);

        // The radius widens the half size of 2 to 2.5, which parts 2.4 from 2.6. The point (1.5,
        // 0.6) is only about 1.6 away but some 68 degrees off the facing, so the fan refuses it.
        Assert.Equal(inside, HitShapes.Covers(row, Vector3.Zero, facing, new Vector3(x, 0, z), 0.5f));
    }
}
