using AldNet.GuildWar;

namespace Aldmere.LocalServer.Tests.Battle;

/// <summary>
/// A battlefield's walls in a room that the server runs: a skill's carry and a knock-back stop short of a wall that
/// stands for the hero, as its walk does, and a hero found within a wall's reach walks out of it on its own side, so
/// that no wall ever shuts a hero in.
/// </summary>
public sealed class GuildWarWallTests : IDisposable
{
    private const int Field = 1;
    private const int SkillType = 1;
    private const int ComboType = 0;

    /// <summary>A roll's carry: from a twentieth of a second to four tenths, at 11 units a second.</summary>
    private const int MoveStart = 5;
    private const int MoveEnd = 40;
    private const int MoveSpeed = 1100;
    private const float Carry = (MoveEnd - MoveStart) * MoveSpeed / 10_000f;

    /// <summary>The defence camp's safety wall in its north-eastern gate, and the way out of the camp through it.</summary>
    private static readonly Vector3 Gate = new(-10, 0, 50);

    private static readonly Vector3 Outward = Vector3.Normalize(new Vector3(1, 0, 1));

    /// <summary>The turn that faces a hero outside the gate into the camp.</summary>
    private static readonly Vector3 IntoTheCamp = new(0, 225, 0);

    private readonly DuelFloor floor = new(shape: setup =>
        setup with
        {
            Bounds = GuildWarGround.FloorOf(Field),
            IsWalledOff = (walker, from, to) => GuildWarGround.IsBlocked(Field, (Camp)walker.Team, from, to),
            CarryReach = (carried, from, to) => GuildWarGround.ReachOf(Field, (Camp)carried.Team, from, to),
        }
    );

    public void Dispose() => floor.Dispose();

    private BattleRoom Room => floor.Room;

    /// <summary>The host fights for the attack, the guest for the defence.</summary>
    private Fighter Attacker => floor.Host;

    private Fighter Defender => floor.Guest;

    private static RoomStep StepTo(Vector3 at, int count) =>
        new(at, at, Vector3.UnitZ, Vector3.Zero, Stop: true, count);

    /// <summary>How far a place lies outside the gate's wall, along the way out of the camp.</summary>
    private static float OutsideTheGate(Vector3 place) => Vector3.Dot(place - Gate, Outward);

    /// <summary>
    /// A skill carries the attacker at the defence's gate: it stops short of the wall, clear of it by the hero's body,
    /// and walks on from there; the defender, for whom its own camp's wall does not stand, is carried through the gate.
    /// </summary>
    [Fact]
    public void A_skills_carry_stops_short_of_a_wall_that_stands_for_the_hero_and_it_walks_on_from_there()
    {
        var strike = SkillActiveDataManager.Instance.Get(DuelFloor.Strike)!;
        (strike.move_start_time, strike.move_end_time, strike.move_speed) = (MoveStart, MoveEnd, MoveSpeed);
        Attacker.Position = Gate + (Outward * 1.5f);
        Defender.Position = Gate + (Outward * 1.5f) + new Vector3(6, 0, 0);
        floor.Fight();
        floor.After(1);

        Assert.Equal(SkillUseResult.OK, Room.UseSkill(Attacker, SkillType, 0, IntoTheCamp));
        Assert.InRange(OutsideTheGate(Attacker.Position), GuildWarGround.BodyGirth, 1.5f - 0.1f);
        floor.After(1);
        var away = Attacker.Position + (Outward * 0.5f);
        Assert.Equal(StepVerdict.Accepted, Room.Step(Attacker, StepTo(away, 1)));

        var start = Defender.Position - new Vector3(6, 0, 0);
        Defender.Position = start;
        Assert.Equal(SkillUseResult.OK, Room.UseSkill(Defender, SkillType, 0, IntoTheCamp));
        Assert.Equal(1.5f - Carry, OutsideTheGate(Defender.Position), 3);
    }

    /// <summary>A blow that knocks the attacker back toward the defence's gate leaves it outside, clear of the wall.</summary>
    [Fact]
    public void A_knock_back_stops_short_of_a_wall_that_stands_for_the_hero()
    {
        var knock = SkillHitDataDataManager.Instance.Get(DuelFloor.StrikeHit)!;
        knock.trigger_reaction_type = (int)eTRIGGER_REACTION_TYPE.KNOCK_BACK;
        knock.knock_back_distance = 300;
        Attacker.Position = Gate + (Outward * 1.5f);
        Defender.Position = Gate + (Outward * 2.5f);
        floor.Fight();
        floor.After(1);

        Assert.Equal(SkillUseResult.OK, Room.UseSkill(Defender, ComboType, 0, IntoTheCamp));
        floor.After(0.2);
        Assert.True(Attacker.Hp < Attacker.MaxHp, "the blow did not land");
        Assert.InRange(OutsideTheGate(Attacker.Position), GuildWarGround.BodyGirth, 1.5f - 0.1f);
    }

    public static TheoryData<string, float, float, StepVerdict> FromWithin =>
        new()
        {
            { "out on its own side", 0.05f, 0.4f, StepVerdict.Accepted },
            { "along the wall, no deeper", 0.05f, 0.05f, StepVerdict.Accepted },
            { "deeper in", 0.2f, 0.05f, StepVerdict.OutOfBounds },
            { "through into the camp", 0.05f, -0.4f, StepVerdict.OutOfBounds },
        };

    /// <summary>
    /// The attacker stands within the reach of the gate's wall, as a hero may whom the wall finds there: it walks out
    /// on its own side, or along it, but neither deeper in nor through into the camp.
    /// </summary>
    [Theory]
    [MemberData(nameof(FromWithin))]
    public void A_hero_within_a_walls_reach_walks_out_on_its_own_side_and_not_through(
        string what,
        float from,
        float to,
        StepVerdict verdict
    )
    {
        var along = new Vector3(Outward.Z, 0, -Outward.X);
        Attacker.Position = Gate + (Outward * from);
        floor.Fight();
        floor.After(1);
        var step = Gate + (Outward * to) + (along * (from == to ? 0.3f : 0));

        Assert.True(verdict == Room.Step(Attacker, StepTo(step, 1)), what);
    }
}
