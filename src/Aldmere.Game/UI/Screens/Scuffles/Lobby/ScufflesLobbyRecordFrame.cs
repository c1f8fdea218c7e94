/*
 * Shows the player's own standing in the season, taken from Scuffles.RecvData and the actor. Init
 * fills the plate and the counts and then sets the pouch, and OnCallbackRefresh simply runs it
 * again. Update works apart from Init and keeps the refresh dim and the season's remaining time
 * current. The time is formatted by SeasonLine with a text that Awake loads.
 */
using System.Globalization;

namespace Aldmere;

/// <summary>
/// The player's scuffle season: its plate, ranks, points, wins and kills, the time left in the season, and the pouch
/// that shows when a point reward waits to be claimed.
/// </summary>
public sealed class ScufflesLobbyRecordFrame : Behaviour
{
    private const string Background = "CommonBg/bg_raid_001.PNG";
    private const int SeasonText = 50287;
    private const string ShutPouch = "scuffles_reward_a";
    private const string WaitingPouch = "scuffles_reward_b";
    private const int SecondsPerDay = 86400;
    private const int SecondsPerHour = 3600;
    private const int SecondsPerMinute = 60;
    private const string Counted = "n0";

    [Bind]
    public Picture? tex_Bg;

    [Bind]
    public CharacterNameTagCtrl? nameTagCtrl;

    [Bind]
    public Label? lbl_Lv;

    [Bind]
    public Label? lbl_Name;

    [Bind]
    public Label? LblWinRank;

    [Bind]
    public Label? LblKillRank;

    [Bind]
    public Label? LblPoint;

    [Bind]
    public Label? LblWinCnt;

    [Bind]
    public Label? LblKillCnt;

    [Bind]
    public Label? LblSeason;

    [Bind]
    public GameObject? GoRefreshDim;

    [Bind]
    public Sprite? spr_RewardIcon;

    /// <summary>
    /// Holds a default until Awake replaces it with the game's own text. That text may use three
    /// arguments, in the order days, hours, minutes; a higher placeholder would make string.Format
    /// throw.
    /// </summary>
    public string SeasonTimeStrFormat { get; private set; } = "{0}d {1}h {2}m";

    private static ScufflesData Scuffles => VData.Instance.Scuffles;

    protected override void Awake()
    {
        base.Awake();
        SeasonTimeStrFormat = SeasonText.ToText(eSTRING_TYPE.UI);
    }

    public void Init()
    {
        // If the record or the actor is missing, the whole frame, pouch included, stays as it was.
        if (!Scuffles.RecvData.IsRecvData || Scuffles.RecvData.MyInfo is not { } own)
            return;

        if (VData.Instance.UserData.GetActorOrNull() is not { } actor)
            return;

        EventPanelBase.LoadPicture(tex_Bg, Background);
        nameTagCtrl?.Init(actor, 0, 0);
        lbl_Lv?.Text = ScufflesLobbyRankListItem.LevelLine(actor.level);
        lbl_Name?.Text = actor.name;
        LblWinRank?.Text = Count(own.win_rank);
        LblKillRank?.Text = Count(own.kill_rank);
        LblPoint?.Text = Count(own.point);
        LblWinCnt?.Text = Count(own.win_count);
        LblKillCnt?.Text = Count(own.kill_count);
        RefreshRewardIcon();
    }

    public void OnCallbackRefresh() => Init();

    /// <summary>The pouch bursts while a reward's points are reached and it is not yet claimed.</summary>
    public void RefreshRewardIcon()
    {
        if (spr_RewardIcon == null)
            return;

        // Starts from the shut pouch on each call, so the pouch shuts again once the last waiting
        // reward is claimed. The first waiting reward found ends the search.
        spr_RewardIcon.SpriteName = ShutPouch;
        var points = Scuffles.RecvData.MyInfo?.point ?? 0;
        foreach (var row in ScufflesPointRewardDataManager.Instance.GetAll())
        {
            // A table row with no received entry cannot open the pouch.
            if (Scuffles.RecvRewardData.GetRecvRewardData(row.id) is not { } entry)
                continue;

            // The threshold comes from the table row that the entry's index names, or from the row
            // in hand when there is none. With 100 needed, 100 points and an unclaimed entry open
            // the pouch, while 99 points do not.
            var needed = ScufflesPointRewardDataManager.Instance.Get(entry.index)?.point ?? row.point;
            if (points >= needed && !entry.received)
            {
                spr_RewardIcon.SpriteName = WaitingPouch;
                return;
            }
        }
    }

    protected override void Update()
    {
        base.Update();
        var canRefresh = Scuffles.RecvData.IsRecvTime;
        if (GoRefreshDim != null && GoRefreshDim.ActiveSelf == canRefresh)
            GoRefreshDim.SetActive(!canRefresh);

        // Written on every update so that the time runs down; it stays blank until data has
        // arrived.
        LblSeason?.Text = Scuffles.RecvData.IsRecvData ? SeasonLine(Scuffles.RecvData.RemainSeasonEndSec) : "";
    }

    /// <summary>The season's days, hours and minutes left; a season past its end shows none.</summary>
    public string SeasonLine(int seconds)
    {
        // Each unit is taken from what the larger one leaves, and spare seconds are dropped. 93784
        // seconds give 1 day, then 7384 / 3600 = 2 hours, then 184 / 60 = 3 minutes. A negative
        // time is raised to 0 first, so no part goes below zero.
        var left = Math.Max(0, seconds);
        return string.Format(
            CultureInfo.InvariantCulture,
            SeasonTimeStrFormat,
            left / SecondsPerDay,
            left % SecondsPerDay / SecondsPerHour,
            left % SecondsPerHour / SecondsPerMinute
        );
    }

    private static string Count(int value) => value.ToString(Counted, CultureInfo.InvariantCulture);
}
