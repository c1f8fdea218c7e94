namespace Aldmere;

/// <summary>
/// The notification marks of the whole client: one word of flags that the server announces, one that the client
/// works out itself, and the items that are new. Every change of a flag raises "SetRedDot" and the flag's name.
/// </summary>
public static partial class RedDotManager
{
    private const string EventPrefix = "SetRedDot";

    /// <summary>The marks that the server announces.</summary>
    public static ServerRedDotType ServerRedDots { get; set; }

    /// <summary>The marks that the client works out from its own state.</summary>
    public static LocalRedDotType LocalRedDots { get; private set; }

    /// <summary>Equipment not yet looked at, by unique id, holding its template id; -1 marks a pre-mintable item.</summary>
    public static Dictionary<long, int> NewEquips { get; } = [];

    /// <summary>New cards by unique id, holding their template id.</summary>
    public static Dictionary<long, int> NewCards { get; } = [];

    /// <summary>New costumes by unique id, holding their template id.</summary>
    public static Dictionary<long, int> NewCostumes { get; } = [];

    /// <summary>The active skills of the current hero that can be upgraded now.</summary>
    public static List<int> UpgradableSkillActiveIDs { get; } = [];

    /// <summary>The item whose count decides whether skills can be upgraded.</summary>
    public static int SkillUpgradeItemID { get; } = 70010;

    public static void UpdateLocalRedDot(LocalRedDotType type, bool ActiveRedDot)
    {
        var old = LocalRedDots;
        LocalRedDots = ActiveRedDot ? old | type : old & ~type;
        if (LocalRedDots != old)
            SetActiveRedDot(type);
    }

    public static void UpdateServerRedDot(ServerRedDotType type, bool ActiveRedDot)
    {
        var old = ServerRedDots;
        ServerRedDots = ActiveRedDot ? old | type : old & ~type;
        if (ServerRedDots != old)
            SetActiveRedDot(type);
    }

    public static void SetActiveRedDot(LocalRedDotType type) => Raise(type.ToString());

    public static void SetActiveRedDot(ServerRedDotType type) => Raise(type.ToString());

    public static void SetActiveRedDot(TownMainButton.ButtonType type) => Raise(type.ToString());

    public static void SetActiveRedDot(TownSubButton.ButtonType type) => Raise(type.ToString());

    public static bool GetActiveRedDot(LocalRedDotType mask) => (LocalRedDots & mask) != 0;

    public static bool GetActiveRedDot(ServerRedDotType mask) => (ServerRedDots & mask) != 0;

    /// <summary>Forgets the items that were new before this login; the pre-mintable markers stay.</summary>
    public static void InitOnJoinGame()
    {
        foreach (var (uid, templateId) in NewEquips.ToList())
        {
            if (templateId > 0)
                NewEquips.Remove(uid);
        }

        NewCards.Clear();
        NewCostumes.Clear();
    }

    /// <summary>Tells every town button, and the two marks that the town's sub panel shows, to look again.</summary>
    public static void OnActiveSubPanelRefreshRedDot()
    {
        foreach (var button in Enum.GetValues<TownMainButton.ButtonType>())
            SetActiveRedDot(button);

        foreach (var button in Enum.GetValues<TownSubButton.ButtonType>())
        {
            if (button != TownSubButton.ButtonType.ATTEND)
                SetActiveRedDot(button);
        }

        SetActiveRedDot(LocalRedDotType.CollectDungeonHotTime);
        SetActiveRedDot(LocalRedDotType.KnightsTabInfo);
    }

    private static void Raise(string name) => UIStateManager.SendEventMessage(EventPrefix + name, []);
}
