using AldNet.Launcher;

namespace Aldmere;

// The chat channel of the room or server that the hero is in.
public sealed partial class NetworkManager
{
    private const string ChannelKey = "1";
    private const string ChatTypeKey = "1";
    private const string ChatTextKey = "2";
    private const string SpeakerHeroKey = "1";
    private const string SpeakerNameKey = "2";
    private const string HeardTextKey = "3";
    private const string HeardTypeKey = "4";
    private const string SpeakerAccountKey = "6";
    private const string SpeakerCampKey = "8";

    /// <summary>Joins a chat channel; -1 is the channel of the room or server just entered.</summary>
    public async Task RequestJoinChannelChat(int channelID)
    {
        var request = Protocol.NewInstance();
        request.PutInt(ChannelKey, channelID);
        var reply = await Protocol.JOIN_CHANNEL_CHAT.SendAsync(request);
        if (!reply.isSuccess)
            reply.ShowResultCode();
    }

    /// <summary>Shows the own line at once, then sends it to the channel.</summary>
    public void RequestChannelChatMSG(ChatType type, string MSG)
    {
        var account = VData.Instance.UserData;
        var speaker = new CHeroIndex(account.AccountIndex, account.HeroIndex, account.GetActorOrNull()?.name ?? "");
        ChatManager.Instance.AddChatMsg(new ChatManager.ChatMsgInfo(type, speaker, MSG), false, false);
        var line = Protocol.NewInstance();
        line.PutInt(ChatTypeKey, (int)type);
        line.PutUtfString(ChatTextKey, MSG);
        Protocol.CHANNEL_CHAT_MSG.SendAsync(line).WrapNetworkErrors();
    }

    /// <summary>
    /// Takes in a line of the channel. In the town and the co-op dungeon, the room's lines come only from the own
    /// camp.
    /// </summary>
    public void ReceiveChannelChatMSG(Response response)
    {
        var text = response.GetUtfString(HeardTextKey);
        if (string.IsNullOrEmpty(text))
            return;

        var type = (ChatType)response.GetInt(HeardTypeKey);
        var isRoomLine = type is ChatType.Normal or ChatType.Channel;
        var isCampBound = serverMode is ServerMode.ServerMode_Battle or ServerMode.ServerMode_Collect;
        var camp = response.ContainsKey(SpeakerCampKey) ? (eCAMP)response.GetInt(SpeakerCampKey) : eCAMP.NONE;
        if (isRoomLine && isCampBound && camp != VData.Instance.UserData.Camp)
            return;

        var speaker = new CHeroIndex(
            response.GetInt(SpeakerAccountKey),
            response.GetInt(SpeakerHeroKey),
            response.GetUtfString(SpeakerNameKey) ?? ""
        );
        ChatManager.Instance.AddChatMsg(new ChatManager.ChatMsgInfo(type, speaker, text), false, false);
    }
}
