using System.Globalization;
using AldNet;

namespace Aldmere;

/// <summary>The five grades of a world tree; none for a guild that has not planted one.</summary>
public enum eWorldTreeGradeType
{
    NONE = 0,
    SPROUT = 1,
    YOUNG_TREE = 2,
    TALL_TREE = 3,
    EVERGREEN = 4,
    WORLD_TREE = 5,
}

/// <summary>
/// The world tree being viewed: its record, the viewer's own timers, the rows of its level and the next, the gear
/// picked as a gift, the prism distribution being edited and the three countdowns of the tree screen.
/// </summary>
public sealed class WorldTreeStateManager : MonoSingletonWithCreate<WorldTreeStateManager>
{
    public const int MAX_ITEM_GIFT_COUNT = 10;
    public const int MAX_WORLDTREE_LEVEL = 10;

    private CGuildTree? worldTreeInfo;
    private WorldtreeInfoData? curTableWorldTreeData;
    private WorldtreeInfoData? nextTableWorldTreeData;

    public enum GiftState
    {
        None = 0,
        Gift = 1,
        LevelUp = 2,
    }

    public GiftState CurGiftState { get; private set; }

    /// <summary>The tree being viewed; a new record says whether it grew a level or took love since the last.</summary>
    public CGuildTree? WorldTreeInfo
    {
        get => worldTreeInfo;
        set
        {
            SetGiftState(worldTreeInfo, value);
            worldTreeInfo = value;
        }
    }

    public WorldTreePanel? TreeWnd { get; set; }

    public bool IsOpenTreeWnd => TreeWnd != null;

    public int TotalDistributionRewardCount { get; set; }

    public Dictionary<long, CGuildPrismDistribute> GuildDistributeDic { get; } = [];

    public List<ItemUnit> GiftItemList { get; } = [];

    public CoolTime TimeSpanGiveLove { get; set; } = new();

    public CoolTime TimeSpanSkillStone { get; set; } = new();

    public CoolTime TimeSpanRewardBox { get; set; } = new();

    public CGuildTreeInteract WorldTreeInteractInfo => WorldTreeInfo!.m_treeInteract ??= new CGuildTreeInteract();

    /// <summary>The row of the tree's grade and level; the first row for a tree not bought yet.</summary>
    public WorldtreeInfoData? CurTableWorldTreeData
    {
        get
        {
            var tree = WorldTreeInfo!;
            if (curTableWorldTreeData is { } held && Matches(held, tree.m_treeGrade, tree.m_treeLevel))
                return held;

            curTableWorldTreeData =
                GetTableWorldTreeInfo(tree.m_treeGrade, tree.m_treeLevel) ?? GetTableWorldTreeInfo(1, 1);
            return curTableWorldTreeData;
        }
    }

    /// <summary>The row after the tree's: its grade's next level, or the next grade's first from the last.</summary>
    public WorldtreeInfoData? NextTableWorldTreeData
    {
        get
        {
            var tree = WorldTreeInfo!;
            var (grade, level) =
                tree.m_treeLevel >= MAX_WORLDTREE_LEVEL
                    ? (tree.m_treeGrade + 1, 1)
                    : (tree.m_treeGrade, tree.m_treeLevel + 1);
            if (nextTableWorldTreeData is { } held && Matches(held, grade, level))
                return held;

            nextTableWorldTreeData = GetTableWorldTreeInfo(grade, level);
            return nextTableWorldTreeData;
        }
    }

    public bool IsMyWorldTree =>
        WorldTreeInfo is { } tree
        && tree.m_guildID == (GuildStateManager.IsValid() ? GuildStateManager.Instance.GuildID : 0);

    public bool IsPurchaseWorldTree => WorldTreeInfo is { m_treeGrade: > 0 };

    public bool IsAdministratorWorldTree =>
        IsMyWorldTree && (GuildStateManager.Instance.IsMaster || GuildStateManager.Instance.IsSubMaster);

    public bool IsMaxPrismStone =>
        WorldTreeInfo is { } tree && tree.m_totalPrism >= BasisType.WorldtreeRewardMax.GetInt();

    public long GuildID => WorldTreeInfo?.m_guildID ?? 0;

    public const string PanelTemplate = "Town/WorldTree/WorldTreePanel";

    /// <summary>Makes the tree screen's panel under the normal screens, once.</summary>
    public void CreateObject()
    {
        if (
            TreeWnd != null
            || ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, PanelTemplate) is not { } panel
        )
            return;

