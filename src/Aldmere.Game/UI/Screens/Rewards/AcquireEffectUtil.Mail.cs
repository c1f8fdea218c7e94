using AldNet;
using Kind = Aldmere.CommonRewardPopupDescType;

namespace Aldmere;

// What opening mail gave, the adventurer's new level, and the goods that changed, each as its reward effect.
public static partial class AcquireEffectUtil
{
    private const string MailAllEvent = "GetMailAllPakageEffect";
    private const string AdventurerEvent = "GetAdvterRewardEffect";
    private const int MailTitle = 60033;
    private const int MailContent = 99800;
    private const int TicketTitle = 8484;
    private const int AdventurerTitle = 100008474;
    private const int SpecialAdventurer = 100008475;
    private const int PlainAdventurer = 100008476;
    private const int AdventurerContent = 100008493;
    private const string SpecialAdventurerIcon = "icon_event_adventurerSpc_s";
    private const string PlainAdventurerIcon = "icon_event_adventurer_s";
    private const int OpenLicense = 0;

    /// <summary>The goods whose amounts a point effect of a reward list shows, each by its own builder.</summary>
    private static readonly HashSet<eREWARD_TYPE> ListPointTypes =
    [
        eREWARD_TYPE.GOLD,
        eREWARD_TYPE.RUBY,
        eREWARD_TYPE.ACTION_POINT,
        eREWARD_TYPE.RANK_POINT,
        eREWARD_TYPE.TOWER_OF_CHALLENGE_TICKET,
        eREWARD_TYPE.DAILY_DUNGEON_TICKET,
        eREWARD_TYPE.WORLD_BOSS_TICKET,
        eREWARD_TYPE.PAY_CASH,
        eREWARD_TYPE.SCUFFLES_TICKET,
        eREWARD_TYPE.BLUE_MIREL,
        eREWARD_TYPE.KNIGHTS_POINT,
        eREWARD_TYPE.GUILD_POINT,
        eREWARD_TYPE.NFT_DAILY_POINT,
        eREWARD_TYPE.NFT_PAVO_POINT,
        eREWARD_TYPE.NFT_PAVO_POINT_MAIL,
        eREWARD_TYPE.NFT_PASS_EXP,
    ];

    /// <summary>The goods of opened mail that a point effect compares with what the player holds, in order.</summary>
    private static readonly eREWARD_TYPE[] MailPointTypes =
    [
        eREWARD_TYPE.GOLD,
        eREWARD_TYPE.RUBY,
        eREWARD_TYPE.PAY_CASH,
        eREWARD_TYPE.BLUE_MIREL,
        eREWARD_TYPE.ACTION_POINT,
        eREWARD_TYPE.RANK_POINT,
        eREWARD_TYPE.TOWER_OF_CHALLENGE_TICKET,
        eREWARD_TYPE.DAILY_DUNGEON_TICKET,
        eREWARD_TYPE.WORLD_BOSS_TICKET,
        eREWARD_TYPE.MANA_POINT,
        eREWARD_TYPE.KNIGHTS_POINT,
        eREWARD_TYPE.GUILD_POINT,
        eREWARD_TYPE.PVP_KEY,
    ];

    /// <summary>
    /// Everything that taking all mail gave, goods first in a fixed order, then items, cards and draws, stacked
    /// into one list for the mailbox's effect, which runs <paramref name="onClosed"/> as it closes. Nothing is raised
    /// when the mail gave nothing; whether the effect opened.
    /// </summary>
    public static bool ShowAcquireEffect(
        MailGoods goods,
        CGetMailInfo? getMailInfo,
        Method.FunctionVoid? onClosed = null
    )
    {
        var title = MailTitle.ToText(eSTRING_TYPE.UI);
        var content = Content(MailContent);
        var ticketTitle = TicketTitle.ToText(eSTRING_TYPE.UI);
        var infos = new List<AcquireEffectInfo>();
        foreach (var (count, build, isTicket) in goods.InOrder())
        {
            if (count > 0)
                infos.Add(build(count, isTicket ? ticketTitle : title, content, Kind.RecvDirect));
        }

        if (getMailInfo is not null)
            infos.AddRange(MailItems(getMailInfo, title, content));

        if (infos.Count == 0)
            return false;

        var list = GetSortedStackItemList(infos).ToArray();
        UIStateManager.SendEventMessage(MailAllEvent, list, onClosed);
        return UIStateManager.IsValid() && Shows(UIStateManager.Instance.GetCurState(), list);
    }

