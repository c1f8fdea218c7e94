namespace Aldmere;

// The line under a content: what the player is at there, and the tickets that it takes. A line wider than its
// window takes smaller letters to fit it; one that still does not runs along it, pauses at its end and starts over.
public partial class ChallengeMapButton
{
    private const int ScenarioInfo = 30000218;
    private const int NormalName = 4015;
    private const int HardName = 1651;
    private const int ClimbingInfo = 30000220;
    private const int TowerInfo = 30000402;
    private const float TickerPauseSeconds = 2f;

    /// <summary>The least room between a card's line and the edges of its window.</summary>
    private const float InnerMargin = 8;

    [Bind]
    public ScrollView? scrollview_Info;

    /// <summary>In interface units per second.</summary>
    public float ScrollMoveSpeed { get; set; } = 10;

    /// <summary>The seconds that the line still rests before it runs again.</summary>
    public float DelayScrollMove { get; set; } = TickerPauseSeconds;

    /// <summary>Whether the line has been laid out once, so that showing the button again lays it out anew.</summary>
    public bool inAcitve { get; private set; }

    [NotCloned]
    private Routine? ticker;

    public void SetInfo()
    {
        if (lbl_curInfo is null || goInfo is not { ActiveSelf: true })
            return;

        ShowInfo(
            BtnType switch
            {
                ButtonType.Scenario => ScenarioLine(),
                ButtonType.Raid => 30000219.ToText(eSTRING_TYPE.UI),
                ButtonType.PvP => 30000221.ToText(eSTRING_TYPE.UI),
                ButtonType.Tower => TowerLine(),
                ButtonType.Collect => 30000222.ToText(eSTRING_TYPE.UI),
                ButtonType.Daily => 30000406.ToText(eSTRING_TYPE.UI),
                ButtonType.WorldBoss => 30000410.ToText(eSTRING_TYPE.UI),
                ButtonType.ScufflePvP => 30000409.ToText(eSTRING_TYPE.UI),
                _ => lbl_curInfo.Text,
            }
        );
    }

    /// <summary>Shows a line under the content, fitted to its window or running along it.</summary>
    public void ShowInfo(string line)
    {
        if (lbl_curInfo is null)
            return;

        lbl_curInfo.Text = line;
        inAcitve = true;
        LayOutInfo(lbl_curInfo);
    }

    /// <summary>The distance by which a line overhangs its window on each side; 0 when it fits.</summary>
    public static float Overhang(float printedWidth, float windowWidth) =>
        printedWidth > windowWidth ? MathF.Floor((printedWidth - windowWidth) / 2) : 0;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (inAcitve)
            SetInfo();
    }

    protected override void OnDestroy()
    {
        if (TextureBtn != null && TextureBtn.Texture != null)
            TextureBtn.Texture = null;

        base.OnDestroy();
    }

    private void LayOutInfo(Label line)
    {
        StopRoutine(ticker);
        ticker = null;
        if (scrollview_Info is null)
            return;

        var window = ClearPart(scrollview_Info.Panel);
        var position = line.Transform.LocalPosition;
        FitInto(line, window.Size.X);
        var overhang = Overhang(line.PrintedSize.X, window.Size.X);
        if (overhang <= 0)
        {
            line.RawPivot = Pivot.Left;
            line.Transform.LocalPosition = position with { X = window.Min.X };
            return;
        }

        line.RawPivot = Pivot.Center;
        line.Transform.LocalPosition = position with { X = window.Center.X + overhang };
        DelayScrollMove = TickerPauseSeconds;
        if (GameObject.ActiveInHierarchy)
            ticker = StartRoutine(RunInfo(line, window.Center.X, overhang));
    }

    /// <summary>
    /// Fits a line to the width of its window as labels are fitted, its letters made smaller until every word of it
    /// stands whole, so that the card shows a long chapter's name at once. A line that even the smallest letters do
    /// not fit keeps its own width and runs along.
    /// </summary>
    private static void FitInto(Label line, float width)
    {
        line.Overflow = LabelOverflow.ShrinkContent;
        line.Width = (int)MathF.Floor(width);
        if (line.IsTruncated)
            line.Overflow = LabelOverflow.ResizeFreely;
    }

    /// <summary>
    /// The part of a window that shows its text whole: a window within the row of modes fades at its edges as the row
    /// does, so a line kept clear of the fading loses no letter. A card lifted out of the row, as a tutorial lifts it,
    /// fades no more but keeps the same margin, so that its line does not run to the card's edge.
    /// </summary>
    private static Box ClearPart(Panel window)
    {
        var fading = new Vector2(InnerMargin, 0);
        for (Panel? outer = window; outer is not null; outer = outer.ParentPanel)
        {
            if (outer.Clipping == PanelClipping.Soft)
                fading = Vector2.Max(fading, outer.ClipSoftness);
        }

        return window.LocalBox.Shrunk(fading with { Y = 0 });
    }

    // The line's middle runs from the window's middle plus the overhang to the middle minus it.
    private IEnumerator RunInfo(Label line, float middle, float overhang)
    {
        while (true)
        {
            yield return new WaitForEndOfFrame();
            if (DelayScrollMove > 0)
            {
                DelayScrollMove -= Time.DeltaTime;
                continue;
            }

            if (scrollview_Info is null)
                continue;

            var position = line.Transform.LocalPosition;
            if (position.X < middle - overhang)
            {
                yield return new WaitForSeconds(TickerPauseSeconds);
                line.Transform.LocalPosition = position with { X = middle + overhang };
                DelayScrollMove = TickerPauseSeconds;
                continue;
            }

            line.Transform.LocalPosition = position with { X = position.X - (ScrollMoveSpeed * Time.DeltaTime) };
        }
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

    /// <summary>The tower being climbed and the stage to climb next, or what the tower is.</summary>
    private static string TowerLine()
    {
        var tower = VData.Instance.ChallengeTower;
        return tower.IsClimbing
            ? string.Format(ClimbingInfo.ToText(eSTRING_TYPE.UI), tower.CurrentClimbingTowerID, tower.StageNo2Climb)
            : TowerInfo.ToText(eSTRING_TYPE.UI);
    }

    /// <summary>Where the story stands: the last open episode, the chapter in progress and its difficulty.</summary>
    private static string ScenarioLine()
    {
        var episodes = VData.Instance.EpisodeMng;
        return ScenarioLine(episodes.GetLastOpenEpisodeIndex(), episodes.GetIngChapterIndex());
    }

    /// <summary>The story's line for a chapter of an episode: the chapter's name over the episode's and difficulty.</summary>
    public static string ScenarioLine(int episode, int chapter)
    {
        var episodeName = (MapEpisodeDataManager.Instance.Get(episode)?.episode_string ?? 0).ToText();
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
