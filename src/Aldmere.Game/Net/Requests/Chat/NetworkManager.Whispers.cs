/*
 * Sends the hero's whispers and takes in those of others; both end as a Whisper line in
 * ChatManager. Sending awaits the server's reply before it adds the line, so a refused whisper
 * leaves a warning or a result code instead of the text. Incoming whispers build the same kind of
 * line with the roles turned round: the other hero as speaker and the own hero as the one
 * addressed.
 */
namespace Aldmere;

// Whispers between two heroes.
public sealed partial class NetworkManager
{
    /// <summary>
    /// Keys are scoped to their message, so "1" is the target in the request, the name in the reply
    /// and the speaker in an incoming whisper.
    /// </summary>
    private const string WhisperTargetKey = "1";
    private const string WhisperTextKey = "2";
    private const string WhisperTargetNameKey = "3";
    private const string WhisperNameReplyKey = "1";
    private const string WhispererKey = "1";
    private const string WhispererNameKey = "2";
    private const string WhisperHeardKey = "3";

    /// <summary>The warning that a hero cannot whisper to itself.</summary>
    private const int WhisperToSelfText = 100012040;

    private const int WhisperNoSuchHeroText = 100012059;
    private const int WhisperHeroAwayText = 100012035;

    /// <summary>Whispers to a hero; the reply may name it, and then labels the line with that name.</summary>
    public async Task RequestChatWhisperMSG(int CID, string MSG, string targetName)
    {
        var account = VData.Instance.UserData;
        // Checked before the request is built, so a whisper to oneself costs no message to the
        // server.
        if (CID == account.HeroIndex)
        {
            AddWhisperWarning(WhisperToSelfText);
            return;
        }

        var request = Protocol.NewInstance();
        request.PutInt(WhisperTargetKey, CID);
        request.PutUtfString(WhisperTextKey, MSG);
        // A blank name is left out and the target is then given by its CID alone.
        if (!string.IsNullOrWhiteSpace(targetName))
            request.PutUtfString(WhisperTargetNameKey, targetName);

        var reply = await Protocol.REQUEST_CHAT_WHISPER_MSG.SendAsync(request);
        // The two refusals that have their own chat warning must be tested before the general
        // failure branch, which would otherwise show them as plain result codes.
        if (reply.resultCode == ResultCode.NOT_EXISTS)
        {
            AddWhisperWarning(WhisperNoSuchHeroText);
            return;
        }

        if (reply.resultCode == ResultCode.NOT_LOGIN_HERO)
        {
            AddWhisperWarning(WhisperHeroAwayText);
            return;
        }

        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        // The line below needs the final name, so this comes first: called with "" and answered
        // with a name, the line bears the answered name. Without the key the caller's name stays.
        if (reply.ContainsKey(WhisperNameReplyKey))
        {
            targetName = reply.GetUtfString(WhisperNameReplyKey) ?? "";
            UIStateManager.SendEventMessage("SetWhisperName", new ChatUserInfo(CID, targetName));
        }

        var ownName = account.GetActorOrNull()?.name ?? "";
        var line = new ChatManager.ChatMsgInfo(ChatType.Whisper, account.HeroIndex, ownName, CID, targetName, MSG);
        ChatManager.Instance.AddChatMsg(line, false, false);
    }

    /// <summary>Takes in a whisper from another hero.</summary>
    public static void OnReceiveWhisper(Response response)
    {
        var account = VData.Instance.UserData;
        // The argument order is speaker index and name, then addressee index and name, then text,
        // as in the sending method.
        var line = new ChatManager.ChatMsgInfo(
            ChatType.Whisper,
            response.GetInt(WhispererKey),
            response.GetUtfString(WhispererNameKey) ?? "",
            account.HeroIndex,
            account.GetActorOrNull()?.name ?? "",
            response.GetUtfString(WhisperHeardKey)
        );
        ChatManager.Instance.AddChatMsg(line, false, false);
    }

    private static void AddWhisperWarning(int text) =>
        ChatManager.Instance.AddChatMsg(new ChatManager.ChatWarningInfo(ChatType.Whisper, text.ToText()), false, true);
}
