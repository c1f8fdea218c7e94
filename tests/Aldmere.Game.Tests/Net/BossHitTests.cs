/*
 * Feeds server verdicts and a skill row to SkillHitInfo1.BuildServerHit, and checks which figures
 * of the result come from the verdict and which from the row.
 */
using Aldmere.Tests.Units;

namespace Aldmere.Tests.Net;

/// <summary>A hit on a boss whose hits the server judges, as the client plays what the server decided of it.</summary>
public sealed class BossHitTests : SceneTest
{
    private readonly UnitFloor floor = new();

    public override void Dispose()
    {
        // The floor goes before the base class ends the scene.
        floor.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The row holds hundredths: 150, 250 and 300 come out of the hit as 1.5, 2.5 and 3.
    /// </summary>
    private static SkillHitDataData Row(eTRIGGER_REACTION_TYPE reaction, eTRIGGER_FUNCTION_TYPE function) =>
        new()
        {
            id = 1,
            trigger_reaction_type = (int)reaction,
            trigger_reaction_value = 150,
            knock_back_distance = 250,
            trigger_function_type = (int)function,
            trigger_function_value = 300,
        };

    [Fact]
    public void AMissPlaysNoDamageAndNoFunction_AndAHitSumsItsFiveParts()
    {
        var boss = UnitFloor.Spawn("9", GameUnitType.Monster, Vector3.Zero, hp: 1000);
        var volume = Add<SkillHitInfo1>("Volume");
        var row = Row(eTRIGGER_REACTION_TYPE.KNOCK_BACK, eTRIGGER_FUNCTION_TYPE.MOVE_BLOCK);

        // The miss carries a critical flag and five damage parts on purpose, to show that they are
        // dropped.
        var miss = volume.BuildServerHit(new ServerHit(false, true, [5, 5, 5, 5, 5]), boss, row, null);
        // The parts sum to 10 + 1 + 2 + 3 + 4 = 20; the first is the normal damage and the last
        // the wind damage.
        var hit = volume.BuildServerHit(new ServerHit(true, true, [10, 1, 2, 3, 4]), boss, row, null);

        Assert.Equal((true, false, 0, 0), (miss.IsMiss, miss.IsCritical, miss.FinalDamage, miss.NormalDamage));
        Assert.Equal(eTRIGGER_FUNCTION_TYPE.NONE, miss.FunctionType);
        Assert.Equal(
            (false, true, 20, 10, 4),
            (hit.IsMiss, hit.IsCritical, hit.FinalDamage, hit.NormalDamage, hit.ElementWindDamage)
        );
        Assert.Equal((eTRIGGER_FUNCTION_TYPE.MOVE_BLOCK, 3f), (hit.FunctionType, hit.FunctionValue));
        Assert.Equal((2.5f, 1.5f), (hit.KnockBackDistance, hit.ReactionValue));
    }
}
