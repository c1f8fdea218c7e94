/*
 * Keeps the signed-in account's state in memory and lets other code read and overwrite it, mostly
 * through plain properties. Some writes do more than store: gold, ruby and diamond pass through
 * Capped, the daily NFT values refresh the wallet's red dot, and SetVipInfo updates the town
 * button and sends an event. The methods taking packet or server values turn remaining
 * milliseconds into points in time and spread exchange limits over their four properties.
 * VData.Init replaces the whole object, so a reference kept across it points to the old account
 * state.
 */
namespace Aldmere;

/// <summary>
/// The account as the client sees it: who is signed in, which character is current, the currencies, tickets and
/// points, the mint-exchange limits, the VIP level, the login bonus and what waits in the mailbox.
/// </summary>
public sealed partial class UserData
{
    /// <summary>
    /// Inclusive cap, far above the int range, which is why gold is a long while the gem currencies
    /// are ints.
    /// </summary>
    public const long GoldLimit = 999_999_999_999;
    /// <summary>
    /// Inclusive cap for ruby and diamond. It must stay within the int range, because their setters
    /// cast the capped long back to int.
    /// </summary>
    public const int GemLimit = 999_999_999;

    // Shown when a currency would pass its cap.
    private const int CurrencyCapText = 7991;
    private const string VipChangedEvent = "RefreshRedDotVIP";

    private long gold;
    private int ruby;
    private int diamond;
    private int nftDailyPoint;
    /// <summary>
    /// Both daily flags start as true through their field initialisers, which bypass the setters
    /// and so cause no red dot refresh at construction.
    /// </summary>
    private bool isRewardDailyMvp = true;
    private bool isRewardDailyPassMvp = true;
    /// <summary>
    /// Null hides the VIP UI, whereas level 0 shows it but carries no unlock time.
    /// </summary>
    private int? vipLevel;
    /// <summary>
    /// The Unix epoch stands for no remaining wait; SetFreeCardInitialTime writes it back when less
    /// than one millisecond remains.
    /// </summary>
    private DateTime freeCardInitialTime = DateTime.UnixEpoch;

    public string PavoUID { get; set; } = "";

    public bool IsPavoLogin { get; set; }

    public string HexUID { get; set; } = "";

    public long AccountIndex { get; set; }

    public long HeroIndex { get; set; }

    public long MetaUid { get; set; }

    /// <summary>
    /// Keeps the low 32 bits of the index and never throws: 4,294,967,301 gives 5. Use AccountIndex
    /// where the full value matters.
    /// </summary>
    public int UID => unchecked((int)AccountIndex);

    public int CID => unchecked((int)HeroIndex);

    public eCAMP Camp { get; set; }

    public bool ReceiveGuildPetBuff { get; set; }

    public bool hasJoinedGrandPrix { get; set; }

    public int VipScore { get; set; }

    public int? VipLevel => vipLevel;

    public bool ShowVipUI => vipLevel.HasValue;

    public DateTime? VipRewardUnlockAt { get; set; }

    /// <summary>Some own character has a skill above its first level.</summary>
    public bool isUpgradeSkill { get; set; }

    public int BattleRoomID { get; set; }

    public CRoomInfo? BattleRoomInfo { get; set; }

    public CRaidRoomInfo? RaidRoomInfo { get; set; }

    public int LoginBonusId { get; set; }

    public int[]? MonthlyItemId { get; set; }

    public int[]? PremiumItemId { get; set; }

    public bool HasPremiumPet { get; set; }

    public int LoginBonusGroupId { get; set; }

    public int LoginBonusCount { get; set; }

    public bool IsLoginBonusRewarded { get; set; }

    public eCAMP OwnerMidlandCamp { get; set; }

    public long Gold
    {
        get => gold;
        // Assigning more than the cap stores the cap and may open a popup, so a plain assignment
        // can have a visible effect.
        set => gold = Capped(value, GoldLimit);
    }

    public int Ruby
    {
        get => ruby;
        set => ruby = (int)Capped(value, GemLimit);
    }

