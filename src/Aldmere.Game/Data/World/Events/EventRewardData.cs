namespace Aldmere;

/// <summary>The rewards of one step of an event.</summary>
public sealed class EventRewardData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1, Count = 4)]
    public List<RewardData> event_reward = [];
}

/// <summary>Holds the rows of <see cref="EventRewardData"/> by id.</summary>
public sealed class EventRewardDataManager()
    : DataTable<EventRewardDataManager, EventRewardData>(ResourceType.EventRewardDataDB, row => row.id);
