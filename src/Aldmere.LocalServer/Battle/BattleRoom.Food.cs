namespace Aldmere.LocalServer;

// The food that a member's hero carries in: it counts in the fighter's stats until its own time runs out, as the
// client drops it from its hero then. The health that the food raised stays, as the client's does until its next
// change of buffs.
public sealed partial class BattleRoom
{
    /// <summary>Promises the end of each food that the fighter carries in.</summary>
    private void PromiseFoodEnds(Fighter fighter)
    {
        foreach (var end in fighter.LastingBuffs.Select(buff => buff.BuffEndTime).Distinct())
            Schedule.At(DateTimeOffset.FromUnixTimeMilliseconds(end), at => CountFood(fighter, at));
    }

    /// <summary>Counts again the food that still runs at the moment.</summary>
    private static void CountFood(Fighter fighter, DateTimeOffset at)
    {
        fighter.Sheet.PeriodBuffs.Clear();
        LastingBuffs.AddFood(fighter.Sheet, fighter.RunningBuffsAt(at));
    }
}
