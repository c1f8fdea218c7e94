/*
 * Sends finished reward infos, drawn cards or draw results to the UI as named events through
 * UIStateManager. The overloads for a single reward build an info with GetAcquireInfo or a
 * specific builder and end in the short overload that takes the info. A CRewardList is split by
 * its first entry: plain rewards become an array of infos, while a draw goes to the card or item
 * opening. ShowAcquireEffectSum merges entries first and then follows the same path. Callbacks are
 * passed along with the event and are not run here.
 */
using AldNet;
using Kind = Aldmere.CommonRewardPopupDescType;

namespace Aldmere;

// The entry points that show what the server has just granted: each sends one event that opens the reward effect.
public static partial class AcquireEffectUtil
{
    /// <summary>
    /// Events are matched by name, so these strings must equal the ones the UI states listen for.
    /// This event carries a single info from some methods and an array from others, so its receiver
    /// has to accept both.
    /// </summary>
    private const string RewardEffectEvent = "OpenRewardMailEffect";
    private const string LobbyRewardEffectEvent = "OpenRewardMailEffectLobby";
    private const string TownRewardEffectEvent = "ShowAcquireEffect";
    private const string CardOpenEvent = "OpenCardOpenEffect";
    private const string LobbyCardOpenEvent = "OpenCardOpenEffectLobby";
    private const string CallerTag = "AcquireEffectUtil";

    /// <summary>
    /// Passes code 0, which suits goods; items and draws need the next overload, because their code
    /// is a row id.
    /// </summary>
    public static void ShowAcquireEffect(
        eREWARD_TYPE type,
        int count,
        string title,
        int contentIndex,
        Kind kind,
        Method.FunctionVoid? callback
    ) => ShowAcquireEffect(type, 0, count, title, contentIndex, kind, callback);

    /// <summary>
    /// Uses the GetAcquireInfo overload with the code last, so goods are named by GetName() and
    /// need code 0. The result is sent without a check, so an item or draw id should have a row.
    /// </summary>
    public static void ShowAcquireEffect(
        eREWARD_TYPE type,
        int codeIndex,
        int count,
        string title,
        int contentIndex,
        Kind kind,
        Method.FunctionVoid? callback
    ) => ShowAcquireEffect(GetAcquireInfo(type, count, title, Content(contentIndex), kind, codeIndex), callback);

    public static void ShowAcquireEffect_Town(
        eREWARD_TYPE type,
        int count,
        string title,
        int contentIndex,
        Kind kind,
        Method.FunctionVoid? callback
    ) => ShowAcquireEffect_Town(GetAcquireInfo(type, count, title, Content(contentIndex), kind, 0), callback);

    public static void ShowAcquireEffect(AcquireEffectInfo info, Method.FunctionVoid? callback) =>
        UIStateManager.SendEventMessage(RewardEffectEvent, info, callback);

    public static void ShowAcquireEffect_Town(AcquireEffectInfo info, Method.FunctionVoid? callback) =>
        UIStateManager.SendEventMessage(TownRewardEffectEvent, info, callback);

    public static void ShowAcquireEffect(AcquireEffectInfo[] infos, Method.FunctionVoid? callback, bool isLobby) =>
        UIStateManager.SendEventMessage(isLobby ? LobbyRewardEffectEvent : RewardEffectEvent, infos, callback);

    public static void ShowAcquireEffect(List<CRewardData> gachaResult, long gachaId) =>
        UIStateManager.SendEventMessage("OpenItemOpenEffect", gachaResult, gachaId);

    public static void ShowAcquireEffect(List<ItemCard> cards, bool isSendMail, bool isLobby)
    {
        // The name comes from the first card only; an empty list or a card without table data
        // gives an empty name.
        var firstName = cards.FirstOrDefault()?.TableBaseData?.item_name.ToText() ?? "";
        UIStateManager.SendEventMessage(
            isLobby ? LobbyCardOpenEvent : CardOpenEvent,
            cards,
            firstName,
            CallerTag,
            isSendMail
        );
    }

