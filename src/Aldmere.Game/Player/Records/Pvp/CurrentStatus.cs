namespace AldNet.PvPRoom;

/// <summary>How full one PvP channel is.</summary>
public sealed class CurrentStatus : ClientRecord
{
    public int type;
    public int channel;
    public int room_count;
    public int player_count;
}
