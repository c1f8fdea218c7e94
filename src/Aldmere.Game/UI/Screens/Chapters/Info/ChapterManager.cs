/*
 * Shows one chapter and starts its entry. Init is the way in: it loads the chapter's rows and the
 * player's record into properties, drops the previous chapter's icons, and calls RenewalPopup,
 * which redraws each area from those properties. RenewalPower and RenewalEnter can also be called
 * alone when only the hero's stats or the entry state has changed. OnEnterButtonClick depends on
 * needAp as RenewalEnter last set it. LateUpdate scrolls the story by itself after a delay that
 * Init restarts.
 */
namespace Aldmere;

/// <summary>The chapter information popup's view: titles, stars, story, stats, monsters, rewards and entry.</summary>
public sealed partial class ChapterManager : Behaviour
{
    /// <summary>
    /// Seconds the story stands still before it starts to scroll.
    /// </summary>
    private const float StartDelay = 3;
    /// <summary>
    /// Monsters at positions 0 to 6 fill the first grid; position 7 starts the second.
    /// </summary>
    private const int FirstMonsterGridSize = 7;
    /// <summary>
    /// An episode index carries its difficulty in the thousands: 1003 / 1000 is 1 in whole numbers.
    /// </summary>
    private const int EpisodeDifficulty = 1000;
    private const int LevelTitle = 8601;
    private const int NormalName = 4015;
    private const int HardName = 1651;
    private const int FirstClearCostText = 100020008;
    /// <summary>
    /// {0} is the usual cost, coloured and struck out by the label's markup, and {1} is the text
    /// that follows it.
    /// </summary>
    private const string FirstClearCost = "[E6455F][s]{0}[/s][-] {1}";
    private const int InstantClearStars = 3;
    /// <summary>
    /// Counted from zero, so this is the tenth chapter of an episode.
    /// </summary>
    private const int LastChapterPosition = 9;

    [Bind]
    public Label LabelTitle = null!;

    [Bind]
    public UIStar Star = new();

    [Bind]
    public Label LabelChapterTitle = null!;

    [Bind]
    public Label LabelChapterDescription = null!;

    [Bind]
    public Label LabelChapterLevel = null!;

    [Bind]
    public ScrollView ScrollViewDesc = null!;

    [Bind]
    public GradientRuntimeModifier? gradient;

    [Bind]
    public StageRecommendStatFrame? FrameStat;

    [Bind]
    public ScrollView ScrollViewRewardClear = null!;

    [Bind]
    public WrapList WrapContentRewardClear = null!;

    [Bind]
    public GameObject IconSlotObject = null!;

    [Bind]
    public GameObject[] IconSlotOffsets = [];

    [Bind]
    public GameObject MonsterSlotObject = null!;

    // A template may scroll its monsters in a list instead of laying them in the two grids.
    [Bind]
    public ScrollView? ScollViewMonsterSlot;

    [Bind]
    public WrapList? WrapContentMonsterSlot;

    [Bind]
    public Grid gridMonsterSlot_1 = null!;

    [Bind]
    public Grid gridMonsterSlot_2 = null!;

    [Bind]
    public GameObject SpriteBattlePassBtnOff = null!;

    [Bind]
    public GameObject SpriteEnterBtnOff = null!;

    /// <summary>The popup's close button and its enter button, which the tutorials point at.</summary>
    [Bind]
    public GameObject? SpriteCloseBtn;

    [Bind]
    public GameObject? SpriteEnterBtn;

    [Bind]
    public GameObject goDescFirstClear = null!;

    [Bind]
    public Label LabelEnterKeyCount = null!;

    [Bind]
    public GameObject GoNormalModeDim = null!;

    [Bind]
    public GameObject GoHardModeDim = null!;

    [Bind]
    public GameObject GoArrowLeftOn = null!;

    [Bind]
    public GameObject GoArrowLeftOff = null!;

    [Bind]
    public GameObject GoArrowRightOn = null!;

    [Bind]
    public GameObject GoArrowRightOff = null!;

    public float ScrollMoveSpeed { get; set; } = 10;

    /// <summary>
    /// Seconds left before the story scrolls; LateUpdate counts it down and zero or less lets the
    /// scrolling run.
    /// </summary>
    public float DelayScrollMove { get; private set; } = StartDelay;

    public List<ChapterMonsterSlot> MonsterSlotList { get; } = [];

    public int slotMaxcnt { get; } = FirstMonsterGridSize;

    /// <summary>
    /// The first-clear icons of the shown chapter. This view owns them and destroys them in Init.
    /// </summary>
    public List<GameObject> CachedObject { get; } = [];