        GameUtility.SetInstancingObject(panel, UIManager.Instance.PanelVell1);
        TreeWnd = panel.GetComponent<WorldTreePanel>();
    }

    public void DestroyObject()
    {
        if (TreeWnd != null)
            ResManager.Destroy(TreeWnd.GameObject);

        TreeWnd = null;
    }

    public static WorldtreeInfoData? GetTableWorldTreeInfo(int grade, int level) =>
        WorldtreeInfoDataManager.Instance.EntireItems.FirstOrDefault(row => Matches(row, grade, level));

    public void ResetInfo()
    {
        worldTreeInfo = null;
        CurGiftState = GiftState.None;
    }

    public bool ContainsGiftItem(ItemUnit itemUnit) => GiftItemList.Contains(itemUnit);

    /// <summary>Picks the item, or puts it back when it is picked; an eleventh stays out.</summary>
    public void UpdateGiftItemList(ItemUnit itemUnit)
    {
        if (GiftItemList.Remove(itemUnit))
            return;

        if (GiftItemList.Count < MAX_ITEM_GIFT_COUNT)
            GiftItemList.Add(itemUnit);
    }

    public int GetSelectGiftItemListPoint() => GiftItemList.Sum(item => item.TableBaseData?.worldtree_Point_Prey ?? 0);

    /// <summary>The member's share in the distribution being edited, made at none when he has none yet.</summary>
    public CGuildPrismDistribute GetGuildPrismDistributeInfo(long heroIndex)
    {
        if (!GuildDistributeDic.TryGetValue(heroIndex, out var share))
        {
            share = new CGuildPrismDistribute { m_heroIndex = heroIndex };
            GuildDistributeDic[heroIndex] = share;
        }

        if (share.m_prismCount < 0)
            share.m_prismCount = 0;

        return share;
    }

    public void SetPrismDistributeInfo(CGuildPrismDistribute info)
    {
        if (GuildDistributeDic.ContainsKey(info.m_heroIndex))
            GuildDistributeDic[info.m_heroIndex] = info;
    }

    public int GetCurrentDistributeCount() => GuildDistributeDic.Values.Sum(share => share.m_prismCount);

    /// <summary>A level gained reads as a level-up, more love as a gift; anything else keeps the last state.</summary>
    public void SetGiftState(CGuildTree? sorc, CGuildTree? dest)
    {
        if (sorc is null || dest is null)
            return;

        if (dest.m_treeLevel > sorc.m_treeLevel)
            CurGiftState = GiftState.LevelUp;
        else if (dest.m_lovePoint > sorc.m_lovePoint)
            CurGiftState = GiftState.Gift;
    }

    /// <summary>
    /// Keeps the later of two interaction times: when the other time reads as a moment and this one does not, or comes
    /// before it, this time and its seconds left take the other's.
    /// </summary>
    public static void ConvertInteractTime(
        ref string sorcTime,
        string destTime,
        ref double sorcRemain,
        double destRemain
    )
    {
        if (!DateTime.TryParse(destTime, CultureInfo.InvariantCulture, DateTimeStyles.None, out var dest))
            return;

        var hasSorc = DateTime.TryParse(sorcTime, CultureInfo.InvariantCulture, DateTimeStyles.None, out var sorc);
        if (hasSorc && sorc >= dest)
            return;

        sorcTime = destTime;
        sorcRemain = destRemain;
    }

    /// <summary>Counts the three countdowns down by the frame's time.</summary>
    protected override void Update()
    {
        base.Update();
        TimeSpanGiveLove.TimeUpdate();
        TimeSpanSkillStone.TimeUpdate();
        TimeSpanRewardBox.TimeUpdate();
    }

    /// <summary>Rebuilds the three countdowns from the tree's record, on the real clock.</summary>
    public void RebuildCountdowns()
    {
        TimeSpanGiveLove = Countdown(WorldTreeInteractInfo.m_dayGiveLoveRemainSec);
        TimeSpanSkillStone = Countdown(WorldTreeInfo!.m_prismReceiveRemainSec);
        TimeSpanRewardBox = Countdown(WorldTreeInteractInfo.m_dayRewardReceiveRemainSec);
    }

    /// <summary>A countdown on the real clock; one with nothing left is over from the start.</summary>
    private static CoolTime Countdown(double seconds)
    {
        var countdown = new CoolTime((float)seconds);
        countdown.SetAbsolute();
        if (seconds <= 0)
            countdown.Full();

        return countdown;
    }

    private static bool Matches(WorldtreeInfoData row, int grade, int level) =>
        row.worldtree_grade == grade && row.worldtree_level == level;
}
