using System.Globalization;

namespace Aldmere;

/// <summary>
/// The result of a match: victory or defeat, the mode, the streak, the points with their bonus, the gold, and the
/// player standing in front with the team mates beside it.
/// </summary>
public sealed class PvPResultPanel : Behaviour
{
    private const int DuelTitle = 30000223;
    private const int FriendlyTitle = 66004;
    private const int OtherTitle = 30000225;
    private const int DefeatLine = 66034;
    private const int StreakLine = 66028;
    private const int VictoryLine = 66033;
    private const int LostStreakLine = 66081;
    private const int SmallStreak = 10;
    private const int MiddleStreak = 50;
    private const float NoBonusRise = 29.3f;
    private const string Counted = "n0";

    [Bind]
    public GameObject? goWin;

    [Bind]
    public GameObject? goDefeat;

    [Bind]
    public Label? LblTitle;

    [Bind]
    public Label? LblWinning;

    [Bind]
    public GameObject? goPoint;

    [Bind]
    public Label? LblPoint;

    [Bind]
    public Label? LblPointSub;

    [Bind]
    public GameObject? goRP;

    [Bind]
    public Label? LblRankPoint;

    [Bind]
    public GameObject? goMirel;

    [Bind]
    public Label? LblGold;

    [Bind]
    public Label? LblPrice;

    [Bind]
    public Label? LblLoseWinningCnt;

    [Bind]
    public GameObject? GoWinReward;

    [Bind]
    public GameObject? GoAllTime;

    [Bind]
    public GameObject? GoAutoMatchBtn;

    [Bind]
    public GameObject? GoKeepWinBtn;

    [Bind]
    public GameObject? GoRecord;

    /// <summary>The blocks that the match paid, laid out again once the ones that do not apply are hidden.</summary>
    [Bind]
    public Grid? gridRewards;

    /// <summary>The ways on from the result, laid out again when one of them is hidden.</summary>
    [Bind]
    public Grid? GridBtns;

    /// <summary>A place for an information button, which this screen leaves as the template has it.</summary>
    [Bind]
    public GameObject? GoOpenInfoBtn;

    /// <summary>Where an effect over the result would stand, which this screen leaves as the template has it.</summary>
    [Bind]
    public GameObject? GoEffectPos;

    /// <summary>The heroes' frame, drawn with the interface's second layer.</summary>
    [Bind]
    public Panel? PnCharFrame;

    /// <summary>The record's frame, drawn with the interface's second layer.</summary>
    [Bind]
    public Panel? PnRecordFrame;

    [Bind]
    public GameObject? GoNone;

    /// <summary>The player standing alone, as a duel shows it, then the two team mates.</summary>
    [Bind]
    public PvPResultCharItem[] CharItemArr = [];

    /// <summary>The team's stand: the player, smaller than a duel shows it, beside its mates.</summary>
    [Bind]
    public GameObject? GoTeamStand;

    /// <summary>The player as the team's stand shows it.</summary>
    [Bind]
    public PvPResultCharItem? TeamOwnItem;

    public PvpInfoData? Data { get; private set; }

    private static PvPData PvP => VData.Instance.PvP;

    /// <summary>The heroes' and the record's frames take the layer of the interface's second panel.</summary>
    protected override void Awake()
    {
        base.Awake();
        if (!UIManager.IsValid())
            return;

        var layer = UIManager.Instance.RootPanel2.GameObject.Layer;
        foreach (var frame in new[] { PnCharFrame, PnRecordFrame })
        {
            if (frame != null && layer > 0)
                frame.GameObject.SetLayerRecursively(layer);
        }
    }

    /// <summary>
    /// Shows the match's result. Without a bonus line the record rises into that line's room, unless the line of a
    /// lost streak stands under the title, where the risen record would cover it.
    /// </summary>
    public void Init(CPvpResultPlayer? result)
    {
        if (result is null)
            return;

        Data ??= PvP.ModeData;
        var isWin = result.m_win == 1;
        GameUtility.SetActive(goWin, isWin);
        GameUtility.SetActive(goDefeat, !isWin);
        LblTitle?.Text = TitleOf(PvP.Mode).ToText(eSTRING_TYPE.UI);
        LblWinning?.Text = StreakText(isWin, result.m_winning_streak_count);
        SetEnableBtns(false);
        SetKeepWinningBtn(isWin, result.m_last_winning_streak_count);
        InitCharSlotArr(result);
        var isBonus = isWin && result.m_point_bonus > 0;
        InitRewards(result, isBonus, isWin);
        var keepsItsPlace = isBonus || LblLoseWinningCnt is { GameObject.ActiveSelf: true };
        GoAllTime?.Transform.LocalPosition = keepsItsPlace ? Vector3.Zero : new Vector3(0, NoBonusRise, 0);
    }

