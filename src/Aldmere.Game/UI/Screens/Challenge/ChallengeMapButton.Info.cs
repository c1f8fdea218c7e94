namespace Aldmere;

// The line under a content: what the player is at there, and the tickets that it takes.
public partial class ChallengeMapButton
{
    private const int ScenarioInfo = 30000218;
    private const int NormalName = 4015;
    private const int HardName = 1651;

    public void SetInfo()
    {
        if (lbl_curInfo is null || goInfo is not { ActiveSelf: true })
            return;

        lbl_curInfo.Text = BtnType switch
        {
            ButtonType.Scenario => ScenarioLine(),
            ButtonType.Raid => 30000219.ToText(eSTRING_TYPE.UI),
            ButtonType.PvP => 30000221.ToText(eSTRING_TYPE.UI),
            ButtonType.Tower => 30000402.ToText(eSTRING_TYPE.UI),
            ButtonType.Collect => 30000222.ToText(eSTRING_TYPE.UI),
            ButtonType.Daily => 30000406.ToText(eSTRING_TYPE.UI),
            ButtonType.WorldBoss => 30000410.ToText(eSTRING_TYPE.UI),
            ButtonType.ScufflePvP => 30000409.ToText(eSTRING_TYPE.UI),
            _ => lbl_curInfo.Text,
        };
    }

    public void SetTicket()
    {
        if (lbl_ticket is null)
            return;

        var state = VData.Instance;
        lbl_ticket.Text = BtnType switch
        {
            ButtonType.PvP => $"{state.PvP.PvPEnterPoint}/{BasisType.MaxPvpApPoint.GetInt()}",
            ButtonType.Tower => $"{state.UserData.TowerOfChallengeTicket}",
            ButtonType.Daily => $"{DailyDungeonDataInfo.nTickets}",
            ButtonType.WorldBoss => $"{state.UserData.WorldBossTicket}",
            ButtonType.ScufflePvP =>
                $"{state.Scuffles.RecvTicketData.TicketCount}/{BasisType.nScuffleMaxTickets.GetInt()}",
            _ => lbl_ticket.Text,
        };
    }

    /// <summary>Where the story stands: the last open episode, the chapter in progress and its difficulty.</summary>
    private static string ScenarioLine()
    {
        var episodes = VData.Instance.EpisodeMng;
        var episode = episodes.GetLastOpenEpisodeIndex();
        var episodeName = (MapEpisodeDataManager.Instance.Get(episode)?.episode_string ?? 0).ToText();
        var chapter = episodes.GetIngChapterIndex();
        var chapterName = DataManagerHelper
            .GetChapterData(chapter / ChapterNumbering.ChaptersPerEpisodeId, chapter)
            .chapter_String.ToText();
        var isNormal = episode / ChapterNumbering.DifficultyOfEpisodeId == (int)eSELECT_LEVEL.EASY;
        var difficulty = (isNormal ? NormalName : HardName).ToText(eSTRING_TYPE.UI);
        return ScenarioInfo
            .ToText(eSTRING_TYPE.UI)
            .Replace("{0}", episodeName, StringComparison.Ordinal)
            .Replace("{1}", chapterName, StringComparison.Ordinal)
            .Replace("{2}", difficulty, StringComparison.Ordinal);
    }
}
