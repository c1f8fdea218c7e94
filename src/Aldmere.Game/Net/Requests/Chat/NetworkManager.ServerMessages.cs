namespace Aldmere;

// What the server broadcasts: plain and templated system messages, and the alarms that flag new mail.
public sealed partial class NetworkManager
{
    private const string SystemTextKey = "2";
    private const string TemplateKey = "1";
    private const string TemplateNameKey = "2";
    private const string TemplateItemKey = "3";
    private const string TemplateLevelKey = "4";
    private const string AlarmFlagsKey = "1";
    private const string AlarmTimeKey = "2";

    /// <summary>How long a server message stays on the notice strip, in seconds.</summary>
    private const float ServerNoticeSeconds = 7f;

    /// <summary>The mail kinds that an alarm can flag, in the order in which they are tried, with their timers.</summary>
    private static readonly (ServerRedDotType Kind, Action<long> SetExpiration)[] MailAlarms =
    [
        (ServerRedDotType.SHOP_MAIL, MailDataManager.SetShopMailExpiration),
        (ServerRedDotType.TRADE_MAIL, _ => MailDataManager.SetTradeMailExpiration(long.MaxValue)),
        (ServerRedDotType.USER_MAIL, MailDataManager.SetUserMailExpiration),
        (ServerRedDotType.FRIEND_GIFT_MAIL, MailDataManager.SetFriendMailExpiration),
        (ServerRedDotType.NFT_MAIL, MailDataManager.SetNFTMailExpiration),
        (ServerRedDotType.COUPON_MAIL, MailDataManager.SetCouponMailExpiration),
    ];

    public void ReceiveSystemMessage(Response response) =>
        ShowServerMessage(response.GetUtfString(SystemTextKey) ?? "");

    /// <summary>Fills a text of the tables with the name, item and level that the message carries.</summary>
    public void ReceiveCustomMessage(Response response) => ShowServerMessage(CustomMessageText(response));

    public static string CustomMessageText(Response response)
    {
        var text = response.GetInt(TemplateKey).ToText();
        if (response.ContainsKey(TemplateNameKey))
            text = text.Replace("{NAME}", response.GetUtfString(TemplateNameKey), StringComparison.Ordinal);

        if (response.ContainsKey(TemplateItemKey))
        {
            var itemName = ItemInfoDataManager.Instance.Get(response.GetInt(TemplateItemKey))?.item_name ?? 0;
            text = text.Replace("{ID}", itemName.ToText(), StringComparison.Ordinal);
        }

        if (response.ContainsKey(TemplateLevelKey))
        {
            var level = response.GetInt(TemplateLevelKey).ToString(System.Globalization.CultureInfo.InvariantCulture);
            text = text.Replace("{LEVEL}", level, StringComparison.Ordinal);
        }

        return text;
    }

    /// <summary>Sets the timer of the first mail kind flagged, then lights the marks of every flag.</summary>
    public void ReceiveGameAlarm(Response response)
    {
        var flags = (ServerRedDotType)response.GetLong(AlarmFlagsKey);
        var remaining = response.GetLong(AlarmTimeKey);
        foreach (var (kind, setExpiration) in MailAlarms)
        {
            if (!flags.HasFlag(kind))
                continue;

            setExpiration(remaining);
            break;
        }

        RedDotManager.UpdateRedDotByServerRedDotType(flags, true);
    }

    private static void ShowServerMessage(string text)
    {
        UIManager.Instance.SetNoti(text, 0f, ServerNoticeSeconds);
        ChatManager.Instance.AddChatMsg(new ChatManager.ChatMsgInfo(ChatType.Normal, text), true, false);
    }
}