    public bool isNormal { get; private set; }

    public MapEpisodeData? EpisordeData { get; private set; }

    public ChapterData ChapterData { get; private set; }

    public CChapterEnterInfo? ChapterEnterInfo { get; private set; }

    public MapRewardItemIconData? RewardItemIconData { get; private set; }

    public int EpisodeIndex { get; private set; }

    public int ChapterIndex { get; private set; }

    public int StarCount { get; private set; }

    public List<int> MobList { get; private set; } = [];

    /// <summary>
    /// Action points that entering takes right now: zero before the first star, otherwise the
    /// chapter's cost.
    /// </summary>
    public int needAp { get; private set; }

    /// <summary>
    /// Looked up by ChapterIndex at each use, so Init has to set that index before anything is
    /// redrawn; readers handle a missing row as null.
    /// </summary>
    private MapChapterData? ChapterRow => MapChapterDataManager.Instance.Get(ChapterIndex);

    /// <summary>The stars of a chapter, lit from the left.</summary>
    public sealed class UIStar
    {
        [Bind]
        public GameObject[] GoStars = [];

        public void RenewalStar(int count)
        {
            // A count of 2 lights indexes 0 and 1; the rest are switched off, which matters when
            // paging from a chapter with more stars.
            for (var star = 0; star < GoStars.Length; star++)
                GoStars[star].SetActive(count >= star + 1);
        }
    }

    public void Init(int episodeIndex, int chapterIndex)
    {
        EpisordeData = MapEpisodeDataManager.Instance.Get(episodeIndex);
        ChapterData = DataManagerHelper.GetChapterData(episodeIndex, chapterIndex);
        ChapterEnterInfo = VData.Instance.EpisodeMng.GetChapterEnterInfo(episodeIndex, chapterIndex);
        // Reads the index from ChapterData because the ChapterIndex property still holds the
        // previous chapter at this point. Without a valid chapter or a positive icon id the result
        // is null, which gives an empty reward list.
        RewardItemIconData =
            ChapterData.chapterIndex > 0
            && MapChapterDataManager.Instance.Get(ChapterData.chapterIndex) is { reward_item_icon_id: > 0 } row
                ? MapRewardItemIconDataManager.Instance.Get(row.reward_item_icon_id)
                : null;
        EpisodeIndex = episodeIndex;
        ChapterIndex = chapterIndex;
        // A chapter without a record counts as having no stars, so it is shown as a first clear.
        StarCount = ChapterEnterInfo?.m_star_result ?? 0;
        isNormal = episodeIndex / EpisodeDifficulty == (int)eSELECT_LEVEL.EASY;
        // Has to happen before RenewalPopup, which adds the new chapter's icons to the same list.
        foreach (var slot in CachedObject)
            Destroy(slot);

        CachedObject.Clear();
        RenewalPopup(EpisordeData?.select_Level ?? eSELECT_LEVEL.NONE);
        WidgetUtility.ResetScrollViewPosition(ScrollViewDesc);
        DelayScrollMove = StartDelay;
    }

    /// <summary>
    /// The difficulty passed in picks only the outline and gradient colours; the difficulty's name
    /// and the mode dims follow isNormal, which Init derives from the episode index. A difficulty
    /// missing from a colour table leaves the colours as they were.
    /// </summary>
    public void RenewalPopup(eSELECT_LEVEL difficulty)
    {
        var episodeName = (EpisordeData?.episode_string ?? 0).ToText();
        LabelTitle.Text = episodeName;
        Star.RenewalStar(StarCount);
        LabelChapterTitle.Text = ChapterData.chapter_String.ToText();
        LabelChapterDescription.Text = ChapterData.storyDescString.ToText();
        var difficultyName = (isNormal ? NormalName : HardName).ToText(eSTRING_TYPE.UI);
        LabelChapterLevel.Text = $"{LevelTitle.ToText(eSTRING_TYPE.UI)} - {difficultyName}";
        if (GameConf.TextOutlineColorByDifficulty.TryGetValue(difficulty, out var outline))
            LabelChapterTitle.EffectColor = outline;

        RenewalClearRewards();
        RenewalFirstClearRewards();
        RenewalPower();
        RenewalMonsters();
        RenewalEnter();
        RenewalArrows();
        GoNormalModeDim.SetActive(isNormal);
        GoHardModeDim.SetActive(!isNormal);
        if (
            gradient != null
            && GameConf.GradientColorsByDifficulty.TryGetValue(difficulty, out var colors)
            && colors is [var top, var middle, var bottom]
        )
            gradient.ModifyColor(top, middle, bottom);
    }

    public void RenewalPower() => FrameStat?.Init(ChapterData);

