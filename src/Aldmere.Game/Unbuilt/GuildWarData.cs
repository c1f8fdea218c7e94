/*
 * Hero lists for the two sides of a guild war, with calls to set them up.
 */
namespace Aldmere;

public partial class GuildWarData
{
    /// <summary>
    /// Null until assigned, so check both lists before enumerating them.
    /// </summary>
    public List<CBattleHeroInfo>? AllyHeroes { get; set; }
    public List<CBattleHeroInfo>? EnemyHeroes { get; set; }

    public void Init() => Unbuilt.Reached();

    public void AddUnit(PlayerUnit? unit, bool isAlly) => Unbuilt.Reached();

    public void SetAllyHeroes(List<CBattleHeroInfo> list) => Unbuilt.Reached();

    public void SetEnemyHeroes(List<CBattleHeroInfo> heroList) => Unbuilt.Reached();
}
