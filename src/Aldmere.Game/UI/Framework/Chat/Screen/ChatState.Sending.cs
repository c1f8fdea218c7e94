/*
 * Decides which tabs are open to the player and where a submitted text goes. The panel reads the
 * static properties when a tab is chosen, to open or close its field. SendChatFrom tries the text
 * as a channel command, then turns away blank text, and then routes by the shown tab, with
 * whispers going through SendWhisper for the checks on their receiver. SendCheat stands apart: it
 * waits for the server's reply and copies the results into the player's data.
 */
using AldNet.Launcher;

namespace Aldmere;

// Who may write in which tab, and where a submitted text goes.
public sealed partial class ChatState
{
    private const int EmptyText = 98004;
    private const int WrongCodeText = 98010;
    private const int BlockedText = 100012036;
    private const string CheatTextKey = "1";
    /// <summary>
    /// Has the same value as CheatTextKey without a clash, as that one is written to the request
    /// and this one is read from the reply.
    /// </summary>
    private const string CheatGradeKey = "1";
    private const string CheatExpKey = "2";

    public static bool IsPossibleNormalChat => !DungeonManager.IsDungeon(DungeonType.GuildWar);

    public static bool IsPossibleWhisperChat => !DungeonManager.IsDungeon(DungeonType.GuildWar);

    /// <summary>
    /// The "or" belongs to the "is" pattern, so IsValid guards both room values and Instance is
    /// read only after it holds. Appear is set by InitPopup, which is how a waiting room counts
    /// before any dungeon has begun.
    /// </summary>
    public static bool IsPossiblePartyChat =>
        DungeonManager.IsDungeon(DungeonType.Raid)
        || DungeonManager.IsDungeon(DungeonType.PvP)
        || (ChatManager.IsValid() && ChatManager.Instance.Appear is ChatAppear.RaidRoom or ChatAppear.PvPRoom);

    /// <summary>
    /// Without an actor the comparison is null with true, which gives false and keeps the tab
    /// closed.
    /// </summary>
    public static bool IsPossibleGuildChat => VData.Instance.UserData.GetActorOrNull()?.IsGuild == true;

    /// <summary>The tab that opens first where nothing else is asked for.</summary>
    public static ChatType GetDefaultType()
    {
        if (DungeonManager.IsDungeon(DungeonType.Raid) || DungeonManager.IsDungeon(DungeonType.PvP))
            return ChatType.Party;

        // Normal chat is closed in a guild war, so the guild tab opens there instead.
        return DungeonManager.IsDungeon(DungeonType.GuildWar) ? ChatType.Guild : ChatType.Normal;
    }

    /// <summary>Whether a text is one of the developer commands.</summary>
    public static bool IsCheatMSG(string? text) =>
        !string.IsNullOrEmpty(text)
        && Config.CheatKeywords.Any(keyword => text.StartsWith(keyword, StringComparison.OrdinalIgnoreCase));

    /// <summary>Sends a developer command and applies what it changed.</summary>
    public static async Task SendCheat(string text)
    {
        var request = Protocol.NewInstance();
        request.PutUtfString(CheatTextKey, text);
        var reply = await Protocol.REQUEST_CHEAT.SendAsync(request);
        if (!reply.isSuccess)
            return;

        if (reply.ContainsKey(Response.CharacterUpdateKey))
            CharacterUpdateDataManager.SetCUD(reply.GetCUD(), true, false);

        // Grade and experience are applied as a pair; a reply with just one of them changes
        // neither.
        if (!reply.ContainsKey(CheatGradeKey) || !reply.ContainsKey(CheatExpKey))
            return;

        if (VData.Instance.UserData.GetActorOrNull() is not { } actor)
            return;

        actor.PvPGrade = reply.GetInt(CheatGradeKey);
        actor.PvPExp = reply.GetInt(CheatExpKey);
    }

    /// <summary>Sends a submitted text where the shown tab says, or runs it as a channel change.</summary>
    public void SendChatFrom(string? text)
    {
        // Tried before the tab is looked at, so a channel command works from any tab and is not
        // sent as chat.
        if (ChannelCommand.TryParse(text, out var channel))
        {
            ChannelCommand.Run(channel);
            return;
        }

        if (string.IsNullOrWhiteSpace(text))
        {
            UIManager.Instance.AlertPopupState(EmptyText.ToText(eSTRING_TYPE.UI));
            return;
        }

        if (PanelChat is not { } panel)
            return;

        var network = NetworkManager.Instance;
        switch (panel.TabType)
        {
            case ChatType.Normal:
                if (TownManager.IsValid() || network.IsSameServer(ServerMode.ServerMode_Collect))
                    network.RequestChannelChatMSG(ChatType.Normal, text);
                break;
            case ChatType.Party:
                // With no current state this is false, and the raid server check alone decides.
                var isWaitingRoom = UIStateManager.Instance.GetCurState()?.Popup is PvPRoomState;
                if (isWaitingRoom || network.IsSameServer(ServerMode.ServerMode_Raid))
                    network.RequestChannelChatMSG(ChatType.Party, text);
                break;
            case ChatType.Whisper:
                SendWhisper(panel, text);
                break;
            case ChatType.Guild or ChatType.Channel:
                network.RequestChannelChatMSG(panel.TabType, text);
                break;
        }
    }

    private static void SendWhisper(ChatPanel panel, string text)
    {
        if (!FriendDataManager.IsValid())
            return;

        var code = panel.InputWhisper?.GetHexCodeValue() ?? "";
        // A missing row or an unfilled code counts as length zero and ends here, before the
        // conversion to an id.
        if (code.Length != Config.HexCodeLength)
        {
            UIManager.Instance.AlertPopupState(WrongCodeText.ToText(eSTRING_TYPE.UI));
            return;
        }

        // The block list is searched by hero id, so the code is converted first.
        var heroId = MathUtils.HexCodeToCid(code);
        if (FriendDataManager.Instance.FriendBlockList.Contain(heroId))
        {
            UIManager.Instance.AlertPopupState(BlockedText.ToText());
            return;
        }

        // May be empty, as OnInputHCID leaves it for a code other than the target's; the id is
        // sent beside it.
        var name = panel.InputWhisper?.GetNameValue() ?? "";
        NetworkManager.Instance.RequestChatWhisperMSG(heroId, text, name).WrapNetworkErrors();
    }
}
