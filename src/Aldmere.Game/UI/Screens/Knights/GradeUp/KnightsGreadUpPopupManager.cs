/*
 * Compares the order's present rank row with the row one rank higher and draws both sides of the
 * grade-up popup. Init does the whole drawing from KnightsData and the rank table, so
 * KnightsGreadUpPopupState can call it again to refresh. A missing next row means the top grade,
 * and the next side then shows dashes. Pressing upgrade only sends the request; nothing here
 * changes the rank.
 */
namespace Aldmere;

/// <summary>
/// The grade-up popup: the order's grade beside the next, and how far its knights points and its heroes' levels are
/// from what the next asks. The cover over the button stays until both suffice; the server judges the rise.
/// </summary>
public sealed class KnightsGreadUpPopupManager : UIBase
{
    private const int GradeText = 1232;
    private const int TopGradeText = 20010;
    private const string NoValue = "-";
    private const string ShortFormat = "[{0}]{1}[-]/{2}";
    private const string EnoughFormat = "{0}/{1}";

    public KnightsRankData? curInfo { get; private set; }

    public KnightsRankData? nextinfo { get; private set; }

    public int TotalLv { get; private set; }

    [Bind]
    public GameObject spr_LeftInfo = null!;

    [Bind]
    public GameObject spr_ArrowDeco = null!;

    [Bind]
    public GameObject spr_RightInfo = null!;

    [Bind]
    public Label lbl_curRankLv = null!;

    [Bind]
    public GameObject[] spr_CurStar = [];

    [Bind]
    public Label lbl_curGroup = null!;

    [Bind]
    public Label lbl_curGetPoint = null!;

    [Bind]
    public Label lbl_nextRankLv = null!;

    [Bind]
    public GameObject[] spr_NextStar = [];

    [Bind]
    public Label lbl_nextGroup = null!;

    [Bind]
    public Label lbl_nextGetPoint = null!;

    [Bind]
    public Label lbl_UpgradePoint = null!;

    [Bind]
    public Label lbl_NeedTotalLevel = null!;

    [Bind]
    public GameObject spr_BtnDim = null!;

    public void Init()
    {
        var rank = KnightsData.KnightsRank;
        var points = KnightsData.KnightsPoint;
        curInfo = KnightsRankDataManager.Instance.Get(rank);
        nextinfo = KnightsRankDataManager.Instance.Get(rank + 1);
        // Without a row for the present rank, the raw rank number still drives the title and
        // stars, while groups and points fall back to 0.
        var current = curInfo?.Rank ?? rank;
        lbl_curRankLv.Text = GradeOf(current);
        ShowStars(spr_CurStar, current);
        lbl_curGroup.Text = Number(curInfo?.GroupCountPerLevel ?? 0);
        lbl_curGetPoint.Text = Number(curInfo?.DailyPointsPerLevel ?? 0);
        spr_LeftInfo.SetActive(nextinfo is not null);
        spr_ArrowDeco.SetActive(nextinfo is not null);
        if (nextinfo is { } next)
        {
            lbl_nextRankLv.Text = GradeOf(next.Rank);
            ShowStars(spr_NextStar, next.Rank);
            lbl_nextGroup.Text = Number(next.GroupCountPerLevel);
            lbl_nextGetPoint.Text = Number(next.DailyPointsPerLevel);
        }
        else
        {
            lbl_nextRankLv.Text = TopGradeText.ToText(eSTRING_TYPE.UI);
            // With the left side and the arrow hidden, the right side moves to its parent's
            // origin.
            spr_RightInfo.Transform.LocalPosition = Vector3.Zero;
            // Copies the star count just drawn on the left, so ShowStars for spr_CurStar must run
            // first. ActiveSelf reads each star's own flag, which hiding spr_LeftInfo does not
            // change.
            ShowStars(spr_NextStar, spr_CurStar.Count(star => star.ActiveSelf));
            lbl_nextGroup.Text = NoValue;
            lbl_nextGetPoint.Text = NoValue;
        }

        // Must precede GetTotalLv and the cover test, which both read TotalLv.
        TotalLv = OwnLevelSum();
        lbl_NeedTotalLevel.Text = nextinfo is null ? NoValue : GetTotalLv();
        lbl_UpgradePoint.Text = nextinfo is null ? NoValue : GetNeedPoint();
        // Exactly reaching a need suffices: with 500 points asked, 499 keeps the cover on and 500
        // lifts it, if the levels suffice as well.
        spr_BtnDim.SetActive(
            nextinfo is null || points < nextinfo.KnightsPoint2Achieve || TotalLv < nextinfo.CharacterLevelSum2Achieve
        );
    }

    /// <summary>
    /// Needs nextinfo to be set; Init calls this and GetNeedPoint only when a next grade exists.
    /// </summary>
    public string GetTotalLv() => Progress(TotalLv, nextinfo!.CharacterLevelSum2Achieve);

    public string GetNeedPoint() => Progress(KnightsData.KnightsPoint, nextinfo!.KnightsPoint2Achieve);

    public void OnCliCkUpgrade() => NetworkManager.Instance.RequestKnightsRankUp().WrapNetworkErrors();

    /// <summary>The held figure against the needed one, the held one drawn red while it falls short.</summary>
    public static string Progress(int held, int needed) =>
        held < needed
            ? string.Format(ShortFormat, GameUtility.GetColorString(eUICOLOR.RED), held, needed)
            : string.Format(EnoughFormat, held, needed);

    /// <summary>The levels of the player's own heroes, one of each class.</summary>
    private static int OwnLevelSum()
    {
        var user = VData.Instance.UserData;
        var classes = Enum.GetValues<eREQUIREMENT_CLASS>().Length;
        var sum = 0;
        // Counting from 0 covers the classes only while the enum's values run 0, 1, 2 and on
        // without gaps.
        for (var value = 0; value < classes; value++)
        {
            var heroClass = (eREQUIREMENT_CLASS)value;
            if (user.ContainMyHero(heroClass))
                sum += user.GetMyHeroActorOrDefault(heroClass, false)?.level ?? 0;
        }

        return sum;
    }

    private static void ShowStars(GameObject[] stars, int shown)
    {
        // Lights stars from the start of the array: a rank of 3 turns on indexes 0 to 2 and turns
        // the rest off, clearing an earlier drawing.
        for (var star = 0; star < stars.Length; star++)
            stars[star].SetActive(star < shown);
    }

    private static string GradeOf(int rank) => string.Format(GradeText.ToText(eSTRING_TYPE.UI), rank);

    private static string Number(int value) => value.ToString(System.Globalization.CultureInfo.CurrentCulture);
}
