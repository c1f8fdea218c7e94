namespace Aldmere;

/// <summary>A line of a stamp card's day slots: from a start, each slot shows while the card has a reward for it.</summary>
public sealed class EventRewardSlotLine : Behaviour
{
    [Bind]
    public EventMainStampListItem[] slots = [];

    /// <summary>How many day slots the line holds.</summary>
    public int nSlotsPerLine => slots.Length;

    /// <summary>
    /// Shows slot i, from the start to the line's end, while the reward list has an entry at i and hides it otherwise;
    /// the slots before the start are left as they are. The other arguments are the caller's and are not used here.
    /// </summary>
    public void Init(
        int rewardOrder,
        int eventTableIdx,
        EvenPlanRewardState rewardState,
        List<EventRewardData> rewardData,
        int startIndex,
        string text
    )
    {
        for (var place = Math.Max(startIndex, 0); place < slots.Length; place++)
            GameUtility.SetActive(slots[place].GameObject, place < rewardData.Count);
    }
}
