namespace Aldmere;

// The chat channel of the room or server that the hero is in.
public sealed partial class NetworkManager
{
    private const string ChannelKey = "1";

    /// <summary>Joins a chat channel; -1 is the channel of the room or server just entered.</summary>
    public async Task RequestJoinChannelChat(int channelID)
    {
        var request = Protocol.NewInstance();
        request.PutInt(ChannelKey, channelID);
        var reply = await Protocol.JOIN_CHANNEL_CHAT.SendAsync(request);
        if (!reply.isSuccess)
            reply.ShowResultCode();
    }
}
