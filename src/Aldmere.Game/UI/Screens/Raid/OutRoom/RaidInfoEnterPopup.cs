/*
 * Shows one raid group at a chosen difficulty and passes the player's wishes on as event messages.
 * SetRaidInfo fills the boss part, then runs the click method of the selected mode; that method
 * marks the tab, stores the mode in Raid and ends in ShowDifficulty, which renews powers, rewards
 * and entry line. The selection lives in the shared Raid data, and the static getters read it back
 * from there. The room buttons check only the bag here; RaidOutRoomState receives their messages
 * and applies the entry rules.
 */
using AldNet;

namespace Aldmere;

/// <summary>
/// One raid on its own screen: the boss with its element, name and story, the normal and hard tabs, what the chosen
/// difficulty asks of the hero and costs, the recommended powers, the item and card rewards, and the ways into a room.
/// </summary>
public sealed partial class RaidInfoEnterPopup : UIBase
{
    private const int ChapterWord = 8601;
    private const int NormalWord = 4015;
    private const int HardWord = 4016;
    private const int NotOpenText = 51000401;

    [Bind]
    public Picture? Tex_BossImage;

    [Bind]
    public Sprite? spr_BossElement;

    [Bind]
    public Label? lbl_Level;

    [Bind]
    public Label? Lb_Title;

    [Bind]
    public Label? Lb_BossName;

    [Bind]
    public Label? Lb_BossDesc;

    [Bind]
    public RaidRecommendInfo? RecommanedInfo;

    [Bind]
    public GameObject? Spr_SelectNormal;

    [Bind]
    public GameObject? Spr_SelectHard;

    [Bind]
    public GameObject? go_Lock;

    [Bind]
    public GameObject? btn_Lock;

    [Bind]
    public GameObject? btn_unLock;

    [Bind]
    public GameObject? spr_LockBg;

    [Bind]
    public Label? lbl_OpenCondition;

    [Bind]
    public GameObject? Go_NormalNewIcon;

    [Bind]
    public GameObject? Go_HardNewIcon;

    [Bind]
    public ScrollView? ScrollViewCard;

    [Bind]
    public WrapList? WarpContentCard;

    [Bind]
    public ScrollView? ScrollViewItem;

    [Bind]
    public WrapList? WarpContentItem;

    [Bind]
    public GameObject? WidgetRewardInfo;

    [Bind]
    public GameObject? WidgetDifficulty;

    [Bind]
    public Label? lbl_EnterPoint;

    [Bind]
    public GradientRuntimeModifier? gradient;

    public RaidGroupData? tableRaidGroup { get; private set; }

    /// <summary>
    /// Follows the shown difficulty: SetRaidInfo sets it first, and a tab click replaces it with
    /// the row of its own mode, or with null when the normal row is missing.
    /// </summary>
    public RaidData? tableRaidData { get; set; }

    public MapRewardItemIconData? TableMapRewardItemData { get; private set; }

    public MapRewardItemIconData? TableMapRewardCardData { get; private set; }

    private static RaidDataInfo Raid => VData.Instance.Raid;

    /// <summary>Shows a raid group at the difficulty chosen for it; expert opens no tab.</summary>
    public void SetRaidInfo(RaidGroupData? group, RaidData? raid, CRaidGroupInfo? raidGroup = null)
    {
        // Done before the null check, so both icons go off even when there is no raid to show and
        // everything else stays.
        GameUtility.SetActive(Go_NormalNewIcon, false);
        GameUtility.SetActive(Go_HardNewIcon, false);
        if (group is null || raid is null)
            return;

        tableRaidGroup = group;
        tableRaidData = raid;
        if (Tex_BossImage != null)
        {
            // SetBoss is handed over as the callback and also called with the direct result. It
            // ignores null, so the old picture stays until a texture comes by either way.
            var texture = IconTextureManager.Instance.GetTexture(
                IconTexCategory.Mob,
                raid.raid_boss_icon_name,
                SetBoss
            );
            SetBoss(texture);
        }

        spr_BossElement?.SpriteName = CardUtil.GetCardElementSpriteName((eELEMENT)raid.raid_element);
        Lb_Title?.Text = group.raid_name.ToText(eSTRING_TYPE.NONE);
        Lb_BossName?.Text = raid.raid_monster_name.ToText(eSTRING_TYPE.NONE);
        Lb_BossDesc?.Text = raid.raid_description.ToText(eSTRING_TYPE.NONE);
        // The click methods look the row up again through the group, so for normal and hard the
        // raid passed in feeds only the boss part. For expert, the tabs, powers and rewards are
        // not renewed.
        switch (Raid.GetSelectRaidMode())
        {
            case RaidDataInfo.RaidMode.Normal:
                OnClickNormal();
                break;
            case RaidDataInfo.RaidMode.Hard:
                OnClickHard();
                break;
        }
    }

