namespace AldNet.RaidRoom;

/// <summary>How full one raid channel is.</summary>
public sealed class CurrentStatus : ClientRecord
{
    public int group;
    public int channel;
    public int difficulty;
    public int room_count;
    public int player_count;
}
