namespace Aldmere;

/// <summary>
/// Holds the chat: the entries of each chat type, the few most recent of all types, the fixed notice, the blocked
/// senders and the heroes that can carry a chat bubble. Network handlers and screens put entries in; views read them.
/// </summary>
public partial class ChatManager : MonoSingletonWithCreateDontDestroy<ChatManager>
{
    public const int COUNT_MSG_SAVE_MAX = 100;
    public const int COUNT_MINI_MSG_SAVE_MAX = 4;
    public const int COUNT_PLAYER_IN_TOWN = 30;

    public const string CreateRoomChatBubbleEvent = "CreateRoomChatBubble";
    public const string AddChattingMessageEvent = "AddChattingMessage";

    public ChatAppear Appear { get; set; }

    public List<ChatUserInfo> HeroBlockList { get; } = [];

    public List<BaseChatInfo> LastChatInfo { get; private set; } = [];

    public Dictionary<ChatType, List<BaseChatInfo>> ChatMsgDict { get; private set; } = [];

#pragma warning disable SA1300, IDE1006 // read and replaced under the name that the network handlers use
    public FixNotiInfo FIXNOTI { get; set; } = new(0, null);
#pragma warning restore SA1300, IDE1006

    /// <summary>True for the entries that a party chat keeps: messages and warnings, not notices.</summary>
    public static bool IsAddPartyChat(BaseChatInfo? entry) => entry is ChatMsgInfo or ChatWarningInfo;

    /// <summary>The stored entries of one type, oldest first; null when none was stored since the last reset.</summary>
    public List<BaseChatInfo>? GetMsgList(ChatType type) => ChatMsgDict.GetValueOrDefault(type);

    public List<BaseChatInfo> GetLastMsgs() => LastChatInfo;

    /// <summary>Stores an entry and tells the views. Empty entries, party notices and blocked senders are dropped.</summary>
    public void AddChatMsg(BaseChatInfo entry, bool isNoti, bool isNotSetRedDot)
    {
        if (!IsKept(entry, isNoti))
            return;

        File(entry);
        if (entry is ChatMsgInfo message && !isNoti)
        {
            MakeChatMsgBubble(message);
            UIStateManager.SendEventMessage(CreateRoomChatBubbleEvent, message);
        }

        UIStateManager.SendEventMessage(AddChattingMessageEvent, entry.Type);
        RenewTownChat(entry.Type);
        if (!isNotSetRedDot)
            MarkUnread(entry);
    }

    /// <summary>Forgets every entry, as when the player changes character; blocks and the fixed notice stay.</summary>
    public void OnExitCharacter()
    {
        ChatMsgDict = [];
        LastChatInfo = [];
    }

    /// <summary>The town's mini chat shows every new entry, and its centre line those of the kind that it follows.</summary>
    private static void RenewTownChat(ChatType type)
    {
        if (!TownSubManager.IsValid())
            return;

        var town = TownSubManager.Instance;
        town.RenewalMiniChat();
        if (type == town.curCenterChatType)
            town.RenewalCenterChat();
    }

    private static void Append(List<BaseChatInfo> list, BaseChatInfo entry, int capacity)
    {
        if (list.Count >= capacity)
            list.RemoveAt(0);

        list.Add(entry);
    }

    private static bool IsFromPlayer(BaseChatInfo entry) =>
        entry is ChatMsgInfo { Hero: { } hero }
        && VData.IsValid()
        && hero.m_heroIndex == VData.Instance.UserData.HeroIndex;

    private bool IsKept(BaseChatInfo entry, bool isNoti)
    {
        if (string.IsNullOrEmpty(entry.Msg))
            return false;

        if (isNoti)
            return true;

        if (entry.Type == ChatType.Party && !IsAddPartyChat(entry))
            return false;

        return entry is not ChatMsgInfo { Hero: { } sender } || !ContainsHeroBlockList(sender.m_heroIndex);
    }

    private void File(BaseChatInfo entry)
    {
        if (!ChatMsgDict.TryGetValue(entry.Type, out var list))
            ChatMsgDict[entry.Type] = list = [];

        Append(list, entry, COUNT_MSG_SAVE_MAX);
        Append(LastChatInfo, entry, COUNT_MINI_MSG_SAVE_MAX);
    }

    private static void MarkUnread(BaseChatInfo entry)
    {
        if (entry.Type == ChatType.Normal || IsFromPlayer(entry))
            return;

        var flag = RedDotManager.GetLocalRedDotTypeByChatType(entry.Type);
        if (flag != LocalRedDotType.NONE)
            RedDotManager.UpdateRedDotByLocalRedDotType(flag, true);
    }
}
