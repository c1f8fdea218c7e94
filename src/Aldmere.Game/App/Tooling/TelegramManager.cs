using System.Net;

namespace Aldmere;

/// <summary>Posts a message to the team's chat through its bot, saying which machine or build account sent it.</summary>
public static class TelegramManager
{
    /// <summary>The name under which the credential store keeps the bot's token.</summary>
    public const string TokenName = "ChatBotToken";

    private const string AnonymousUser = "Anonymous";

    private static string? TOKEN => Platform.Credentials.Get(TokenName);

    private static string GROUP_CHAT_ID => Endpoints.Current.ChatBotGroup;

    /// <summary>Waits for the answer; true when it was a success.</summary>
    public static bool SendMessage(string message, string userID)
    {
        var sender = userID == AnonymousUser ? DescribeThisMachine() : $"Jenkins User ID : {userID}";
        var query =
            $"chat_id={Uri.EscapeDataString(GROUP_CHAT_ID)}&text={Uri.EscapeDataString($"{sender}\n{message}")}";
        return BlockingHttp.Send(HttpMethod.Get, $"{Endpoints.Current.ChatBotServer}/bot{TOKEN}/sendMessage?{query}")
            != null;
    }

    private static string DescribeThisMachine()
    {
        var host = Dns.GetHostName();
        return $"Host : {host}\nIP:{Dns.GetHostEntry(host).AddressList.LastOrDefault()?.ToString() ?? "[Get IP Exception]"}";
    }
}
