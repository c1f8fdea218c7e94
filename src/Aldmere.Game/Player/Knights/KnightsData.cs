namespace Aldmere;

/// <summary>
/// The player's knights as the client knows them: name, rank and points, the group with its rune buff and kingdom
/// request, the friends who lend characters, and the raid's skills and entries. One copy serves the whole run.
/// </summary>
public static partial class KnightsData
{
    private static readonly Group group = new();

    public static string KnightsName { get; set; } = "";

    private static int _knightsRank;

    private static int _dailyAchievedKnightsPoint;

    public static int KnightsRank
    {
        get => _knightsRank;
        set
        {
            if (_knightsRank != value)
            {
                _knightsRank = value;
                UIStateManager.SendEventMessage("UpdateKnightsRank", []);
            }

            if (KnightsRankDataManager.Instance.TryGetValue(_knightsRank, out _))
                group.IsOpen = true;
        }
    }

    private static int _knightsPoint;

    public static int KnightsPoint
    {
        get => _knightsPoint;
        set
        {
            _knightsPoint = value;
            CanCreate = !group.IsOpen && value >= BasisType.KnightsFoundationCost.GetInt();
        }
    }

    public static int DailyAchievedKnightsPoint
    {
        get => _dailyAchievedKnightsPoint;
        set => SetDaily(ref _dailyAchievedKnightsPoint, value);
    }

    public static int DailyAchievedShareReward
    {
        get;
        set => SetDaily(ref field, value);
    }

    public static Group GetGroup => group;

    /// <summary>The second group, which the knights screen edits before it is saved.</summary>
    public static Group ModifyingGroup { get; set; } = new();

    public static List<CUserFriend> friendInfoList { get; } = [];

    /// <summary>The coin total that the server reports for each character.</summary>
    public static Dictionary<int, int> mintPieceDict { get; } = [];

    /// <summary>The best scenario chapter that each character has cleared.</summary>
    public static Dictionary<int, int> clearChapterDict { get; } = [];

    public static int ModifyingBuffTableId { get; set; }

    /// <summary>The account may found knights: it has none, and enough points.</summary>
    public static bool CanCreate { get; set; }

    /// <summary>The knights are open.</summary>
    public static bool CanEnter { get; set; }

    public static bool ShowEquipRedDot { get; set; }

    public static int RemainRaidEntrance { get; set; }

    /// <summary>The raid skills that the group's members switch on, per base class.</summary>
    public static Dictionary<eREQUIREMENT_CLASS, int> RaidSkillActivations { get; } =
        new()
        {
            [eREQUIREMENT_CLASS.SWORDMAN] = 0,
            [eREQUIREMENT_CLASS.THIEF] = 0,
            [eREQUIREMENT_CLASS.MAGICIAN] = 0,
            [eREQUIREMENT_CLASS.MERCHANT] = 0,
        };

    /// <summary>The level of the knights group, by which the raid's stages are chosen.</summary>
    public static int GroupLevel => group.GroupLevel;

    /// <summary>Whether no character of the account has reached the level of kingdom requests.</summary>
    public static bool IsUnderKingdomRequestLv
    {
        get
        {
            if (!VData.IsValid())
                return true;

            var unlockLevel = BasisType.KingdomRequestUnlockLevel.GetInt();
            return VData.Instance.UserData.IsAllMyActor(actor => actor.level < unlockLevel);
        }
    }

    /// <summary>Fills the knights from the server's record; without one the account has no knights.</summary>
    public static void Initialize(KnightsInfoPacket? packet)
    {
        if (packet is null)
        {
            Clear();
            return;
        }

        KnightsName = packet.KnightsName ?? "";
        KnightsRank = packet.Rank;
        DailyAchievedKnightsPoint = packet.dailyEarnedCount;
        DailyAchievedShareReward = packet.dailyEarnedShareRewardCount;
        // A record without a rank of the table, as an account that has founded no order gets, opens no group: the
        // group of an order that another account of this run held does not stay open for it.
        if (KnightsRankDataManager.Instance.TryGetValue(KnightsRank, out var rank))
        {
            group.IsOpen = rank.GroupCountPerLevel >= 1;
            group.Fill(packet, allowsGroup: group.IsOpen);
        }
        else
        {
            group.IsOpen = false;
        }

        group.Overwrite(group, isModifying: false);
        group.SetBuff();
        RedDotManager.UpdateRedDotByLocalRedDotType(LocalRedDotType.KnightsTabShare, false);
    }

    public static void Clear()
    {
        KnightsName = "";
        KnightsRank = 0;
        KnightsPoint = 0;
        group.Overwrite(new Group(), isModifying: false);
    }

    public static bool HasEverDispatched() => group.IsOpen && group.KingdomRequestStartTime != DateTime.UnixEpoch;

    /// <summary>Whether the share time has run out and no free share is left to start it again.</summary>
    public static bool NeedsTimeRecharge() => group.ShareTimeLeft <= 0 && !group.CanFreeShare;

    /// <summary>Lists the friends who can lend a character; one already serving in the group is not lent out.</summary>
    public static void InitFriendInfo(FriendInfoPacket[] packets)
    {
        friendInfoList.Clear();
        foreach (var packet in packets)
        {
            if (packet.isShareEmployed && group.HasMember(packet.fcid))
                packet.isShareEmployed = false;

            friendInfoList.Add(new CUserFriend(packet, packet.cid));
        }
    }

    public static void InitMintPiece(KnightsMintPiecePacket[] packets)
    {
        mintPieceDict.Clear();
        foreach (var packet in packets)
            mintPieceDict[packet.cid] = packet.totalCoin;
    }

    /// <summary>Counts the group's members per base class: each switches on that class's raid skill.</summary>
    public static void SetActiveKnightsRaidSkill()
    {
        foreach (var baseClass in RaidSkillActivations.Keys.ToList())
            RaidSkillActivations[baseClass] = 0;

        foreach (var member in group.GetMember())
        {
            var baseClass = member?.rClass.ToClassCategory() ?? eREQUIREMENT_CLASS.NONE;
            if (RaidSkillActivations.TryGetValue(baseClass, out var count))
                RaidSkillActivations[baseClass] = count + 1;
        }
    }

    private static void SetDaily(ref int stored, int value)
    {
        if (stored == value)
            return;

        stored = value;
        UIStateManager.SendEventMessage("UpdateDailyAchievedKnightsPoint", []);
    }
}
