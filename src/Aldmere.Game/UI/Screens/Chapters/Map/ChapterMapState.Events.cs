/*
 * Handles the events sent to the chapter map. OnEvent passes each message to the base first, then
 * picks a case by its name: some refresh the view, some open popups, and the larger ones go to
 * OnClickChaptermapBtn, ChangeSelectMode and MoveTargetChapter. The view may be null, so calls on
 * it are conditional. CurEpisode must be set along with each page turn, because scrolling the view
 * is a separate call. Episode and chapter ids carry the difficulty in the number itself, and the
 * ChapterNumbering constants take it apart.
 */
namespace Aldmere;

// The screen's events: page turns, difficulty, chapters, menus and popups over the map.
public sealed partial class ChapterMapState
{
    private const int ModeLockedText = 51000401;
    private const int NoSuchEpisodeText = 2224;
    /// <summary>
    /// The level names are one step off from the shown ones: eSELECT_LEVEL.NORMAL is shown with
    /// HardName, and eSELECT_LEVEL.EASY with NormalName.
    /// </summary>
    private const int HardName = 1651;
    private const int NormalName = 4015;
    /// <summary>
    /// The EpisodeLock value at which ChangeSelectMode itself refuses the hard mode; the hard mode
    /// event is stopped by any value other than 0.
    /// </summary>
    private const int HardModeLocked = 2;

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        var view = ChaptermapMng;
        switch (msg.Msg)
        {
            case "SetFogEffect":
                SetFogEffect(msg.Param<bool>(0), msg.Param<bool>(1));
                break;
            case "OpenMiniChat":
                GameUtility.SetActive(view?.miniChat?.GameObject, true);
                view?.miniChat?.Renewal();
                break;
            case "CloseMiniChat":
                GameUtility.SetActive(view?.miniChat?.GameObject, false);
                break;
            case "SetRedDotEQUIP" or "SetRedDotNewEquipItem" or "SetRedDotNewCostumeItem" or "SetRedDotNewCardItem":
            case "SetRedDotSKILL" or "SetRedDotSkillUpgradeAvailable":
            case "SetRedDotSHOP" or "SetRedDotFREE_CARD_GACHA":
                // These names all lead to the same refresh, so the message's parameters are not
                // read.
                SetActiveRedDot();
                break;
            case "ScrollPagePrev":
                view?.OnClickScrollArrow(false);
                // Counts from the old CurEpisode, so a second turn goes on from the episode just
                // reached.
                CurEpisode = Episodes.GetPrevEpisodeIndex(CurEpisode);
                break;
            case "ScrollPageNext":
                view?.OnClickScrollArrow(true);
                CurEpisode = Episodes.GetNextEpisodeIndex(CurEpisode);
                break;
            case "ScrollPageToPage":
                var episode = msg.Param<int>(0);
                view?.OnClickScrollArrow(episode);
                CurEpisode = episode;
                break;
            // Ignored while the episode is still changing, and without a view, since
            // ChangeSelectMode takes the page from the view's position.
            case "OnClickChapterNormalMode" when view is { IsOnChangingEpisode: false }:
                ChangeSelectMode(eSELECT_LEVEL.EASY);
                break;
            case "OnClickChapterHardMode" when view is { IsOnChangingEpisode: false }:
                if (BasisType.EpisodeLock.GetInt() != 0)
                    Alert(ModeLockedText.ToText(eSTRING_TYPE.UI));
                else
                    ChangeSelectMode(eSELECT_LEVEL.NORMAL);
                break;
            case "OnClickChapterMVPMode":
                Alert(ModeLockedText.ToText(eSTRING_TYPE.UI));
                break;
            case "OnSafeAreaChanged":
                view?.Init(CurEpisode, isResolutionChanged: true);
                view?.RenewalChapterMapPages();
                break;
            case "OnClickChaptermapBtn":
                OnClickChaptermapBtn(msg.Param<int>(0));
                break;
            case "OnClickRewardBtn":
                view?.OnClickReward();
                break;
            case "OnCallbackReceiveChapterFullStarReward":
                view?.OnCallbackReceiveReward();
                break;
            case "SetTitleChaptermapState":
                // A missing title becomes an empty string; it is kept in TitleStr and also sent on
                // as the town mode's title.
                TitleStr = msg.Param<string>(0) ?? "";
                UIStateManager.SendEventMessage("SetTownModeTitleText", TitleStr);
                break;
            case "RES_EquipQuestItemList":
                view?.RenewalMenuButton();
                break;
            case "SetBtnDimAndEventTag":
                view?.btn_Skill.SetBtnDimAndEventTag();
                break;
            case "MoveTargetChapter":
                MoveTargetChapter(msg.Param<CUserQuest>(0));
                break;
            case "OpenAlertPopupItemDescription":
                // Passes on at most the first four parameters, and an empty list when the message
                // has none.
                AddPopup(typeof(AlertPopupItemDescriptionState), [.. (msg.Params ?? []).Take(4)]);
                break;
            case "OpenRewardMailEffect":
                AddPopup(typeof(RewardMailState), msg.Params);
                break;
            case "OpenChapterMapSuddenPacakgePopup":
                AddPopup(typeof(SuddenPackageSellingPopupState), msg.Params);
                break;
            case "OpenWorldmap":
                SetParentPopup(typeof(WorldmapState));
                break;
        }
    }

    private static void Alert(string text) => UIManager.Instance.AlertPopupState(text);

    private void OnClickChaptermapBtn(int chapterId)
    {
        if (ChaptermapMng is not { } view)
            return;

        var episode = view.GetEpisodeID(-1);
        // Integer division gives the episode that the chapter belongs to; a click for a chapter of
        // another episode than the view's does nothing.
        if (chapterId / ChapterNumbering.ChaptersPerEpisodeId != episode)
            return;

        SoundManager.Instance.PlaySFX(ChapterOpenSound, ChapterOpenVolume);
        SetParentPopup(typeof(ChapterInfoState), episode, chapterId);
    }

    /// <summary>Shows the same episode in another difficulty, and the open chapter information with it.</summary>
    private void ChangeSelectMode(eSELECT_LEVEL select)
    {
        if (select == eSELECT_LEVEL.NORMAL && BasisType.EpisodeLock.GetInt() == HardModeLocked)
        {
            Alert(ModeLockedText.ToText(eSTRING_TYPE.UI));
            return;
        }

        Episodes.SelectLevel = select;
        if (ChaptermapMng is not { } view || Episodes.EpisodeList is not { } list)
            return;

        // The page's position serves as the index into the episode list, so one outside the list
        // ends here.
        var page = view.CurrentPositionToIndex;
        if (page < 0 || page >= list.Count)
            return;

        // The remainder drops the old difficulty and the sum puts in the new one: with a step of
        // D, an id of 1 * D + 7 turns into select * D + 7.
        var target =
            (list[page].EpisodeId % ChapterNumbering.DifficultyOfEpisodeId)
            + ((int)select * ChapterNumbering.DifficultyOfEpisodeId);
        // The episode may not exist in the chosen difficulty; the page then stays where it is, and
        // the alert names the difficulty that was asked for.
        if (Episodes.GetEpisode(target) is null)
        {
            var name = select switch
            {
                eSELECT_LEVEL.NORMAL => HardName.ToText(eSTRING_TYPE.UI),
                eSELECT_LEVEL.EASY => NormalName.ToText(eSTRING_TYPE.UI),
                _ => "",
            };
            Alert(string.Format(NoSuchEpisodeText.ToText(eSTRING_TYPE.UI), name));
            return;
        }

        // The target is known to exist from here on, so the page and CurEpisode can change
        // together.
        view.OnClickScrollArrow(target);
        CurEpisode = target;
        // An open chapter popup is set up again for the same chapter in the new difficulty; its
        // episode id and chapter id are converted with separate steps.
        if (UIStateManager.Instance.GetCurState()?.Popup is ChapterInfoState { ChapterMng: { } info })
        {
            var difficulty = (int)select;
            info.Init(
                (difficulty * ChapterNumbering.DifficultyOfEpisodeId)
                    + (info.EpisodeIndex % ChapterNumbering.DifficultyOfEpisodeId),
                (info.ChapterIndex % ChapterNumbering.DifficultyOfChapterId)
                    + (difficulty * ChapterNumbering.DifficultyOfChapterId)
            );
            SetFogEffect(destroyAll: false, enable: false);
        }

        view.setmodeDim(select == eSELECT_LEVEL.EASY);
    }

    /// <summary>Opens the chapter that a quest asks for, without turning the map's page.</summary>
    /// <summary>The first episode, in the list's order, that holds the quest.</summary>
    public EpisodeData? GetQuestForEpisodeData(int questId) =>
        Episodes.EpisodeList?.FirstOrDefault(entry => entry.QuestList.Any(held => held.m_templateID == questId));

    /// <summary>
    /// Finds the episode through GetQuestForEpisodeData, then takes the chapter from the quest's
    /// row or, failing that, from the episode. Nothing opens when the quest, the view, the episode
    /// or the row is missing.
    /// </summary>
    private void MoveTargetChapter(CUserQuest? quest)
    {
        if (quest is null || ChaptermapMng == null)
            return;

        var episode = GetQuestForEpisodeData(quest.m_templateID);
        if (episode is null || QuestDataManager.Instance.Get(quest.m_templateID) is not { } row)
            return;

        var chapter = row.quest_Condition_Chapter_Codename;
        // Below 1 the row names no chapter, and the choice falls in order to the first one that is
        // OPEN or ING, the last in the list, then the first in the map table's group for the
        // quest's episode. Of four chapters with the third and fourth OPEN, the third is taken;
        // with none OPEN or ING, the fourth.
        if (chapter < 1)
        {
            var open = episode.ChapterList.FirstOrDefault(entry =>
                entry.m_chapter_state is AldNet.ChapterState.OPEN or AldNet.ChapterState.ING
            );
            if (open is not null)
                chapter = open.m_templateID;
            else if (episode.ChapterList.Count > 0)
                chapter = episode.ChapterList[^1].m_templateID;
            else if (MapEpisodeDataManager.Instance.Get(quest.m_episodeID) is { chapter_Group: [var first, ..] })
                chapter = first.chapterIndex;
            else
                return;
        }

        SetParentPopup(typeof(ChapterInfoState), quest.m_episodeID, chapter);
    }
}
