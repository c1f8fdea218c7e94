namespace AldNet.PvP;

/// <summary>One of the player's last matches.</summary>
public sealed class RecordLast10 : ClientRecord
{
    public DateTime time;
    public PvpPlayType type;
    public int win;
    public int my_point;
    public int ally_point;
    public int enemy_point;
    public bool escaped;
    public RecordSimple ally_1 = new();
    public RecordSimple ally_2 = new();
    public RecordSimple enemy_1 = new();
    public RecordSimple enemy_2 = new();
    public RecordSimple enemy_3 = new();

    public RecordLast10() { }

    public RecordLast10(PvpRecordPacket packet)
    {
        time = packet.date_time.ToDateTime();
        type = (PvpPlayType)packet.type;
        win = packet.win;
        my_point = packet.my_point;
        ally_point = packet.ally_point;
        enemy_point = packet.enemy_point;
        ally_1 = packet.allyRecords[0];
        ally_2 = packet.allyRecords[1];
        enemy_1 = packet.enemyRecords[0];
        enemy_2 = packet.enemyRecords[1];
        enemy_3 = packet.enemyRecords[2];
        escaped = packet.escaped == 1;
    }
}

/// <summary>
/// Someone who took part in a match. The keys count from this player's first key in the match record.
/// </summary>
public class RecordSimple : ClientRecord
{
    [WireKey("0", SentAs.Int)]
    public long index;

    [WireKey("1")]
    public string guild_name = "";

    [WireKey("2")]
    public string grade_name = "";

    [WireKey("3")]
    public int emblem_id;

    [WireKey("4")]
    public int level;

    [WireKey("5")]
    public string name = "";

    [WireKey("6")]
    public eREQUIREMENT_CLASS requirement_class;

    [WireKey("7")]
    public eREQUIREMENT_JOB requirement_job;

    [WireKey("8")]
    public int job_level;

    [WireKey("9", SentAs.Byte)]
    public bool escaped;
}

/// <summary>Someone who took part in a match, with their kills.</summary>
public sealed class Record : RecordSimple
{
    public int kill_point;
}
