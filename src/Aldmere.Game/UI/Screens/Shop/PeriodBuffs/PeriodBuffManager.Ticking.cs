namespace Aldmere;

// Counting every benefit down once a frame, and dropping those that have run out.
public sealed partial class PeriodBuffManager
{
    protected override void Update()
    {
        if (TickList(PremiumList) is { } premiums)
        {
            PremiumList = premiums;
            SetBuffDict();
            UIStateManager.SendEventMessage("RefreshPeriodBuffs");
        }

        if (TickList(PackageList) is { } packages)
        {
            PackageList = packages;
            UIStateManager.SendEventMessage("RefreshPeriodBuffs");
        }

        if (TickList(CostumeBuyBuffList) is { } costumes)
        {
            CostumeBuyBuffList = costumes;
            SetBuffDict();
            UIStateManager.SendEventMessage("RefreshPeriodBuffs");
        }

        TickFood();
    }

    /// <summary>Advances every countdown; gives the entries still running when one has just finished, else null.</summary>
    private static List<T>? TickList<T>(List<T> entries)
        where T : AvatarMonthlyInfo
    {
        var anyFinished = false;
        foreach (var entry in entries)
        {
            if (entry?.Cooltime is null)
                continue;

            var wasRunning = entry.IsRunning;
            entry.Cooltime!.TimeUpdate(timeUnScale: true);
            anyFinished |= wasRunning && !entry.IsRunning;
        }

        return anyFinished ? [.. entries.Where(entry => entry?.IsRunning == true)] : null;
    }

    /// <summary>At most one food buff goes each frame; those after it are advanced in later frames.</summary>
    private void TickFood()
    {
        foreach (var (group, entry) in FoodBuffDict)
        {
            entry.Cooltime?.TimeUpdate(timeUnScale: true);
            if (entry.IsRunning)
                continue;

            FoodBuffDict.Remove(group);
            if (group == eBUFF_GROUP_TYPE.SPEED_POTION)
                GameStateManager.SendEventMessage("OnEndSpeedPotion");

            SetBuffDict();
            UIStateManager.SendEventMessage("RefreshPeriodBuffs");
            return;
        }
    }
}