    /// <summary>The cost of entering, free until the first star, and which buttons are out of reach.</summary>
    public void RenewalEnter()
    {
        var cost = ChapterData.action_Point_Cost;
        // With a cost of 6 and no stars, the label shows the 6 struck out and needAp ends as 0;
        // with one star it shows a plain 6 and needAp stays 6.
        needAp = cost;
        var firstClear = StarCount < 1;
        LabelEnterKeyCount.Text = firstClear
            ? string.Format(FirstClearCost, cost, FirstClearCostText.ToText())
            : $"{cost}";
        goDescFirstClear.SetActive(firstClear);
        if (firstClear)
            needAp = 0;

        // The "off" sprites show for a chapter that has no record or is disabled, and for instant
        // clears below three stars.
        SpriteEnterBtnOff.SetActive(ChapterEnterInfo is null or { m_chapter_state: AldNet.ChapterState.DISABLE });
        SpriteBattlePassBtnOff.SetActive(StarCount < InstantClearStars);
    }

    public void OnEnterButtonClick()
    {
        // Action points, the chapter's own entry check and the equipped weapon are tested in turn,
        // and the request is sent only when all three pass.
        if (VData.Instance.UserData.ActionPoint < needAp)
        {
            UIManager.Instance.OpenLackConfirmPopup(eREWARD_TYPE.ACTION_POINT);
            return;
        }

        if (!AvatarInventory.CheckEnterSingleChapter(ChapterEnterInfo))
            return;

        if (!GameUtility.CheckWeaponEquippedAndShowWarning())
            return;

        NetworkManager.Instance.EnterSingleChapter(EpisodeIndex, ChapterIndex, null).WrapNetworkErrors();
    }

    public void OnClickModeChange_Hard() => UIStateManager.SendEventMessage("OnClickChapterHardMode");

    public void OnClickModeChange_Normal() => UIStateManager.SendEventMessage("OnClickChapterNormalMode");

    public void OnClickModeChange_MVP() => UIStateManager.SendEventMessage("OnClickChapterMVPMode");

    public string GetTownModeTitleName() => EpisordeData is null ? "" : DataManagerHelper.GetEpisodeText(EpisordeData);

    protected override void LateUpdate()
    {
        base.LateUpdate();
        // While the delay runs nothing moves, and the frame that uses up the last of it does not
        // scroll either.
        if (DelayScrollMove > 0)
        {
            DelayScrollMove -= Time.DeltaTime;
            return;
        }

        if (ScrollViewDesc.IsDragging || !CanScrollDescription())
            return;

        // Speed times frame time keeps the movement at ScrollMoveSpeed units a second whatever the
        // frame rate.
        ScrollViewDesc.MoveRelative(new Vector3(0, ScrollMoveSpeed * Time.DeltaTime, 0));
    }

    // The story keeps moving up while its end is below the window.
    private bool CanScrollDescription()
    {
        var panel = ScrollViewDesc.Panel;
        var centre = panel.ClipCenter.Y + panel.ClipOffset.Y;
        var halfHeight = panel.ClipSize.Y * 0.5f;
        var contentHalf = LabelChapterDescription.Height * 0.5f;
        // The window's centre sinks below zero as the text moves up. With a window 200 high and a
        // text 600 high, a centre of -200 gives 200 + 100 <= 300 and still scrolls, while -201
        // gives 301 and stops.
        return centre > 0 || MathF.Abs(centre) + halfHeight <= contentHalf;
    }

    private void RenewalArrows()
    {
        var group = EpisordeData?.chapter_Group ?? [];
        // Gives -1 when the chapter is not in the episode's group; neither position test below
        // then matches an edge, so both arrows are shown.
        var position = group.FindIndex(entry => entry.chapterIndex == ChapterIndex && entry.chapterIndex > 0);
        var prevOpen = IsOpenEpisode(EpisordeData?.before_Episode_Codename ?? 0);
        var nextOpen = IsOpenEpisode(EpisordeData?.after_Episode_Codename ?? 0);
        // An arrow goes away only at the edge of the episode with no open episode beyond it;
        // inside the episode it is always on.
        GoArrowLeftOn.SetActive(position != 0 || prevOpen);
        GoArrowRightOn.SetActive(position != LastChapterPosition || nextOpen);
        GoArrowLeftOff.SetActive(false);
        GoArrowRightOff.SetActive(false);
    }

    /// <summary>
    /// An id below 1 stands for no neighbour and is closed without asking for its lock.
    /// </summary>
    private static bool IsOpenEpisode(int episode) => episode >= 1 && !DataManagerHelper.IsLockEpisode(episode);
}
