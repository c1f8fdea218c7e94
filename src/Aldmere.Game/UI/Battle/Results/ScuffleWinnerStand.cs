namespace Aldmere;

/// <summary>
/// A hero standing beside the scuffle's result, as a duel's result stands its player: the winner under its caption,
/// which is the player's own hero when it won, else the one hero left standing. When the fight has no single winner
/// yet, as for one who fell and asked for its result while others fight on, the player's own hero stands there alone.
/// </summary>
public sealed class ScuffleWinnerStand : PvPLoadingCharItem
{
    /// <summary>The caption that names the hero below it the winner.</summary>
    [Bind]
    public Label? LblWinner;

    protected override string UnitObjectName => "ScuffleWinner";

    public void Show(RecvScufflesResultData result)
    {
        var winner = result.IsWin ? null : LastStanding();
        GameUtility.SetActive(LblWinner, result.IsWin || winner is not null);
        if (winner is null)
            InitAvatar();
        else
            InitHero(winner);
    }

    /// <summary>The one opponent left standing, when only one is.</summary>
    private static ActorData? LastStanding()
    {
        var standing = VData.Instance.Scuffles.GetEnemyUnitList();
        return standing.Count == 1 ? standing[0].PcStatus.Actor : null;
    }
}
