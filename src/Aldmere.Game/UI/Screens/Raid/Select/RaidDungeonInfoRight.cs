/*
 * Shows what the chosen raid demands of the hero and lets the player choose it or change its
 * difficulty. OnEnter stores the raid, its group and the hero's unit, and Renewal then fills each
 * part of the frame from those three. The buttons change nothing here: they send messages, and
 * RaidSelectDungeonState answers a difficulty message by storing the mode and entering this frame
 * again with the new raid. Awake prepares the tabs once, since their index and caption do not
 * depend on the raid.
 */
using System.Globalization;

namespace Aldmere;

/// <summary>
/// The right frame of the chosen raid: the elemental and plain powers it recommends against the hero's, the level
/// and episode it asks for, what it costs, the buttons that choose it and the tabs of its difficulties.
/// </summary>
public sealed partial class RaidDungeonInfoRight : UIBase
{
    private const int NormalCaption = 4015;
    private const int HardCaption = 4016;
    private const int ExpertCaption = 4017;
    /// <summary>
    /// This text is formatted with the lowest and then the highest level, the episode text below
    /// with the episode's name alone.
    /// </summary>
    private const int LevelRangeText = 70011;
    private const int EpisodeText = 70012;
    private const float ResistShown = 0.01f;

    /// <summary>
    /// RenewalButton shows either this object or the disabled one, never both.
    /// </summary>
    [Bind]
    public GameObject? GoRaidEnableSelectButtton;

    [Bind]
    public GameObject? GoRaidDisableSelectButtton;

    [Bind]
    public Sprite? SpriteRecommendElementATK;

    [Bind]
    public Sprite? SpriteRecommendElementDEF;

    [Bind]
    public Sprite? SpriteElementATK;

    [Bind]
    public Sprite? SpriteElementDEF;

    [Bind]
    public Label? LabelRecommendElementATK;

    [Bind]
    public Label? LabelRecommendElementDEF;

    /// <summary>
    /// Of each Great and Than pair one label is visible: Great when the hero's value reaches the
    /// recommendation, Than when it falls short. Both show the hero's value, not the recommended
    /// one.
    /// </summary>
    [Bind]
    public Label? LabelElementATKGreat;

    [Bind]
    public Label? LabelElementATKThan;

    [Bind]
    public Label? LabelElementDEFGreat;

    [Bind]
    public Label? LabelElementDEFThan;

    [Bind]
    public Label? LabelRecommendATK;

    [Bind]
    public Label? LabelRecommendDEF;

    [Bind]
    public Label? LabelATKGreat;

    [Bind]
    public Label? LabelATKThan;

    [Bind]
    public Label? LabelDEFGreat;

    [Bind]
    public Label? LabelDEFThan;

    [Bind]
    public Label? LabelEntranceLevel;

    /// <summary>
    /// Takes the place of LabelEntranceLevel, with the same text, when the level check fails.
    /// </summary>
    [Bind]
    public Label? LabelEntranceLevelImpossible;

    [Bind]
    public Label? LabelConditionEpisode;

    [Bind]
    public Label? LabelConditionEpisodeImpossible;

    [Bind]
    public Label? LabelTicketActionPoint;

    [Bind]
    public Label? LabelTicketRaid;

    [Bind]
    public UICommonTabNew? TabNormal;

    [Bind]
    public UICommonTabNew? TabHard;

    [Bind]
    public UICommonTabNew? TabExpert;

    /// <summary>
    /// Supplies the raid id of each difficulty for the tabs. It may be null, which hides all three
    /// tabs but not the frame.
    /// </summary>
    public CRaidGroupInfo? TableRaidList { get; private set; }

    public RaidData? TableRaid { get; private set; }

    /// <summary>
    /// Read from GameUnitManager at each OnEnter, so a Renewal on its own goes on using the unit
    /// found then.
    /// </summary>
    public PlayerUnit? PlayerUnit { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        SetUpTab(TabNormal, RaidDataInfo.RaidMode.Normal, NormalCaption);
        SetUpTab(TabHard, RaidDataInfo.RaidMode.Hard, HardCaption);
        SetUpTab(TabExpert, RaidDataInfo.RaidMode.Expert, ExpertCaption);
    }

    /// <summary>Shows a raid of a group; without its row, or without the hero's own unit, the frame is hidden.</summary>
    public void OnEnter(RaidData? tableRaid, CRaidGroupInfo? raidGroup)
    {
        TableRaid = tableRaid;
        TableRaidList = raidGroup;
        // Instance is read only after IsValid, so a missing manager ends in a null unit and a
        // hidden frame.
        PlayerUnit = GameUnitManager.IsValid() ? GameUnitManager.Instance.Avatar : null;
        var isShown = tableRaid is not null && PlayerUnit is not null;
        SetVisible(isShown);
        if (isShown)
            Renewal();
    }

    /// <summary>
    /// The parts fill separate widgets from the stored properties and none uses another's result,
    /// so each can also be refreshed alone.
    /// </summary>
    public void Renewal()
    {
        RenewalElementPower();
        RenewalPower();
        RenewalDifficulty();
        RenewalTicket();
        RenewalButton();
        RenewalDifficultyButton();
    }