    /// <summary>
    /// Shows a reward list: plain rewards as one effect over the town, a draw by its opening. An empty list shows
    /// nothing. Plain rewards that are held for a tap stay until they are tapped, rather than fading out after their
    /// time.
    /// </summary>
    public static void ShowAcquireEffect(
        CRewardList? list,
        string title,
        Method.FunctionVoid? callback,
        bool isLobby,
        bool isHeldForTap = false
    )
    {
        // A null list, a null reward list and an empty one all stop here, and the callback is not
        // invoked.
        if (list?.m_lstReward is not [var first, ..])
            return;

        // The first entry speaks for the whole list: without drawn contents in it, all entries are
        // shown as plain rewards.
        if (first.m_gacha is not { Count: > 0 })
        {
            AcquireEffectInfo[] infos =
            [
                .. GetRewardListInfos(list, title).Select(info => info with { IsHeldForTap = isHeldForTap }),
            ];
            // Plain rewards go to the lobby event whatever isLobby says; that flag matters only
            // for the card opening below.
            UIStateManager.SendEventMessage(LobbyRewardEffectEvent, infos, callback);
            return;
        }

        // Only card and item draws have an opening; a first entry of another type that has drawn
        // contents sends no event.
        switch (first.m_reward_Type)
        {
            case eREWARD_TYPE.CARD_GACHA or eREWARD_TYPE.CARD_GACHA_ITEM_GROUP:
                ShowDrawnCards(list, first, isLobby);
                break;
            case eREWARD_TYPE.ITEM_GACHA or eREWARD_TYPE.ITEM_GACHA_GROUP:
                ShowAcquireEffect(first.m_gacha, first.m_reward_Codename_Index);
                break;
        }
    }

    /// <summary>One info per reward of a list, each with the line of where it went, and the list's content line.</summary>
    public static AcquireEffectInfo[] GetRewardListInfos(CRewardList list, string title)
    {
        // Built once and shared by all entries. It can still hold a {0} placeholder, which is not
        // filled here.
        var content = GetRewardListContectFormat(list);
        return [.. list.m_lstReward.Select(reward => InfoOf(reward, title, content))];
    }

    /// <summary>Sums the list's consumables and its goods of one type, then shows it as a reward list.</summary>
    public static void ShowAcquireEffectSum(CRewardList list, string title, Method.FunctionVoid? callback)
    {
        // Entries keep the order in which their item or type first appears. Gold 100, a potion and
        // gold 50 become gold 150 and the potion.
        var summed = new List<CRewardData>();
        foreach (var reward in list.m_lstReward)
        {
            // Items are matched by id and only if they stack; other rewards are matched by type
            // alone.
            var kept =
                reward.m_reward_Type == eREWARD_TYPE.ITEM
                    ? SummedItem(summed, reward)
                    : summed.FirstOrDefault(other => other.m_reward_Type == reward.m_reward_Type);
            // The first entry is kept as the same object and later counts are added to it, so the
            // caller's own reward records change.
            if (kept is null)
                summed.Add(reward);
            else
                kept.m_reward_Count += reward.m_reward_Count;
        }

        // The caller's list is replaced as well and holds the merged entries after the call.
        list.m_lstReward = summed;
        ShowAcquireEffect(list, title, callback, isLobby: false);
    }

    public static void ShowAcquireGoldEffect(
        int count,
        string title,
        int contentIndex,
        Kind kind,
        Method.FunctionVoid? callback
    ) => ShowAcquireEffect(GetAcquireGoldInfo(count, title, Content(contentIndex), kind), callback);

    public static void ShowAcquireRubyEffect(
        int count,
        string title,
        int contentIndex,
        Kind kind,
        Method.FunctionVoid? callback
    ) => ShowAcquireEffect(GetAcquireRubyInfo(count, title, Content(contentIndex), kind), callback);

    public static void ShowAcquireNFTPavoPointEffect(
        int count,
        string title,
        int contentIndex,
        Kind kind,
        Method.FunctionVoid? callback
    ) => ShowAcquireEffect(GetAcquireNFTPavoPointInfo(count, title, Content(contentIndex), kind), callback);

    public static void ShowAcquireItemEffect(
        int itemId,
        int count,
        string title,
        int contentIndex,
        Kind kind,
        Method.FunctionVoid? callback
    ) => ShowAcquireEffect(GetAcquireItemInfo(itemId, count, title, Content(contentIndex), kind), callback);