    public int Diamond
    {
        get => diamond;
        set => diamond = (int)Capped(value, GemLimit);
    }

    /// <summary>
    /// Stored as given, without the cap and popup that ruby and diamond have.
    /// </summary>
    public int BlueMirel { get; set; }

    public int ManaPoint { get; set; }

    public int FreeTicket { get; set; }

    public int TowerOfChallengeTicket { get; set; }

    public int WorldBossTicket { get; set; }

    public int SkillPoint { get; set; }

    public int GuildPoint { get; set; }

    public int MintPoint { get; set; }

    public int MintToken { get; set; }

    public int NftDailyPoint
    {
        get => nftDailyPoint;
        set
        {
            // The field is written before the refresh, so a red dot check that reads this property
            // sees the new value.
            nftDailyPoint = value;
            RedDotManager.UpdateRedDotByLocalRedDotType(LocalRedDotType.PavoWallet, false);
        }
    }

    public bool HasPremiumNFT { get; set; } = true;

    public bool IsRewardDailyMvp
    {
        get => isRewardDailyMvp;
        set
        {
            isRewardDailyMvp = value;
            RedDotManager.UpdateRedDotByLocalRedDotType(LocalRedDotType.PavoWallet, false);
        }
    }

    public bool IsRewardDailyPassMvp
    {
        get => isRewardDailyPassMvp;
        set
        {
            isRewardDailyPassMvp = value;
            RedDotManager.UpdateRedDotByLocalRedDotType(LocalRedDotType.PavoWallet, false);
        }
    }

    public int NftPavoCoin { get; set; }

    public int ExchangeRemain_mintPoint_day { get; set; }

    public int ExchangeRemain_mintPoint_month { get; set; }

    public int ExchangeRemain_mintToken_day { get; set; }

    public int ExchangeRemain_mintToken_month { get; set; }

    public int CachedNftDailyPoint { get; set; }

    public DateTime FreeCardInitialTime => freeCardInitialTime;

    /// <summary>
    /// Stays null until assigned, and UpdateChair does nothing in the meantime.
    /// </summary>
    public List<AlbaSkinData>? PossessionChairs { get; set; }

    public List<AlbaSkinData>? PossessionProps { get; set; }

    public List<int> ShopMailList { get; } = [];

    /// <summary>Stores the account's index and binds the per-account preferences to it.</summary>
    public void SetAccountAuth(long accountIndex)
    {
        AccountIndex = accountIndex;
        if (ApplicationManager.IsValid())
            LocalAppInfo.SaveLocalAppInfo(ApplicationManager.Instance.LocalInfo);
        // Runs even without an ApplicationManager; only the local info save above depends on it.
        PlayerPrefsManager.Initialize(accountIndex);
    }

    public void SetVipInfo(int? level, long? time)
    {
        // The level and unlock time are both in place before the event goes out, so its listeners
        // can read them. Keep the event last.
        vipLevel = level;
        if (TownSubManager.IsValid())
            TownSubManager.Instance.ShowVipButton(level.HasValue);
        // A null or zero level clears the time. Level 3 with 60,000 gives one minute after the
        // current server time, and a null time counts as zero, giving the current server time
        // itself.
        VipRewardUnlockAt = level is { } some && some != 0 ? ServerTime.UtcNow.AddMilliseconds(time ?? 0) : null;
        UIStateManager.SendEventMessage(VipChangedEvent);
    }

    public bool IsPavoLinked() => PavoUID.Length > 0;

    public bool IsNormalMap(eCAMP myCamp) => myCamp == OwnerMidlandCamp;

    public void SetLoginBonusGroupId(int id) => LoginBonusGroupId = id;

    public void SetLoginBonusCount(int count) => LoginBonusCount = count;

    public void SetIsLoginBonusRewarded(bool isRewarded) => IsLoginBonusRewarded = isRewarded;

    public void SetCamp(int camp) => Camp = (eCAMP)camp;

    public void SetReceiveGuildPetBuff(bool receive) => ReceiveGuildPetBuff = receive;

    public void UpdateHasPremiumPet(bool has) => HasPremiumPet = has;

