/*
 * Finds the clip for a unit's state by taking the controller name from the hero's class or the
 * monster's table row and passing it to the lookup by path and state.
 */
using System.Diagnostics.CodeAnalysis;

namespace Aldmere;

public sealed partial class AniDataDataManager
{
    public bool TryGetValue(CharUnit? unit, estateCode state, [NotNullWhen(true)] out AniDataData? row)
    {
        // The default arm, which also takes null, returns false without assigning the row.
        row = null;
        return unit switch
        {
            PlayerUnit hero => TryGetValue(hero, state, out row),
            MonsterUnit monster => TryGetValue(monster, state, out row),
            _ => false,
        };
    }

    /// <summary>
    /// A hero without an actor gives an empty path, which holds no backslash and so finds nothing.
    /// </summary>
    public bool TryGetValue(PlayerUnit hero, estateCode state, [NotNullWhen(true)] out AniDataData? row) =>
        TryGetValue(
            hero.PcStatus.Actor is { } actor ? BasisType.AniControllerName.GetString((int)actor.pClass) : "",
            state,
            out row
        );

    public bool TryGetValue(MonsterUnit monster, estateCode state, [NotNullWhen(true)] out AniDataData? row) =>
        TryGetValue(monster.MobStatus.TableInfo?.anicontroller_name ?? "", state, out row);
}
