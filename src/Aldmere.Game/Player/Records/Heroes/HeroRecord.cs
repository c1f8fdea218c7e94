/*
 * Holds the identity, progress, money, containers and counters that CHeroInfo and CMyHeroInfo both
 * build on. Containers and strings start empty instead of null, so the sorting methods of the
 * derived classes can add to them at once. Derived constructors fill the fields directly or
 * through two helpers: TakeOver for a chapter's packet and TakeIdentity for the local actor.
 * Callers then overwrite single fields where their source knows better, so the helpers must run
 * first.
 */
namespace AldNet;

/// <summary>What the record of any hero and the record of the player's own hero have in common.</summary>
public abstract class HeroRecord : ClientRecord
{
    /// <summary>The character id; minus the bot row's id for a computer-controlled hero.</summary>
    public long m_index;
    public long m_accountIndex;
    public string m_name = "";
    public eREQUIREMENT_CLASS m_templateID;
    public int m_job;
    public int m_jobLevel;
    public int m_face;
    public int m_level;
    public long m_exp;
    public int m_skillPoint;
    /// <summary>
    /// Some constructors append to this list and others replace it with the packet's own.
    /// </summary>
    public List<CHeroSkillInfo> m_skillList = [];
    public TownPlayerState m_playerState;

    public long m_gold;
    public int m_ruby;
    public int m_diamond;
    public int m_blueMirel;
    public int GuildPoint;
    public int m_chargeTime;

    /// <summary>Worn items by equipment slot. The other containers are keyed by unique id.</summary>
    public Dictionary<long, CItemInfo> m_itemEquip = [];
    public Dictionary<long, CItemInfo> m_itemInventory = [];
    public Dictionary<long, CItemInfo> m_itemWallet = [];
    public Dictionary<long, CItemInfo> m_itemStorage = [];
    public Dictionary<long, CCardInfo> m_cardEquip = [];
    public Dictionary<long, CCardInfo> m_cardInventory = [];
    public Dictionary<long, CCardInfo> m_cardStorage = [];
    /// <summary>
    /// Slots gained on top of the base size, not the full size; InstallCapacities adds the two.
    /// </summary>
    public int m_itemInventoryExpandCount;
    public int m_itemStorageExpandCount;
    public int m_cardInventoryExpandCount;
    public int m_cardStorageExpandCount;
    /// <summary>
    /// Pages count from 1, and MarkIfOnCurrentPage relies on that when it works out a page's type.
    /// </summary>
    public int m_currentCardQuickSlot = 1;
    public bool isCostumeSkinVisible = true;
    public bool isWeaponSkinVisible = true;

    public long m_guildID;

    [Kept]
    public CShortGuildInfo? m_shortGuildInfo;

    /// <summary>
    /// Tries already used, not tries left; SetAvatarInfo subtracts it from the allowance.
    /// </summary>
    public int m_freeChallengeCount;
    public string m_freeChallengeCheckDate = "";
    public int m_paidChallengeCount;
    public int m_pvp_enter_point;
    public int m_pvp_chargeTime;
    public int m_pvp_grade;
    public int m_pvp_exp;
    public long m_pvp_rank_point;
    public int scuffles_ticket;

    public long m_tutorialIndex;
    public bool m_didPlayOpening;
    public bool m_isRaidInviteReceive = true;
    public bool m_isPvPInviteReceive = true;

    /// <summary>
    /// Takes over the hero that a chapter's start or result describes. The containers are shared with it.
    /// </summary>
    protected void TakeOver(MyBattleCharacterInfoPacket packet)
    {
        m_index = packet.index;
        m_accountIndex = packet.accountIndex;
        m_name = packet.name ?? "";
        m_templateID = packet.templateID;
        // CMyBattleHeroInfo replaces this and the job level right after the call, while
        // CBattleHeroInfo keeps them.
        m_job = packet.job;
        m_jobLevel = packet.jobLevel;
        m_face = packet.face;
        m_level = packet.level;
        m_exp = packet.exp;
        m_skillPoint = packet.skillPoint;
        m_skillList = packet.skillList;
        m_playerState = packet.playerState;
        // The chapter constructor of CBattleHeroInfo replaces level, experience and gold
        // afterwards.
        m_gold = packet.gold;
        m_ruby = packet.ruby;
        m_diamond = packet.diamond;
        m_blueMirel = packet.blueMirel;
        m_chargeTime = packet.chargeTime;
        // From here the packet's dictionaries take the place of the empty ones made at
        // construction, so an item added through the record also appears in the packet. The
        // packet's wallet is not read, and m_itemWallet stays as it was.
        m_itemEquip = packet.itemEquip;
        m_itemInventory = packet.itemInventory;
        m_itemStorage = packet.itemStorage;
        m_cardEquip = packet.cardEquip;
        m_cardInventory = packet.cardInventory;
        m_cardStorage = packet.cardStorage;
        m_itemInventoryExpandCount = packet.itemInventoryExpandCount;
        m_itemStorageExpandCount = packet.itemStorageExpandCount;
        m_cardInventoryExpandCount = packet.cardInventoryExpandCount;
        m_cardStorageExpandCount = packet.cardStorageExpandCount;
        m_currentCardQuickSlot = packet.currentCardQuickSlot;
        isCostumeSkinVisible = packet.isCostumeSkin;
        // The packet calls this flag a card skin, as the search result does; both end up in
        // isWeaponSkinVisible.
        isWeaponSkinVisible = packet.isCardSkin;
        m_guildID = packet.guildID;
        m_shortGuildInfo = packet.shortGuildInfo;
        m_freeChallengeCount = packet.freeChallengeCount;
        m_freeChallengeCheckDate = packet.freeChallengeCheckDate;
        m_pvp_enter_point = packet.pvp_enter_point;
        m_pvp_chargeTime = packet.pvp_chargeTime;
        m_pvp_grade = packet.pvp_grade;
        m_pvp_exp = packet.pvp_exp;
        m_pvp_rank_point = packet.pvp_rank_point;
        scuffles_ticket = packet.scuffles_ticket;
        m_tutorialIndex = packet.tutorialIndex;
        m_didPlayOpening = packet.didPlayOpening;
        m_isRaidInviteReceive = packet.isRaidInviteReceive;
        m_isPvPInviteReceive = packet.isPvPInviteReceive;
    }

    /// <summary>
    /// Leaves out the class, which the actor constructor of CBattleHeroInfo sets itself.
    /// </summary>
    protected void TakeIdentity(ActorData actor)
    {
        m_index = actor.index;
        m_accountIndex = actor.accountIndex;
        m_name = actor.name;
        m_shortGuildInfo = actor.ShortGuildInfo;
    }
}

/// <summary>Where a player is.</summary>
public enum TownPlayerState
{
    /// <summary>
    /// The value of m_playerState until login sets TOWN or TakeOver copies the packet's state.
    /// </summary>
    NONE = 0,
    TOWN = 1,
    SINGLE_DUNGEON = 2,
    CHALLENGE_STAGE = 3,
    PVP_MATCHING = 4,
}
