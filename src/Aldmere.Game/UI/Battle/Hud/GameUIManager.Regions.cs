/*
 * Switches the HUD's widgets on or off and fills in their texts, region by region, from the battle
 * type held in curDungeonType. Init stores that type and then runs the region methods, so they
 * must not run ahead of it. The auto-play and auto buttons used here are references copied from
 * the controller module, which has to be in place first. The bottom region also picks its
 * captions: numeric text ids are turned into words by ToText, and the story and raid names are put
 * together from their data tables.
 */
using System.Globalization;

namespace Aldmere;

// The six regions of the HUD, each set up for the kind of battle; what a battle lacks is hidden.
public sealed partial class GameUIManager
{
    private const int TowerFloorText = 8554;
    private const int PvPTeamText = 30000226;
    private const int PvPSingleText = 30000224;
    private const int WorldBossText = 30000227;
    private const int ScufflesText = 30000228;
    private const int GuildDungeonText = 8429;
    private const int KnightsRaidText = 61000114;
    private const int RaidExpertText = 4017;
    private const int RaidHardText = 4016;
    private const int RaidNormalText = 4015;
    /// <summary>
    /// Divisor that splits a raid index: the remainder carries the difficulty, so 302 leaves 2.
    /// </summary>
    private const int RaidDifficulties = 100;
    private const int FullStars = 3;
    private const string ZeroTime = "00:00";

    [Bind]
    public GameObject? go_knihgtsRaidDummyImg;

    /// <summary>
    /// Tests for equality, not for a shared flag, so a value combining several battle types matches
    /// none of them.
    /// </summary>
    private bool Is(DungeonType type) => curDungeonType == type;

    public void InitTopLUI()
    {
        InitFoodBuffFrame();
        InitTowerContinuousFrame();
        if (SprAutoPlayBtn != null)
        {
            var chapter = VData.Instance.Dungeon.CurChapter;
            // A missing chapter compares as null against 3, which is false, so the button is
            // hidden instead of failing.
            GameUtility.SetActive(SprAutoPlayBtn, Is(DungeonType.Scenario) && chapter?.m_star_result == FullStars);
        }
    }

    public void InitTopUI()
    {
        // Reads mapChapterData, whereas the auto-play button in InitTopLUI goes by CurChapter.
        var chapter = VData.Instance.Dungeon.mapChapterData;
        var isGhost = Is(DungeonType.Scenario) && chapter?.chapter_Type == eCHAPTER_TYPE.GHOST;
        // Called with false as well, so a bar left on by an earlier setup is switched off; the
        // reset is needed only when the bar shows.
        SetEnableGhostBar(isGhost);
        if (isGhost)
            ResetGhostBar();

        InitModeFrames();
        GameUtility.SetActive(go_DailyDungeonFrame, false);
    }

    public void InitTopRUI()
    {
        GameUtility.SetActive(go_getGoldInfo, Is(DungeonType.Scenario));
        lbl_getGold?.Text = "0";
        GameUtility.SetActive(btn_Option, !Is(DungeonType.GuildWar));
        var hasChat = !Is(DungeonType.PvP) && !Is(DungeonType.GuildWar) && !Is(DungeonType.Scuffles);
        GameUtility.SetActive(btn_Chat, hasChat);
        GameUtility.SetActive(btn_Equip, Is(DungeonType.Scenario));
        GameUtility.SetActive(btn_SelectEquip, false);
        GameUtility.SetActive(btn_Channer, Is(DungeonType.Collect));
        GameUtility.SetActive(tool_GuildWars, Is(DungeonType.GuildWar));
        // Comes after the switches above, so the grid is laid out with their final visibility.
        grid_Tool?.Reposition();
        GameUtility.SetActive(go_CollectHotTime, Is(DungeonType.Collect));
        InitMinimap();
    }

    public void InitBotLUI()
    {
        // Without the auto button the control type sprite is not renewed either.
        if (SpriteAutoButton == null)
            return;

        GameUtility.SetActive(SpriteAutoButton, !Is(DungeonType.Opening));
        RenewalControlTypeSprite(uiControlMode);
    }