    public static void ShowAcquireItemEffect(
        ItemInfoData item,
        int count,
        string title,
        int contentIndex,
        Kind kind,
        Method.FunctionVoid? callback
    ) => ShowAcquireEffect(GetAcquireItemInfo(item, count, title, Content(contentIndex), kind), callback);

    /// <summary>Every entry of a reward list as an item, in one effect in front.</summary>
    public static void ShowAcquireItemEffect(
        CRewardList list,
        string title,
        int contentIndex,
        Kind kind,
        Method.FunctionVoid? callback
    )
    {
        // Each entry's code is read as an item id whatever its reward type, so the list should
        // hold items only. The query runs when ToArray is called below.
        var infos = list.m_lstReward.Select(reward =>
            GetAcquireItemInfo(
                reward.m_reward_Codename_Index,
                reward.m_reward_Count,
                title,
                Content(contentIndex),
                kind
            )
        );
        UIStateManager.SendEventMessage(RewardEffectEvent, infos.ToArray(), callback);
    }

    /// <summary>
    /// Uses the overload with the code second, so goods with their own builder are named by
    /// RewardName(), unlike in ShowAcquireEffect.
    /// </summary>
    public static void ShowPointRewardEffect(
        eREWARD_TYPE type,
        int count,
        string title,
        int contentIndex,
        Kind kind,
        Method.FunctionVoid? callback
    ) => ShowAcquireEffect(GetAcquireInfo(type, 0, count, title, Content(contentIndex), kind), callback);

    private static string Content(int textId) => textId.ToText(eSTRING_TYPE.UI);

    // Where one reward went decides its line; partner points always say that they came by mail.
    private static AcquireEffectInfo InfoOf(CRewardData reward, string title, string content)
    {
        // Mail is tested before the type: mailed gold is RecvMail, unmailed gold is RecvDirect,
        // and an unmailed sword is RecvInven.
        var kind =
            reward.m_bSendMail ? Kind.RecvMail
            : IsPointItem(reward.m_reward_Type) ? Kind.RecvDirect
            : Kind.RecvInven;
        // Must come after the choice above, because it replaces the result whether or not the
        // reward was mailed.
        if (reward.m_reward_Type is eREWARD_TYPE.NFT_PAVO_POINT or eREWARD_TYPE.NFT_PAVO_POINT_MAIL)
            kind = Kind.RecvCoinMail;

        var type = reward.m_reward_Type;
        return GetAcquireInfo(type, reward.m_reward_Codename_Index, reward.m_reward_Count, title, content, kind);
    }

    /// <summary>
    /// Returns the entry to add to, or null when the reward must start its own. An unknown id or a
    /// type outside StackableTypes gives null, so two equal swords stay two entries.
    /// </summary>
    private static CRewardData? SummedItem(List<CRewardData> summed, CRewardData reward)
    {
        var row = ItemInfoDataManager.Instance.Get(reward.m_reward_Codename_Index);
        if (row is null || !StackableTypes.Contains(row.main_Type))
            return null;

        return summed.FirstOrDefault(other => other.m_reward_Codename_Index == reward.m_reward_Codename_Index);
    }

    // The server's own card records where it sent them, else cards of the drawn table ids.
    private static void ShowDrawnCards(CRewardList list, CRewardData first, bool isLobby)
    {
        var isSendMail = false;
        var cards = new List<ItemCard>();
        // Pairs drawn entries with changed cards by position. With 3 drawn and 2 changed cards,
        // the first two use the server's records and the third is made from its table id.
        for (var i = 0; i < first.m_gacha.Count; i++)
        {
            if (i < list.m_lstChangedCard.Count)
            {
                cards.Add(new ItemCard(list.m_lstChangedCard[i]));
                continue;
            }

            cards.Add(new ItemCard(first.m_gacha[i].m_reward_Codename_Index));
            // Only cards without a server record are asked, and one mailed card is enough to set
            // the flag for the whole opening.
            isSendMail |= first.m_gacha[i].m_bSendMail;
        }

        ShowAcquireEffect(cards, isSendMail, isLobby);
    }
}
