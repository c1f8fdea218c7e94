/*
 * Names both ends of a whisper, each by index and name.
 */
namespace AldNet;

/// <summary>Who whispers to whom.</summary>
public sealed class ChatInfo : ClientRecord
{
    public long send_heroIndex;
    public string send_heroName = "";
    public long to_heroIndex;
    public string to_heroName = "";
}
