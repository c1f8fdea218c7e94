/*
 * Shows the state of the three guild contents: their requirement texts, the covers over wars and
 * dungeon, the world tree's red dot and a short countdown after the dungeon button is used.
 * GuildMainState starts that countdown before it asks for the dungeon list, and Update counts it
 * down from the stored start time. The lock flags and required levels are read from BasisType at
 * each call.
 */
namespace Aldmere;

/// <summary>
/// The contents frame: the guild's world tree, guild wars and guild dungeon, each with its button, what it asks of the
/// guild, and its cover while the content is closed for a service.
/// </summary>
public sealed class GuildContentsFrame : Behaviour
{
    private const int ClosedForServiceText = 8330;
    private const int WorldTreeInfoText = 1585;
    private const int GuildWarInfoText = 1586;
    private const int GuildDungeonInfoText = 1587;
    private const float DungeonDimSeconds = 5;

    /// <summary>
    /// Indexed by grade minus one, so its length has to match the 1 to 5 range in
    /// GetWorldTreeGrade.
    /// </summary>
    private static readonly int[] TreeGradeTexts = [1505, 1506, 1507, 1508, 1493];

    [Bind]
    public GameObject WorldTreeBtn = null!;

    [Bind]
    public VToggledObjects GuildWarBtn = null!;

    [Bind]
    public GameObject guildWarDim = null!;

    [Bind]
    public GameObject GoGuildWarsSchdService = null!;

    [Bind]
    public GameObject GoGuildDungeonSchdService = null!;

    [Bind]
    public Label LblDeactiveGuildDungeonTime = null!;

    [Bind]
    public Label lbl_WorldTreeInfo = null!;

    [Bind]
    public Label lbl_GuildWarInfo = null!;

    [Bind]
    public Label lbl_GuildDungeonInfo = null!;

    [Bind]
    public GameObject guildTreeNew = null!;

    /// <summary>
    /// Holds the moment the countdown began, in seconds since startup, not the time left; 0 means
    /// that it has not been started.
    /// </summary>
    public float DeactiveGuildDungeonDimTime { get; private set; }

    protected override void Update()
    {
        base.Update();
        var passed = Time.RealtimeSinceStartup - DeactiveGuildDungeonDimTime;
        if (DeactiveGuildDungeonDimTime == 0 || passed > DungeonDimSeconds)
        {
            LblDeactiveGuildDungeonTime.Text = "";
            LblDeactiveGuildDungeonTime.GameObject.SetActive(false);
            return;
        }

        // The cast drops the fraction: started at 100 and now at 102.4, 2.6 seconds remain and the
        // label reads 00:02.
        LblDeactiveGuildDungeonTime.Text = $"00:{(int)(DungeonDimSeconds - passed):D2}";
    }

    public void SetContentsInfo()
    {
        lbl_WorldTreeInfo.Text = WorldTreeInfoText.ToText(eSTRING_TYPE.UI);
        lbl_GuildWarInfo.Text = string.Format(
            GuildWarInfoText.ToText(eSTRING_TYPE.UI),
            BasisType.GuildWarLevel.GetInt(),
            GetWorldTreeGrade(BasisType.GuildWarTreeGrade.GetInt()),
            BasisType.GuildWarTreeLevel.GetInt()
        );
        lbl_GuildDungeonInfo.Text = string.Format(
            GuildDungeonInfoText.ToText(eSTRING_TYPE.UI),
            BasisType.GuildDungeonOpenLV.GetInt()
        );
    }

    /// <summary>
    /// Grade 1 takes the first entry, 1505, and grade 5 the last, 1493; 0 or 6 gives an empty
    /// string instead of an index error.
    /// </summary>
    public static string GetWorldTreeGrade(int grade) =>
        grade is >= 1 and <= 5 ? TreeGradeTexts[grade - 1].ToText(eSTRING_TYPE.UI) : "";

    public void SetGuildWarDim()
    {
        var guild = GuildStateManager.Instance;
        // Without a guild the level counts as 0, which keeps the cover on for any required level
        // above 0.
        var level = guild.InGuildInfo?.m_guildLevel ?? 0;
        guildWarDim.SetActive(!guild.IsGuildWarQualifiedWorldTree || level < BasisType.GuildWarLevel.GetInt());
    }

    public void SetContentsSched()
    {
        var warClosed = BasisType.GuildWarLockCheck.GetBool();
        GoGuildWarsSchdService.SetActive(warClosed);
        // The service cover takes the place of the requirement cover. SetGuildWarDim can switch
        // the latter on again, so this method has to run after it.
        if (warClosed && guildWarDim.ActiveSelf)
            guildWarDim.SetActive(false);

        GoGuildDungeonSchdService.SetActive(BasisType.GuildDungeonLockCheck.GetBool());
    }

    public void SetRedDot() =>
        guildTreeNew.SetActive(
            RedDotManager.GetActiveRedDot(ServerRedDotType.GUILD_TREE_DAILY_REWARD)
                || RedDotManager.GetActiveRedDot(ServerRedDotType.GUILD_TREE_GIVE_LOVE)
        );

    public void DeactivateGuildDungeonTimeDimBtn()
    {
        // Calling this again during a countdown starts the five seconds anew.
        DeactiveGuildDungeonDimTime = Time.RealtimeSinceStartup;
        LblDeactiveGuildDungeonTime.Text = "";
        // Update only hides this label and writes its text, so it has to be made visible here.
        LblDeactiveGuildDungeonTime.GameObject.SetActive(true);
    }

    /// <summary>A closed content's cover says why it is closed.</summary>
    public void OnClickScheduledDim() =>
        UIManager.Instance.AlertPopupState(ClosedForServiceText.ToText(eSTRING_TYPE.UI));
}