    public void SetVisible(bool isVisible)
    {
        if (GameObject.ActiveSelf != isVisible)
            GameObject.SetActive(isVisible);
    }

    public void OnPressRaidSelect() => UIStateManager.SendEventMessage("ClickRaidSelect");

    /// <summary>
    /// RaidSelectDungeonState handles this message exactly as ClickRaidSelect, so the disabled
    /// button still runs the entry check.
    /// </summary>
    public void OnPressRaidDisableSelect() => UIStateManager.SendEventMessage("ClickRaidDisableSelect");

    /// <summary>
    /// The receiver reads the mode back as parameter 0 of type RaidMode, so the argument's place
    /// and type must stay in step with it in all three difficulty handlers.
    /// </summary>
    public void OnNormalClick() => UIStateManager.SendEventMessage("OnDifficultyClick", RaidDataInfo.RaidMode.Normal);

    public void OnHardClick() => UIStateManager.SendEventMessage("OnDifficultyClick", RaidDataInfo.RaidMode.Hard);

    public void OnExpertClick() => UIStateManager.SendEventMessage("OnDifficultyClick", RaidDataInfo.RaidMode.Expert);

    /// <summary>The level line and the episode line, each in the label of whether the hero meets it.</summary>
    public void RenewalDifficulty()
    {
        if (TableRaid is not { } raid)
            return;

        var level = string.Format(
            CultureInfo.InvariantCulture,
            LevelRangeText.ToText(eSTRING_TYPE.UI),
            raid.entrance_min_lv,
            raid.entrance_max_lv
        );
        // RaidEntryCheck decides from the raid row whether the line is met; the text is the same
        // either way and only the label differs.
        ShowOneOf(LabelEntranceLevel, LabelEntranceLevelImpossible, RaidEntryCheck.CheckLevel(raid), level);
        var episodeName = MapEpisodeDataManager.Instance.Get(raid.condition_episode) is { } episode
            ? DataManagerHelper.GetEpisodeText(episode)
            : "";
        var episodeLine = string.Format(CultureInfo.InvariantCulture, EpisodeText.ToText(eSTRING_TYPE.UI), episodeName);
        ShowOneOf(
            LabelConditionEpisode,
            LabelConditionEpisodeImpossible,
            RaidEntryCheck.CheckEpisode(raid),
            episodeLine
        );
    }

    public void RenewalTicket()
    {
        if (TableRaid is not { } raid)
            return;

        // These are the raid's own costs, such as x5 for a cost of 5, and are not compared with
        // what the hero holds.
        LabelTicketActionPoint?.Text = $"x{raid.action_point_cost}";
        LabelTicketRaid?.Text = $"x{raid.cost_item_count}";
    }

    /// <summary>The enabled look once the hero's level and episode let it in; either button tells why it may not.</summary>
    public void RenewalButton()
    {
        // Only level and episode count here. Action points are left to the check that runs on the
        // press, so a press on the enabled button can still be refused. Without a raid the
        // disabled look shows.
        var isOpen = TableRaid is { } raid && RaidEntryCheck.CheckLevel(raid) && RaidEntryCheck.CheckEpisode(raid);
        GameUtility.SetActive(GoRaidEnableSelectButtton, isOpen);
        GameUtility.SetActive(GoRaidDisableSelectButtton, !isOpen);
    }

    /// <summary>A tab for each difficulty the group has, the shown raid's selected.</summary>
    public void RenewalDifficultyButton()
    {
        ShowTab(TabNormal, TableRaidList?.m_raid_id_normal ?? 0);
        ShowTab(TabHard, TableRaidList?.m_raid_id_hard ?? 0);
        ShowTab(TabExpert, TableRaidList?.m_raid_id_expert ?? 0);
    }

    /// <summary>
    /// An id of 0 means that the group lacks this difficulty. With ids 11, 12 and 0 and raid 12
    /// shown, the normal tab is visible but not selected, the hard tab is selected and the expert
    /// tab is hidden.
    /// </summary>
    private void ShowTab(UICommonTabNew? tab, uint raidId)
    {
        if (tab == null)
            return;

        tab.GameObject.SetActive(raidId != 0);
        tab.SetEnable(raidId != 0 && raidId == TableRaid?.id);
    }

    private static void SetUpTab(UICommonTabNew? tab, RaidDataInfo.RaidMode mode, int caption)
    {
        if (tab == null)
            return;

        // The tab's index is the number of its mode, not its position on the screen.
        tab.SetIndex((int)mode);
        tab.SetString(caption);
    }

    /// <summary>
    /// Only the label being shown gets the text; the hidden one keeps its old text until a later
    /// call picks it.
    /// </summary>
    private static void ShowOneOf(Label? met, Label? unmet, bool isMet, string text)
    {
        GameUtility.SetActive(met, isMet);
        GameUtility.SetActive(unmet, !isMet);
        (isMet ? met : unmet)?.Text = text;
    }
}
