/*
 * Checks the small rules behind the battle screen as plain static calls: control mode, clock text,
 * star blinking, potion countdown, damage splitting and hit words. No scene is built, so each case
 * only compares inputs with a returned value. The one shared state is the random generator, which
 * is seeded just before the random split is tested.
 */
namespace Aldmere.Tests.UI.Battle;

public class BattleHudRuleTests
{
    /// <summary>
    /// Both the kind of fight and the lock can lower AutoBattle to AutoTarget: PvP does so
    /// unlocked, Raid is shown with the lock on. Modes below AutoBattle pass through, so Default
    /// stays Default in Scuffles.
    /// </summary>
    [Theory]
    [InlineData(ControlType.AutoBattle, DungeonType.PvP, false, ControlType.AutoTarget)]
    [InlineData(ControlType.Default, DungeonType.Scuffles, false, ControlType.Default)]
    [InlineData(ControlType.AutoBattle, DungeonType.Scenario, false, ControlType.AutoBattle)]
    [InlineData(ControlType.AutoBattle, DungeonType.Raid, true, ControlType.AutoTarget)]
    [InlineData(ControlType.AutoTarget, DungeonType.Raid, true, ControlType.AutoTarget)]
    public void AutomaticBattleIsCappedByTheBattleAndItsLock(
        ControlType wished,
        DungeonType dungeon,
        bool isLocked,
        ControlType inForce
    ) => Assert.Equal(inForce, GameUIManager.CapControlType(wished, dungeon, isLocked));

    /// <summary>
    /// With the lock on, AutoTarget wraps straight to Default. A locked AutoBattle still needs a
    /// way out, and steps down to AutoTarget.
    /// </summary>
    [Theory]
    [InlineData(ControlType.Default, false, ControlType.AutoTarget)]
    [InlineData(ControlType.AutoTarget, false, ControlType.AutoBattle)]
    [InlineData(ControlType.AutoBattle, false, ControlType.Default)]
    [InlineData(ControlType.Default, true, ControlType.AutoTarget)]
    [InlineData(ControlType.AutoTarget, true, ControlType.Default)]
    [InlineData(ControlType.AutoBattle, true, ControlType.AutoTarget)]
    public void TheControlButtonCyclesAndALockedCycleSkipsAutomaticBattle(
        ControlType shown,
        bool isLocked,
        ControlType next
    ) => Assert.Equal(next, GameUIManager.NextControlType(shown, isLocked));

    /// <summary>
    /// 754 is 12 × 60 + 34. Minutes don't roll over into hours, so 6000 seconds reads 100:00.
    /// </summary>
    [Theory]
    [InlineData(754, "12:34")]
    [InlineData(6000, "100:00")]
    [InlineData(5, "00:05")]
    public void TheClockShowsMinutesAndSeconds(int seconds, string shown) =>
        Assert.Equal(shown, GameUIManager.TimeText(seconds));

    /// <summary>
    /// The row for 15 pins the edge: blinking has already begun there, while 16 still gives 0.
    /// </summary>
    [Theory]
    [InlineData(16, 0)]
    [InlineData(15, GameUIStar.SlowBlink)]
    [InlineData(8, GameUIStar.MediumBlink)]
    [InlineData(3, GameUIStar.FastBlink)]
    public void TheLastStarBlinksFasterAsItsTimeNears(float secondsLeft, float blink) =>
        Assert.Equal(blink, GameUIStar.BlinkFor(secondsLeft));

    /// <summary>
    /// A time that rounds to zero gives an empty text instead of "0", as 0.3 shows.
    /// </summary>
    [Theory]
    [InlineData(2.4f, "2")]
    [InlineData(2.6f, "3")]
    [InlineData(0.3f, "")]
    [InlineData(0f, "")]
    [InlineData(1500f, "1,500")]
    public void APotionsCoolTimeReadsInWholeSeconds(float seconds, string shown) =>
        Assert.Equal(shown, ExpandItemButton.CoolTimeText(seconds));

    [Fact]
    public void SharesKeepTheirTotal()
    {
        // 10 over 3 leaves a remainder of 1, which goes to the first share. Zero parts returns the
        // whole amount as one share instead of dividing by zero.
        Assert.Equal([4, 3, 3], DamageFloating.DivideEqually(10, 3));
        Assert.Equal([5], DamageFloating.DivideEqually(5, 0));
        // The seed makes the random splits repeatable; the sum must hold whatever the shares are.
        Rng.Seed(7);
        for (var parts = 1; parts < 6; parts++)
            Assert.Equal(1234, DamageFloating.DivideRandomly(1234, parts).Sum());
    }

    /// <summary>
    /// A stun outranks a miss: when both are set, the stun word is shown.
    /// </summary>
    [Theory]
    [InlineData(false, false, "")]
    [InlineData(true, false, DamageFloating.DodgeText)]
    [InlineData(true, true, DamageFloating.StunText)]
    [InlineData(false, true, DamageFloating.StunText)]
    public void AMissShowsTheDodgeWordAndAStunItsOwn(bool isMiss, bool stuns, string word)
    {
        var hit = new SkillHitResult1
        {
            IsMiss = isMiss,
            FunctionType = stuns ? eTRIGGER_FUNCTION_TYPE.STUN : eTRIGGER_FUNCTION_TYPE.NONE,
        };
        Assert.Equal(word, DamageFloating.GetSpriteText(hit, isMonster: true));
    }
}