    public void InitBotUI()
    {
        // Everything starts hidden apart from the region itself, and each case below turns on only
        // what its battle uses. Running this again for another type therefore leaves nothing over
        // from the last one.
        GameUtility.SetActive(go_BottomInfo, true);
        GameUtility.SetActive(lbl_DungeonName, false);
        GameUtility.SetActive(lbl_MainTitle, false);
        GameUtility.SetActive(lbl_Time, false);
        GameUtility.SetActive(lbl_SubTitle, false);
        GameUtility.SetActive(Stars.Go, false);
        GameUtility.SetActive(go_knihgtsRaidDummyImg, false);
        switch (curDungeonType)
        {
            case DungeonType.Scenario or DungeonType.Raid:
                GameUtility.SetActive(lbl_DungeonName, true);
                SetScenarioDungeonName();
                ShowClock();
                // ShowClock changes visibility only, so the starting text is written here.
                lbl_Time?.Text = ZeroTime;
                Stars.Init(curDungeonType);
                break;
            case DungeonType.ChallengeTower:
                GameUtility.SetActive(lbl_MainTitle, true);
                // The text is a format string: {0} takes the tower index and {1} the stage to
                // climb. The clock stays hidden in this battle.
                lbl_MainTitle?.Text = string.Format(
                    CultureInfo.InvariantCulture,
                    TowerFloorText.ToText(eSTRING_TYPE.UI),
                    VData.Instance.ChallengeTower.ChallengeTowerIndex,
                    VData.Instance.ChallengeTower.StageNo2Climb
                );
                break;
            case DungeonType.PvP
            or DungeonType.Daily
            or DungeonType.GuildWar
            or DungeonType.WorldBoss
            or DungeonType.Scuffles
            or DungeonType.GuildDungeon:
                ShowClockAndSubTitle();
                break;
            case DungeonType.KnightsRaid:
                ShowClockAndSubTitle();
                GameUtility.SetActive(go_knihgtsRaidDummyImg, true);
                break;
            default:
                // A type without a case, such as Opening or Collect, loses the whole bottom
                // region.
                GameUtility.SetActive(go_BottomInfo, false);
                break;
        }
    }

    public void InitBotRUI()
    {
        SetSkillUI();
        InitExpandBtn();
        GameUtility.SetActive(go_KnightsRaidSkill, Is(DungeonType.KnightsRaid));
    }

    /// <summary>The sub-title of the battles that have one; the daily dungeon writes its own.</summary>
    public void setSubTitle()
    {
        // Zero means that no text is written here: for Daily and GuildWar the label is shown but
        // keeps the text it already holds.
        var text = curDungeonType switch
        {
            DungeonType.PvP => IsTeamPvP() ? PvPTeamText : PvPSingleText,
            DungeonType.WorldBoss => WorldBossText,
            DungeonType.Scuffles => ScufflesText,
            DungeonType.GuildDungeon => GuildDungeonText,
            DungeonType.KnightsRaid => KnightsRaidText,
            _ => 0,
        };
        if (text != 0)
            lbl_SubTitle?.Text = text.ToText(eSTRING_TYPE.UI);
    }

    /// <summary>The episode and chapter of a story dungeon, or the raid with its difficulty.</summary>
    public void SetScenarioDungeonName()
    {
        var name = curDungeonType switch
        {
            DungeonType.Scenario => ScenarioName(),
            DungeonType.Raid => RaidName(),
            _ => null,
        };
        // Null means the episode or raid group was not found in its table, and the label then
        // keeps its text.
        if (name is not null)
            lbl_DungeonName?.Text = name;
    }

    private static string? ScenarioName()
    {
        var dungeon = VData.Instance.Dungeon;
        if (MapEpisodeDataManager.Instance.Get(dungeon.episodeIdx) is not { } episode)
            return null;

        // An id below 1 stands for no episode text, so the lookup is skipped and only the chapter
        // name is shown.
        var episodeText = episode.episode_string < 1 ? "" : DataManagerHelper.GetEpisodeText(episode);
        return $"{episodeText} {dungeon.chapterName}";
    }

    private static string? RaidName()
    {
        var raid = VData.Instance.Raid;
        if (RaidGroupDataManager.Instance.Get(raid.SelectRaidGroupIndex) is not { } group)
            return null;

        // Index 302 gives 2 and reads as expert, 301 gives 1 and reads as hard; 300 or any other
        // remainder reads as normal.
        var difficulty = (raid.RaidIdx % RaidDifficulties) switch
        {
            2 => RaidExpertText,
            1 => RaidHardText,
            _ => RaidNormalText,
        };
        return $"{group.raid_name.ToText()} {difficulty.ToText(eSTRING_TYPE.UI)}";
    }

    private static bool IsTeamPvP() => VData.Instance.PvP.Mode == ePVP_MODE_TYPE.TEAM_GAME;

    private void ShowClock() => GameUtility.SetActive(lbl_Time, true);

    private void ShowClockAndSubTitle()
    {
        ShowClock();
        // The label is switched on whether or not setSubTitle has a text for this battle.
        GameUtility.SetActive(lbl_SubTitle, true);
        setSubTitle();
    }
}
