namespace Aldmere.LocalServer;

/// <summary>Rolling the random lines of gear from its row's option group.</summary>
public static class RandomLines
{
    /// <summary>
    /// One line of a group: an option by the weights of the group's rows, its value even over the row's range; null
    /// for a group without options. The option that names an empty line is never rolled.
    /// </summary>
    public static GearLine? Roll(int groupId, Random dice)
    {
        var options = ItemRandomOptionDataManager
            .Instance.GetGroup(groupId)
            .Where(option => option._rndValueType != GearRecords.ClosedLine && option.weight > 0)
            .ToList();
        var total = options.Sum(option => option.weight);
        if (total < 1)
            return null;

        var pick = dice.Next(total);
        var chosen = options.First(option => (pick -= option.weight) < 0);
        var low = Math.Min(chosen.rnd_Value_Min, chosen.rnd_Value_Max);
        var high = Math.Max(chosen.rnd_Value_Min, chosen.rnd_Value_Max);
        return new(chosen._rndValueType, dice.Next(low, high + 1), chosen.israte);
    }

    /// <summary>As many lines as the item's level opens, rolling the ones it lacks.</summary>
    public static Gear OpenUpTo(Gear gear, ItemInfoData row, Random dice)
    {
        var open = OpenAt(row, gear.Level);
        var lines = gear.RandomLines.ToList();
        while (lines.Count < open && Roll(row.rnd_value_type_1, dice) is { } line)
            lines.Add(line);

        return gear with
        {
            RandomLines = lines,
        };
    }

    /// <summary>New lines for every open position, as a change of the lines rolls them.</summary>
    public static GearLine[] Reroll(Gear gear, ItemInfoData row, Random dice) =>
        [.. gear.RandomLines.Select(_ => Roll(row.rnd_value_type_1, dice)).OfType<GearLine>()];

    /// <summary>How many random lines an item of a level has open: the steps of the unlock constant that it reached.</summary>
    public static int OpenAt(ItemInfoData row, int level)
    {
        var steps = BasisType
            .RandomOptionUnlockItemLevel.GetKeyList()
            .Where(count => BasisType.RandomOptionUnlockItemLevel.GetInt(count) <= level)
            .DefaultIfEmpty(0)
            .Max();
        return Math.Min(steps, Math.Min(row.rnd_count, GearRecords.RandomPositions));
    }
}
