namespace Aldmere;

public partial class ChatManager
{
    /// <summary>The fixed notice at the top of the chat, replaced whenever the server sends a newer version.</summary>
    public sealed record FixNotiInfo(int Ver, string? Msg);

    /// <summary>One stored chat entry. Its class decides how it is filtered and drawn.</summary>
    public abstract class BaseChatInfo(ChatType type, string? msg)
    {
        public ChatType Type { get; } = type;
        public string? Msg { get; } = msg;
    }

    /// <summary>A player's message, or a system line when it has no sender.</summary>
    public sealed class ChatMsgInfo : BaseChatInfo
    {
        /// <summary>A system line: no sender, stored as it stands.</summary>
        public ChatMsgInfo(ChatType type, string? msg)
            : base(type, msg) => isNoti = true;

        /// <summary>A player's message, with banned words starred out.</summary>
        public ChatMsgInfo(ChatType type, CHeroIndex hero, string? msg)
            : base(type, Filtered(msg)) => Hero = hero;

        /// <summary>A whisper between two characters, with banned words starred out.</summary>
        public ChatMsgInfo(ChatType type, long heroId, string heroName, long toHeroId, string toHeroName, string? msg)
            : base(type, Filtered(msg))
        {
            Hero = new CHeroIndex(0, heroId, heroName);
            ToHero = new CHeroIndex(0, toHeroId, toHeroName);
        }

        public CHeroIndex? Hero { get; }
        public CHeroIndex? ToHero { get; }

        public readonly bool isNoti;

        private static string? Filtered(string? msg) =>
            string.IsNullOrEmpty(msg) ? msg : DataManagerHelper.GetFilteringBannedStr(msg);
    }

    public sealed class ChatNoticeInfo(ChatType type, string? msg) : BaseChatInfo(type, msg);

    public sealed class ChatWarningInfo(ChatType type, string? msg) : BaseChatInfo(type, msg);
}
