using System.Globalization;

namespace Aldmere;

/// <summary>
/// The town's button of the board's extended quest: its title, what it asks with the count so far, its reward, and a
/// glow with a warmer title once the quest is done. It stays hidden while there is no extended quest.
/// </summary>
public sealed class AppealBoardExtendButton : UIBase
{
    private const int ChapterCode = 10000;
    private const int StagesPerChapter = 100;

    [Bind]
    public IconSlot? slot;

    [Bind]
    public Label? title;

    [Bind]
    public Label? desc;

    [Bind]
    public GameObject? completeFx;

    public AppealBoardExtendQuestData? mission;

    /// <summary>The title's glow once the quest is done.</summary>
    public static Color noticeColor => new(1, 0.7176471f, 0.043137256f, 0.29803923f);

    /// <summary>The title's shadow while the quest runs.</summary>
    public static Color normalColor => new(0, 0, 0, 0.29803923f);

    protected override void Awake()
    {
        base.Awake();
        Init(AppealBoardData.ExtendInfo);
    }

    protected override void OnDestroy()
    {
        Clear();
        base.OnDestroy();
    }

    public void Init(AppealBoardExtendPacket? guideInfo)
    {
        Clear();
        if (guideInfo is null)
            return;

        mission = AppealBoardExtendQuestDataManager.Instance.Get(guideInfo.quest_id);
        if (mission is null)
            return;

        title?.Text = string.Format(CultureInfo.InvariantCulture, mission.name.ToText(), mission.id);
        desc?.Text = Describe(mission, guideInfo);
        slot?.SetIconSlot(mission.reward);
        var isDone = guideInfo.cur_count >= guideInfo.max_count;
        GameUtility.SetActive(completeFx, isDone);
        title?.EffectColor = isDone ? noticeColor : normalColor;
        GameObject.SetActive(true);
    }

    /// <summary>What the quest asks: a chapter and stage, a level, or a count with how far the hero has come.</summary>
    public static string Describe(AppealBoardExtendQuestData quest, AppealBoardExtendPacket progress)
    {
        var text = quest.description.ToText();
        return (eCONDITION)quest.condition switch
        {
            eCONDITION.APPEAL_BOARD_EXTEND_CHAPTER_PROGRES => string.Format(
                CultureInfo.InvariantCulture,
                text,
                string.Format(
                    CultureInfo.InvariantCulture,
                    "{0}-{1}",
                    quest.condition_count % ChapterCode / StagesPerChapter,
                    quest.condition_count % StagesPerChapter
                )
            ),
            eCONDITION.LEVEL_UP => string.Format(CultureInfo.InvariantCulture, text, quest.condition_count),
            _ => string.Format(
                CultureInfo.InvariantCulture,
                "{0} ({1}/{2})",
                text,
                progress.cur_count,
                progress.max_count
            ),
        };
    }

    public void UpdateAppealBoardPlus() => Init(AppealBoardData.ExtendInfo);

    public void OnClickShortcut()
    {
        if (mission is not null)
            UIStateManager.SendEventMessage("OnClickShortcut", mission.condition);
    }

    public void OnClickReward()
    {
        if (mission is not null)
            NetworkManager
                .Instance.RequestRewardMission(MissionTabType.Day, mission.id, 0, Missions.AppealBoardExtend)
                .WrapNetworkErrors();
    }

    public void OnClickSlot()
    {
        if (mission is { reward: var reward })
            UIUtility.OpenAlertPopupItemDescription((eREWARD_TYPE)reward.rewardType, null, reward.rewardValue, true);
    }

    public void Clear() => GameObject.SetActive(false);
}