    /// <summary>Whether a reward's panel in the state's tree shows this very list, which a screen opened for it.</summary>
    private static bool Shows(UIState? state, AcquireEffectInfo[] list) =>
        state is not null
        && (
            (state is RewardMailState reward && ReferenceEquals(reward.GetParam<object>(0), list))
            || state.PopupFSM.CurrentStates.OfType<UIState>().Any(popup => Shows(popup, list))
        );

    /// <summary>The cards that opened mail gave, one each, for the mailbox's effect; sent even when there are none.</summary>
    public static void ShowAcquireEffect(CGetMailInfo mail)
    {
        var title = MailTitle.ToText(eSTRING_TYPE.UI);
        var content = Content(MailContent);
        var cards = mail
            .m_cardList.Select(card => ItemInfoDataManager.Instance.Get(card.m_templateID))
            .OfType<ItemInfoData>()
            .Select(row => GetAcquireItemInfo(row, 1, title, content, Kind.RecvInven))
            .ToArray();
        UIStateManager.SendEventMessage(MailAllEvent, cards);
    }

    /// <summary>The adventurer's new level, with the special track's look when it is open to the player.</summary>
    public static void ShowAcquireEffect(int currentLevel)
    {
        var isSpecial = AdventureEventData.IsSpecial(OpenLicense);
        var title = AdventurerTitle.ToText();
        var name = (isSpecial ? SpecialAdventurer : PlainAdventurer).ToText();
        var content = Content(AdventurerContent);
        var icon = isSpecial ? SpecialAdventurerIcon : PlainAdventurerIcon;
        var info = GetAcquireAdvterLevelInfo(
            currentLevel,
            icon,
            title,
            name,
            string.Format(content, currentLevel),
            Kind.Desc
        );
        UIStateManager.SendEventMessage(AdventurerEvent, new[] { info });
    }

    /// <summary>One effect for each goods entry of a reward list, showing the last such entry's amount.</summary>
    public static void ShowPointEffect(
        CRewardList list,
        string title,
        int contentIndex,
        Kind kind,
        Method.FunctionVoid? callback
    )
    {
        var user = VData.Instance.UserData;
        foreach (var entry in list.m_lstReward)
        {
            var type = entry.m_reward_Type;
            if (!ListPointTypes.Contains(type) || !user.IsChangeReward(type, list))
                continue;

            var amount = user.GetTypeCompensationQuantity(type, list);
            ShowAcquireEffect(GetAcquireInfo(type, 0, amount, title, Content(contentIndex), kind), callback);
        }
    }

    /// <summary>One effect for each kind of goods whose amount in opened mail differs from what the player holds.</summary>
    public static void ShowPointEffect(
        CGetMailInfo mail,
        string title,
        int contentIndex,
        Kind kind,
        Method.FunctionVoid? callback
    )
    {
        var user = VData.Instance.UserData;
        foreach (var type in MailPointTypes.Where(type => user.IsChangeReward(type, mail)))
        {
            var amount = user.GetTypeCompensationQuantity(type, mail);
            ShowAcquireEffect(GetAcquireInfo(type, amount, title, Content(contentIndex), kind, 0), callback);
        }
    }

    private static IEnumerable<AcquireEffectInfo> MailItems(CGetMailInfo mail, string title, string content)
    {
        foreach (var item in mail.m_itemList)
        {
            if (ItemInfoDataManager.Instance.Get(item.m_templateID) is { } row)
                yield return GetAcquireItemInfo(row, item.m_count, title, content, Kind.RecvInven);
        }

        foreach (var card in mail.m_cardList)
        {
            if (ItemInfoDataManager.Instance.Get(card.m_templateID) is { } row)
                yield return GetAcquireItemInfo(row, 1, title, content, Kind.RecvInven);
        }

        foreach (var gacha in mail.m_cardGachaList)
            yield return GetAcquireCardGachaInfo((int)gacha, 1, title, content, Kind.RecvMail);

        foreach (var gacha in mail.m_itemGachaList)
            yield return GetAcquireItemGachaInfo((int)gacha, 1, title, content, Kind.RecvMail);
    }
}