    public void SetJoinedGrandPrix(bool joined) => hasJoinedGrandPrix = joined;

    /// <summary>
    /// The remaining time is turned into a fixed moment on the server clock, so it needs no ticking
    /// down: 5,000 becomes five seconds ahead, while 0 or a negative value becomes the epoch.
    /// </summary>
    public void SetFreeCardInitialTime(long remainMilliSec) =>
        freeCardInitialTime =
            remainMilliSec < 1 ? DateTime.UnixEpoch : ServerTime.AddMillisecondsOnServerTime(remainMilliSec);

    public void SetFreeCardInitialTime(DateTime time) => freeCardInitialTime = time;

    public void SetExchangeRemain(UserInfoPacket packet)
    {
        ExchangeRemain_mintPoint_day = packet.mint_point_daily_limit;
        ExchangeRemain_mintPoint_month = packet.mint_point_monthly_limit;
        ExchangeRemain_mintToken_day = packet.mint_token_daily_limit;
        ExchangeRemain_mintToken_month = packet.mint_token_monthly_limit;
    }

    /// <summary>Type 0 is the mint points, type 1 the mint tokens.</summary>
    public void SetExchangeRemain(int type, int remainDay, int remainMonth)
    {
        // A type other than 0 or 1 leaves all four limits as they are.
        if (type == 0)
            (ExchangeRemain_mintPoint_day, ExchangeRemain_mintPoint_month) = (remainDay, remainMonth);
        else if (type == 1)
            (ExchangeRemain_mintToken_day, ExchangeRemain_mintToken_month) = (remainDay, remainMonth);
    }

    /// <summary>
    /// Partial update: null keeps the present limit, while 0 is stored as a real value. With 5 left
    /// for the day, null leaves 5 and 0 makes it 0.
    /// </summary>
    public void SetExchangeRemain(int? pointDay, int? pointMonth, int? tokenDay, int? tokenMonth)
    {
        ExchangeRemain_mintPoint_day = pointDay ?? ExchangeRemain_mintPoint_day;
        ExchangeRemain_mintPoint_month = pointMonth ?? ExchangeRemain_mintPoint_month;
        ExchangeRemain_mintToken_day = tokenDay ?? ExchangeRemain_mintToken_day;
        ExchangeRemain_mintToken_month = tokenMonth ?? ExchangeRemain_mintToken_month;
    }

    public void UpdateChair(int tId) => Enable(PossessionChairs, tId);

    public void UpdateProp(int tId) => Enable(PossessionProps, tId);

    public void AddShopMail(int shopId)
    {
        // Keeping ids unique lets RemoveShopMail, which takes out a single entry, clear the
        // package completely.
        if (!ShopMailList.Contains(shopId))
            ShopMailList.Add(shopId);
    }

    public void RemoveShopMail(int shopId) => ShopMailList.Remove(shopId);

    /// <summary>Whether a bought package of that kind waits in the mailbox.</summary>
    public bool HasMailPackage(int shopId, ePRODUCT_TYPE type) =>
        ShopInfoDataManager.Instance.Get(shopId) is { } shop
        && shop.product_Type == type
        && ShopMailList.Contains(shopId);

    /// <summary>
    /// Only switches a skin on, and only the first one with that template id. A null list or an
    /// unknown id is ignored.
    /// </summary>
    private static void Enable(List<AlbaSkinData>? skins, int templateId)
    {
        if (skins?.FirstOrDefault(skin => skin.templateId == templateId) is { } skin)
            skin.isEnabled = true;
    }

    private static long Capped(long value, long limit)
    {
        // A value equal to the limit passes silently, and so do negative values, as there is no
        // lower bound. Setting ruby to 1,000,000,000 stores 999,999,999.
        if (value <= limit)
            return value;

        // The popup needs a live UIManager, but the clamping does not: without one, the limit is
        // still returned.
        if (UIManager.IsValid())
            UIManager.Instance.AlertPopupState(CurrencyCapText.ToText(eSTRING_TYPE.UI), AlertPopupScript.BUTTONTYPE.OK);
        return limit;
    }
}