    public void OnClickNormal()
    {
        if (tableRaidGroup is not { } group)
            return;

        lbl_Level?.Text = DifficultyLine(NormalWord);
        GameUtility.SetActive(Spr_SelectNormal, true);
        GameUtility.SetActive(Spr_SelectHard, false);
        Raid.SetSelectRaidMode(RaidDataInfo.RaidMode.Normal);
        // The colour levels are named one step apart from the modes: normal takes EASY here, and
        // hard takes NORMAL.
        SetDifficultyColor(eSELECT_LEVEL.EASY);
        ShowDifficulty(RaidDataManager.Instance.Get(group.raid_normal_data), RaidDataInfo.RaidMode.Normal);
    }

    public void OnClickHard()
    {
        if (tableRaidGroup is not { } group)
            return;

        var hard = RaidDataManager.Instance.Get(group.raid_hard_data);
        // Tested before anything is changed, so a refused click leaves the tab, the selected mode
        // and the rewards as they were.
        if (hard is null || hard.IsLocked)
        {
            UIManager.Instance.AlertPopupState(NotOpenText.ToText(eSTRING_TYPE.UI));
            return;
        }

        lbl_Level?.Text = DifficultyLine(HardWord);
        GameUtility.SetActive(Spr_SelectHard, true);
        GameUtility.SetActive(Spr_SelectNormal, false);
        Raid.SetSelectRaidMode(RaidDataInfo.RaidMode.Hard);
        SetDifficultyColor(eSELECT_LEVEL.NORMAL);
        ShowDifficulty(hard, RaidDataInfo.RaidMode.Hard);
    }

    public void OnClickMVP()
    {
        UIManager.Instance.AlertPopupState(NotOpenText.ToText(eSTRING_TYPE.UI));
        SetDifficultyColor(eSELECT_LEVEL.MVP);
    }

    public void SetDifficultyColor(eSELECT_LEVEL level)
    {
        // The gradient needs at least three colours and ignores further ones; with fewer, or for
        // an unlisted level, it keeps its present colours. The title's outline is judged apart, so
        // one can change without the other.
        if (
            gradient != null
            && GameConf.GradientColorsByDifficulty.TryGetValue(level, out var colors)
            && colors is [var top, var middle, var bottom, ..]
        )
            gradient.ModifyColor(top, middle, bottom);

        if (Lb_Title != null && GameConf.TextOutlineColorByDifficulty.TryGetValue(level, out var outline))
            Lb_Title.EffectColor = outline;
    }

    public void OnClickCreateRoom() => RaiseUnlessBagFull("ClickOpenRaidRoomCreatePopup");

    public void OnClickEnterRoom() => RaiseUnlessBagFull("ClickRaidEnterRoom");

    public void OnPressRaidExit() => UIStateManager.SendEventMessage("ClosePopup");

    /// <summary>
    /// An index below 1 counts as no selection and gives null without a lookup.
    /// </summary>
    public static RaidGroupData? GetRaidGroupTableSelected() =>
        Raid.GetSelectGroupIndex() is var id and >= 1 ? RaidGroupDataManager.Instance.Get(id) : null;

    public static RaidData? GetRaidTableSelected() =>
        Raid.GetSelectRaidIndex() is var id and >= 1 ? RaidDataManager.Instance.Get(id) : null;

    private void ShowDifficulty(RaidData? raid, RaidDataInfo.RaidMode mode)
    {
        // Set first, for RenewalReward reads tableRaidData instead of taking a parameter; called
        // earlier, it would show the previous difficulty's rewards.
        tableRaidData = raid;
        RecommanedInfo?.Init(raid);
        RenewalReward();
        RenewalTabInfo(mode);
    }

    private static string DifficultyLine(int difficultyWord) =>
        $"{ChapterWord.ToText(eSTRING_TYPE.UI)} - {difficultyWord.ToText(eSTRING_TYPE.UI)}";

    private static void RaiseUnlessBagFull(string message)
    {
        var bag = VData.Instance.AvatarInvenMng;
        // A null from FullAlertOf lets the message go out; any other value is shown as the alert,
        // and the room request is never raised.
        if (DailyDungeonPopup.FullAlertOf(bag.IsItemFull(0), bag.IsCardFull()) is { } full)
        {
            UIManager.Instance.AlertPopupInvenState(full);
            return;
        }

        UIStateManager.SendEventMessage(message);
    }

    private void SetBoss(Texture2D? texture)
    {
        if (Tex_BossImage != null && texture != null)
            Tex_BossImage.Texture = texture;
    }
}
