using System.Globalization;

namespace Aldmere;

/// <summary>
/// The invitation programme's rewards, one for each detail of its constant, each written "type,value,count". All but
/// the last are the milestones paid as invited players reach the goal; the last names the programme's top reward.
/// </summary>
public static class FriendInviteRewards
{
    private const char Separator = ',';

    /// <summary>The detail numbers in order, each with its reward.</summary>
    public static List<(int Key, RewardData Reward)> All()
    {
        var constant = BasisType.FriendInviteRewardID;
        return [.. constant.GetKeyList().Select(key => (key, Parse(constant.GetString(key))))];
    }

    public static RewardData Parse(string text)
    {
        var parts = text.Split(Separator);
        return new RewardData(Part(parts, 0), Part(parts, 1), Part(parts, 2), 0);
    }

    private static int Part(string[] parts, int position) =>
        position < parts.Length
        && int.TryParse(parts[position], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : 0;
}
