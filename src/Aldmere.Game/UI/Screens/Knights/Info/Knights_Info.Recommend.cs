namespace Aldmere;

/// <summary>The one-press line-up: the strongest own hero leads from the middle, the best others stand around it.</summary>
public sealed partial class Knights_Info
{
    private const int PlaceCount = 5;

    /// <summary>Where the leader and the first four candidates stand, by place.</summary>
    private static readonly int[] CandidateOfPlace = [2, 0, -1, 1, 3];

    public void OnClickSetRecommendedList()
    {
        UIStateManager.SendEventMessage("SetRecommendedList", RecommendedLineUp());
        go_dimAutoEquip.SetActive(true);
    }

    /// <summary>Five places in order; a place without a hero to fill it stays empty.</summary>
    public List<KnightsInvenData?> RecommendedLineUp() =>
        LineUpOf(listMyCharacters, listFriendCharacters, listAICharacters);

    /// <summary>
    /// The leader is the first own hero of the highest level; the others are ranked by level, a friend's hero first
    /// on equal levels, leaving out friends lent to another order.
    /// </summary>
    public static List<KnightsInvenData?> LineUpOf(
        List<KnightsInvenData> mine,
        List<KnightsInvenData> friends,
        List<KnightsInvenData> recruits
    )
    {
        var leader = mine.Count == 0 ? null : mine.MaxBy(entry => entry.level);
        var candidates = mine.Where(entry => entry.cid != leader?.cid)
            .Concat(friends.Where(entry => !entry.isSharing))
            .Concat(recruits)
            .OrderByDescending(entry => entry.level)
            .ThenBy(FriendPriority)
            .ToList();
        var lineUp = new List<KnightsInvenData?>(PlaceCount);
        foreach (var candidate in CandidateOfPlace)
            lineUp.Add(candidate < 0 ? leader : candidates.ElementAtOrDefault(candidate));

        return lineUp;
    }

    /// <summary>On equal levels a friend's hero comes before an own one, and both before the others.</summary>
    private static int FriendPriority(KnightsInvenData entry) =>
        entry.tabType switch
        {
            KnightsInfoTab.FRIEND => 0,
            KnightsInfoTab.CLASS => 1,
            _ => 2,
        };
}