    /// <summary>The mode's name over the result: a ranked duel, a friendly duel, or a team battle.</summary>
    public static int TitleOf(ePVP_MODE_TYPE mode) =>
        mode switch
        {
            ePVP_MODE_TYPE.INDIVIDUAL_GAME => DuelTitle,
            ePVP_MODE_TYPE.FRIENDLY_GAME => FriendlyTitle,
            _ => OtherTitle,
        };

    /// <summary>The line under the title: the defeat's, a streak's count, or a single victory's.</summary>
    public static string StreakText(bool isWin, int streak) =>
        !isWin ? DefeatLine.ToText(eSTRING_TYPE.UI)
        : streak > 1 ? StreakLine.ToCountText(streak, eSTRING_TYPE.UI)
        : VictoryLine.ToText(eSTRING_TYPE.UI);

    /// <summary>Only a ranked duel offers to be played again from here.</summary>
    public void SetEnableBtns(bool enable) =>
        GameUtility.SetActive(GoAutoMatchBtn, PvP.Mode == ePVP_MODE_TYPE.INDIVIDUAL_GAME);

    /// <summary>
    /// The line of a lost streak shows only under a defeat that ended one; a first loss, or one after a loss, ended
    /// none. The keeping of it is offered for its price.
    /// </summary>
    public void SetKeepWinningBtn(bool isWin, int winningCnt)
    {
        var hasEnded = winningCnt >= 1 && !isWin;
        var isOffered = hasEnded && Data is not null;
        SetEnableKeepWinningBtn(false);
        LblLoseWinningCnt?.Text = LostStreakLine.ToCountText(winningCnt, eSTRING_TYPE.UI);
        GameUtility.SetActive(LblLoseWinningCnt, hasEnded);
        if (isOffered)
            LblPrice?.Text = "x " + GetKeepWinningStreakPrice(winningCnt);
    }

    /// <summary>The keeping of a streak is switched off on this screen: its button never shows.</summary>
    public void SetEnableKeepWinningBtn(bool enable)
    {
        GameUtility.SetActive(GoKeepWinBtn, false);
        GridBtns?.RepositionNow = true;
    }

    /// <summary>What keeping a broken streak costs, in three tiers of its length.</summary>
    public int GetKeepWinningStreakPrice(int winningCnt) =>
        Data is not { } row ? 0
        : winningCnt <= SmallStreak ? row.game_winning_streak_ruby_10
        : winningCnt <= MiddleStreak ? row.game_winning_streak_ruby_50
        : row.game_winning_streak_ruby_100;

    public void SetEnterPointLabel() { }

    /// <summary>
    /// The player alone, or beside the other members of its side on the team's stand; the note when none stood there.
    /// </summary>
    public void InitCharSlotArr(CPvpResultPlayer result)
    {
        var ownHero = VData.Instance.UserData.HeroIndex;
        var mates = (PvP.AllyHeroes ?? []).OfType<AldNet.CBattleHeroInfo>().Where(h => h.m_index != ownHero).ToList();
        var isTeam = mates.Count > 0 && GoTeamStand != null && TeamOwnItem != null;
        GameUtility.SetActive(GoTeamStand, isTeam);
        var alone = CharItemArr.FirstOrDefault();
        if (alone != null)
            alone.GameObject.SetActive(!isTeam);

        if ((isTeam ? TeamOwnItem : alone) is { } own)
            own.InitAvatar(result);

        for (var slot = 1; slot < CharItemArr.Length; slot++)
        {
            var hasMate = slot - 1 < mates.Count;
            SetEnableCharSlot(slot, hasMate);
            if (hasMate)
                CharItemArr[slot].Init(slot, mates[slot - 1]);
        }

        GameUtility.SetActive(GoNone, mates.Count == 0);
    }

    public bool SetEnableCharSlot(int idx, bool enable)
    {
        if (idx < 0 || idx >= CharItemArr.Length)
            return false;

        CharItemArr[idx].GameObject.SetActive(enable);
        return true;
    }

    public void InitRewards(CPvpResultPlayer result, bool isBonusPoint, bool isWin)
    {
        GameUtility.SetActive(GoRecord, PvP.Mode != ePVP_MODE_TYPE.FRIENDLY_GAME);
        LblPoint?.Text = (result.m_point + result.m_point_bonus).ToString(Counted, CultureInfo.InvariantCulture);
        LblPointSub?.Text = isBonusPoint
            ? "+" + result.m_point_bonus.ToString(Counted, CultureInfo.InvariantCulture)
            : "";
        GameUtility.SetActive(GoWinReward, isWin);
        GameUtility.SetActive(goRP, false);
        LblRankPoint?.Text = (Data?.play_rank_point ?? 0).ToString(Counted, CultureInfo.InvariantCulture);
        LblGold?.Text = result.m_gold.ToString(Counted, CultureInfo.InvariantCulture);
        gridRewards?.Reposition();
    }

    public void RemoveUnitArr()
    {
        foreach (var item in CharItemArr)
            item.RemoveUnit();

        TeamOwnItem?.RemoveUnit();
    }
}
