/*
 * Reads and writes a past match: its own fields by key, then five participants through the layout
 * of RecordSimple. Both directions take their key offsets from Participants, so they stay in step.
 */
using AldNet.PvP;

namespace Aldmere;

/// <summary>One past match. Its other players travel as runs of flat keys, the allies first.</summary>
public sealed class PvpRecordPacket : Packet
{
    private const int FirstParticipantKey = 8;
    private const int KeysPerParticipant = 10;

    [WireKey("1")]
    public long date_time;

    [WireKey("2")]
    public byte type;

    [WireKey("3")]
    public byte win;

    [WireKey("4")]
    public int my_point;

    [WireKey("5")]
    public int ally_point;

    [WireKey("6")]
    public int enemy_point;

    [WireKey("7")]
    public byte escaped;

    /// <summary>
    /// The instances exist beforehand because reading fills them in place. The array lengths also
    /// fix the keys: a third ally would move every enemy up by ten.
    /// </summary>
    public RecordSimple[] allyRecords = [new(), new()];
    public RecordSimple[] enemyRecords = [new(), new(), new()];

    public override void Initialize(Response response)
    {
        base.Initialize(response);
        foreach (var (participant, keyOffset) in Participants())
            PacketLayout.Of(typeof(RecordSimple)).Read(participant, response, keyOffset);
    }

    public override WireObject ToWire()
    {
        var values = base.ToWire();
        foreach (var (participant, keyOffset) in Participants())
            PacketLayout.Of(typeof(RecordSimple)).Write(participant, values, keyOffset);

        return values;
    }

    /// <summary>
    /// Offset is 8 + place * 10: allies get 8 and 18, enemies 28, 38 and 48.
    /// </summary>
    private IEnumerable<(RecordSimple Participant, int KeyOffset)> Participants() =>
        allyRecords
            .Concat(enemyRecords)
            .Select((participant, place) => (participant, FirstParticipantKey + place * KeysPerParticipant));
}
