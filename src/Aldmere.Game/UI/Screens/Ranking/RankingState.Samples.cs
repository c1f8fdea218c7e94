/*
 * Generates twenty rows and an own row for a tab, then sends them as the same event that carries a
 * requested board, so OnEvent caches and draws them the same way. Tabs up to LastHeroBoard get
 * hero rows, later ones account rows. No time or pool event is sent, so those parts of the screen
 * keep what they had.
 */
using AldNet;

namespace Aldmere;

// A board of made-up rows, for looking at the screen without a server: no path of the screen calls it.
public sealed partial class RankingState
{
    private const int SampleRows = 20;
    private const int SampleGroup = 1;
    private const int LowestOwnScore = 200;
    private const int HighestOwnScore = 9000;
    private const int LowestOwnPlace = 25;
    private const int HighestOwnPlace = 100;
    /// <summary>
    /// Splits the tabs by enum order: a value above this one counts as an account board, so a new
    /// tab's place in the enum decides which rows it gets.
    /// </summary>
    private const eRANK_TAB_TYPE LastHeroBoard = eRANK_TAB_TYPE.BATTLE_POINT_CLASS;

    /// <summary>The first two groups of classes, from which the rows of the hero boards take theirs.</summary>
    private static readonly eREQUIREMENT_CLASS[] SampleClasses =
    [
        eREQUIREMENT_CLASS.SWORDMAN,
        eREQUIREMENT_CLASS.THIEF,
        eREQUIREMENT_CLASS.MAGICIAN,
        eREQUIREMENT_CLASS.MERCHANT,
        eREQUIREMENT_CLASS.KNIGHT,
        eREQUIREMENT_CLASS.CRUSADER,
        eREQUIREMENT_CLASS.ROGUE,
        eREQUIREMENT_CLASS.ASSASSIN,
    ];

    public void SetDummyRanking(eRANK_TAB_TYPE tab)
    {
        var user = VData.Instance.UserData;
        var hero = user.GetActor();
        var isAccountBoard = tab > LastHeroBoard;
        var isClassBoard = tab is eRANK_TAB_TYPE.SEASON_CLASS or eRANK_TAB_TYPE.BATTLE_POINT_CLASS;
        var rows = Enumerable
            .Range(1, SampleRows)
            .Select(place =>
                isAccountBoard
                    ? new CRankInfo(place, tab)
                    : new CRankInfo(
                        isClassBoard ? hero.pClass : SampleClasses[Rng.Range(0, SampleClasses.Length)],
                        place,
                        tab
                    )
            )
            .ToList();
        // The lowest own place, 25, lies past the 20 listed rows, so the own row shares no place
        // with them.
        var ownPlace = Rng.Range(LowestOwnPlace, HighestOwnPlace);
        var own = isAccountBoard ? new CRankInfo(ownPlace, tab) : new CRankInfo(hero.pClass, ownPlace, tab);
        own.totalPoint = Rng.Range(LowestOwnScore, HighestOwnScore);
        if (isAccountBoard)
        {
            own.uid = user.UID;
            own.heroName = KnightsData.KnightsName;
        }
        else
        {
            own.cid = (int)hero.index;
            own.heroIndex = hero.index;
            own.heroName = hero.name;
            own.heroLevel = hero.level;
        }

        // The order must match the positions OnEvent reads: tab, own row, rows, group.
        UIStateManager.SendEventMessage("Res_requestRankData", tab, own, rows, SampleGroup);
    }
}
