/*
 * Turns one ranking packet into a row for either the win or the kill ranking. The caller picks
 * which through isWinRank, because the packet has a single score for both.
 */
namespace AldNet.Scuffles;

/// <summary>One row of the scuffle ranking by wins or by kills.</summary>
public sealed class Record : ClientRecord
{
    public long hero_index;
    public string hero_name = "";
    public int hero_level;
    public eREQUIREMENT_CLASS hero_class;
    public eREQUIREMENT_JOB hero_job;
    public int hero_job_level;
    public int win_count;
    public int kill_count;

    /// <summary>The row's rank.</summary>
    public int point;

    public Record() { }

    public Record(ScufflesRecordPacket packet, bool isWinRank)
    {
        hero_index = packet.cid;
        hero_name = packet.name ?? "";
        hero_level = packet.level;
        hero_class = (eREQUIREMENT_CLASS)packet.class_id;
        point = (int)packet.rank;
        // Only the chosen count receives the score; the other stays 0, which here does not mean
        // none were scored.
        if (isWinRank)
            win_count = (int)packet.score;
        else
            kill_count = (int)packet.score;
    }
}
