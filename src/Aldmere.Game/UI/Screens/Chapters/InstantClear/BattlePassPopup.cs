namespace Aldmere;

/// <summary>
/// What instant clears gave, in timed steps that a tap skips: the gold, the experience, the gauge rising through the
/// level-ups, then the items one by one.
/// </summary>
public sealed partial class BattlePassPopup : Behaviour, IClickHandler
{
    public const float DURATION_ACTION_LABEL = 1.0f;
    public const float DURATION_ACTION_SLOT = 0.5f;
    public const float SPEED_EXP_GAGE = 5000.0f;

    private const int SlotsPerRow = 3;
    private const int SlotSpacingX = 137;
    private const int SlotSpacingY = 139;
    private const float AmountIconGap = 14;

    [Bind]
    public Sprite SprExpBar = null!;

    [Bind]
    public Sprite? SprGold;

    [Bind]
    public Label LblGold = null!;

    /// <summary>The experience's mark, beside its amount as the coin is beside the gold.</summary>
    [Bind]
    public Sprite? SprExp;

    [Bind]
    public Label LblExp = null!;

    [Bind]
    public Label LblInfo = null!;

    [Bind]
    public Label LblPercent = null!;

    [Bind]
    public GameObject? GoCloseBtnOn;

    [Bind]
    public GameObject? GoCloseBtnOff;

    [Bind]
    public GameObject? GoProtector;

    [Bind]
    public BattlePassItem? SlotObj;

    /// <summary>The steps of the result.</summary>
    public enum ActionType
    {
        None = 0,
        Gold = 1,
        Exp = 2,
        Gage = 3,
        Slot = 4,
        Complete = 5,
    }

    public ActionType actionType { get; private set; }

    public List<BattlePassItem> SlotList { get; } = [];

    public bool IsSkip { get; set; }

    public int Gold { get; private set; }

    public long Exp { get; private set; }

    public List<CItemInfo> Items { get; private set; } = [];

    /// <summary>The hero's level before the clears.</summary>
    public int LevelBefore { get; private set; }

    /// <summary>
    /// Adds up the gold and experience of the clears and the items that they gave, with stackable ones merged. The
    /// amounts are the rewards' own, since a changed stack tells what the bag holds now, not what came in; a potion
    /// that went into its quick slot comes in like any other item.
    /// </summary>
    public static (int Gold, long Exp, List<CItemInfo> Items) SetRewardList(IEnumerable<CRewardChapter?> chapters)
    {
        var gold = 0;
        var exp = 0L;
        List<CItemInfo> items = [];
        Dictionary<int, CItemInfo> merged = [];
        foreach (var chapter in chapters.OfType<CRewardChapter>())
        {
            gold += chapter.m_reward_Gold;
            exp += chapter.m_reward_Exp;
            if (chapter.m_reward_list is not { } list)
                continue;

            List<CItemInfo> changed = [.. list.m_lstChangedItem, .. list.m_equipPotion];
            foreach (var reward in list.m_lstReward.Where(reward => reward?.m_reward_Type == eREWARD_TYPE.ITEM))
                Collect(reward, changed, items, merged);
        }

        items.AddRange(merged.Values);
        return (gold, exp, items);
    }

    // An amount's mark stands left of the printed amount, which keeps to the right of its row.
    private static void PlaceIcon(Sprite? icon, Label amount)
    {
        if (icon is null)
            return;

        var right = amount.Transform.LocalPosition;
        var half = icon.Width / 2f;
        icon.Transform.LocalPosition = new(right.X - amount.PrintedSize.X - AmountIconGap - half, right.Y + 1, 0);
    }

    public void Init(List<CRewardChapter> chapters)
    {
        (Gold, Exp, Items) = SetRewardList(chapters);
        SprExpBar.FillAmount = 0;
        LblGold.Text = Gold.ToStringWithComma();
        PlaceIcon(SprGold, LblGold);
        LblExp.Text = Exp.ToStringWithComma();
        PlaceIcon(SprExp, LblExp);
        var hero = VData.Instance.UserData.GetActor();
        LevelBefore = DataManagerHelper.GetLevelByExp(hero.exp - Exp);
        ShowLevel(LevelBefore);
        LblPercent.Text = "0%";
        PlaceSlots();
        StartRoutine(RewardSequence(Exp));
    }

    public void OnClickSkipAction() => IsSkip = true;

    public void OnClick() => OnClickSkipAction();

    protected override void Awake()
    {
        base.Awake();
        LblGold.GameObject.SetActive(false);
        LblExp.GameObject.SetActive(false);
        SlotObj?.GameObject.SetActive(false);
        GoCloseBtnOff?.SetActive(true);
        GoProtector?.SetActive(true);
        GoCloseBtnOn?.SetActive(false);
    }

    // Gear comes as pieces of its own, each with its changed record; what stacks is counted by its kind.
    private static void Collect(
        CRewardData reward,
        List<CItemInfo> changed,
        List<CItemInfo> items,
        Dictionary<int, CItemInfo> merged
    )
    {
        var template = reward.m_reward_Codename_Index;
        if (ItemInfoDataManager.Instance.Get(template) is not { } row)
            return;

        if (
            row.main_Type
            is not (eITEM_MAIN_TYPE.USE or eITEM_MAIN_TYPE.ETC or eITEM_MAIN_TYPE.FOOD or eITEM_MAIN_TYPE.RANDOMBOX)
        )
        {
            for (var piece = 0; piece < reward.m_reward_Count; piece++)
                items.Add(TakeChanged(changed, template) ?? new CItemInfo { m_templateID = template, m_count = 1 });

            return;
        }

        if (merged.TryGetValue(template, out var first))
        {
            first.m_count += reward.m_reward_Count;
            return;
        }

        merged[template] = new CItemInfo
        {
            m_templateID = template,
            m_count = reward.m_reward_Count,
            m_uniqueID = changed.FirstOrDefault(item => item.m_templateID == template)?.m_uniqueID ?? 0,
        };
    }

    // A changed piece of gear stands for one reward only.
    private static CItemInfo? TakeChanged(List<CItemInfo> changed, int template)
    {
        var index = changed.FindIndex(item => item.m_templateID == template);
        if (index < 0)
            return null;

        var piece = changed[index];
        changed.RemoveAt(index);
        return piece;
    }

    /// <summary>The line over the gauge: the level that it shows now, and the hero's name.</summary>
    private void ShowLevel(int level) => LblInfo.Text = $"Lv.{level}  {Hero.name}";

    /// <summary>One slot per item, three to a row, each an empty frame until its step.</summary>
    private void PlaceSlots()
    {
        if (SlotObj == null)
            return;

        var origin = SlotObj.Transform.LocalPosition;
        for (var i = 0; i < Items.Count; i++)
        {
            var slot = i == 0 ? SlotObj : Instantiate(SlotObj, SlotObj.Transform.Parent);
            slot.Transform.LocalPosition = new(
                origin.X + (i % SlotsPerRow * SlotSpacingX),
                origin.Y - (i / SlotsPerRow * SlotSpacingY),
                0
            );
            slot.Init(Items[i]);
            slot.GameObject.SetActive(true);
            slot.IsRevealed = false;
            SlotList.Add(slot);
        }
    }
}
