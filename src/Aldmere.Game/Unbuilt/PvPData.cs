/*
 * Holds the faction and both hero line-ups; callers that need them kept must assign the
 * properties, since the setter methods just record calls.
 */
namespace Aldmere;

public partial class PvPData
{
    public int Faction { get; set; }
    /// <summary>
    /// Both the array and its entries may be null, so check each one.
    /// </summary>
    public CBattleHeroInfo?[]? AllyHeroes { get; set; }
    public CBattleHeroInfo?[]? EnemyHeroes { get; set; }

    public void SetAllyHeroes(CBattleHeroInfo?[] heroes) => Unbuilt.Reached();

    public void SetEnemyHeroes(CBattleHeroInfo?[] heroes) => Unbuilt.Reached();

    public void SetPvPEnterPointData(int point, int remainSec, bool isRefresh) => Unbuilt.Reached();
}
