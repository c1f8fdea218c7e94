using System.Globalization;

namespace Aldmere;

/// <summary>Orders the heroes of a raid: the room's master first, then the others by their ids.</summary>
public sealed class PlayerSorter : IComparer<GameUnit>
{
    public int Compare(GameUnit? left, GameUnit? right)
    {
        var master = $"{VData.Instance.Raid.RaidMasterID}";
        var leftId = left?.Status?.ID ?? "";
        var rightId = right?.Status?.ID ?? "";
        if (leftId == master)
            return -1;

        if (rightId == master)
            return 1;

        return NumberOf(leftId).CompareTo(NumberOf(rightId));
    }

    private static long NumberOf(string id) =>
        long.TryParse(id, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : 0;
}
