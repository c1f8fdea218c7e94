namespace Aldmere;

/// <summary>One timed event of the event centre.</summary>
public sealed class EventMainData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1), TextRef]
    public int button_string_small;

    [Column(2), TextRef]
    public int button_string_tall;

    [Column(3)]
    public int event_group;

    /// <summary>The length in days, or 0 for an event that lasts until its last day.</summary>
    [Column(4)]
    public int event_day;

    /// <summary>The first day, as the number yyyyMMdd.</summary>
    [Column(5)]
    public int startevent_date;

    /// <summary>The last day, as the number yyyyMMdd.</summary>
    [Column(6)]
    public int endevent_date;

    [Column(7)]
    public int condition_level;

    [Column(8, Enum = typeof(eNEED_TOKEN))]
    public int need_token;

    [Column(9), RowRefBy(-1, eNEED_TOKEN.ITEM, ResourceType.ItemInfoDataDB)]
    public int token_index;

    [Column(10)]
    public int token_count;

    [Column(11)]
    public int event_plan_type;

    [Column(12)]
    public int account_type;

    [Column(13)]
    public int account_count;

    [Column(14, Count = 17)]
    public List<ConditionGroup> event_condition = [];

    [Column(133), TextRef]
    public int event_text1;

    [Column(134), TextRef]
    public int event_text2;

    [Column(135), TextRef]
    public int event_text3;

    [Column(136), TextRef]
    public int event_text4;

    [Column(137, Enum = typeof(eEVENT_UX_TYPE))]
    public int event_ux_type;

    [Column(138)]
    public int events_sequence;
}
