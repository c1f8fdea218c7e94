/*
 * Gives each monster unit its own MonsterStatus at construction, so MobStatus starts non-null.
 */
namespace Aldmere;

public partial class MonsterUnit : CharUnit
{
    public MonsterStatus MobStatus { get; set; } = new();
}
