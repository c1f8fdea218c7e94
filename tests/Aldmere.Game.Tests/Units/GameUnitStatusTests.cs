/*
 * Pins down the HP arithmetic, id parsing and default figures of unit statuses. Most tests take
 * the status of a freshly spawned monster with a given maximum HP, change it directly and read it
 * back without running a frame.
 */
namespace Aldmere.Tests.Units;

public sealed class GameUnitStatusTests : SceneTest
{
    [Theory]
    [InlineData(30, -50, 0)]
    [InlineData(980, 50, 1000)]
    [InlineData(500, -1, 499)]
    public void A_change_of_HP_stays_between_none_and_full(int current, int add, int expected)
    {
        var status = Full(1000);
        status.SetHp(current);
        status.SetAddHp(add);
        Assert.Equal(expected, status.CurHp);
    }

    [Fact]
    public void Setting_HP_caps_at_the_maximum_but_not_at_zero()
    {
        var unit = TestUnit.Spawn("1", GameUnitType.Monster, Vector3.Zero, hp: 100);
        unit.Status!.SetHp(400);
        Assert.Equal(100, unit.Status.CurHp);
        // Only SetAddHp stops at 0. SetHp keeps -10, so death has to be recognised below zero as
        // well as at it.
        unit.Status.SetHp(-10);
        Assert.Equal(-10, unit.Status.CurHp);
        Assert.True(unit.IsDied());
        Assert.False(unit.IsAlive());
    }

    [Fact]
    public void Ratios_and_ids_have_safe_answers()
    {
        // A status without HP answers a ratio of 0. An id that is not a number reads as 0, yet it
        // must not count as equal to the id 0.
        var empty = new GameUnitStatus { ID = "Bullet3" };
        Assert.Equal(0, empty.GetHpRatio());
        Assert.Equal(0, empty.GetID());
        Assert.False(empty.IsEqual(0));

        var numbered = Full(200);
        // This id is above the int limit of 2,147,483,647, so it must be compared as a long. The
        // ratio is 150 / 200 = 0.75.
        numbered.ID = "9000000001";
        numbered.SetAddHp(-50);
        Assert.Equal(0.75f, numbered.GetHpRatio());
        Assert.True(numbered.IsEqual(9000000001));
    }

    [Fact]
    public void Revival_refills_and_the_character_status_walks_at_two()
    {
        var unit = TestUnit.Spawn("1", GameUnitType.Monster, Vector3.Zero, hp: 100);
        unit.Status!.SetAddHp(-100);
        unit.Status.Reset(unit);
        Assert.Equal(100, unit.Status.CurHp);

        var status = new CharStatus();
        status.InitStatus(unit);
        Assert.Equal(new Vector3(2), status.GetSpeed());
        Assert.Equal(100, status.GetAttackRange());
    }

    private static GameUnitStatus Full(int hp) => TestUnit.Spawn("1", GameUnitType.Monster, Vector3.Zero, hp).Status!;
}
