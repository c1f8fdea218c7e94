namespace Aldmere;

/// <summary>An attendance event and the reward of each of its seven days.</summary>
public sealed class EventStampData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1)]
    public int event_stamp_type;

    [Column(2), TextRef]
    public int event_stamp_desk;

    [Column(3, Count = 7)]
    public List<RewardData> stamp_group = [];
}

/// <summary>Holds the rows of <see cref="EventStampData"/> by id.</summary>
public sealed class EventStampDataManager()
    : DataTable<EventStampDataManager, EventStampData>(ResourceType.EventStampDataDB, row => row.id);
