/*
 * Holds one boss entry of WorldBossInfoData, made of eight integers. The two element types are
 * stored as plain integers; the second constructor takes them as enums, and two properties give
 * them back as enums. Equality and hash both rest on Identity, which leaves out the defence and
 * element values.
 */
namespace Aldmere;

/// <summary>One world boss and the powers that are recommended against it.</summary>
public readonly record struct WorldBossSpawnList(
    int bossNum,
    [RowRef(ResourceType.MobDataDB)] int bossIndex,
    int recommendAttackPower,
    int reCommendDefence,
    [Column(Name = "recommendElementAttackType", Enum = typeof(eRECOMMEND_ELEMENT_ATTACK_TYPE))]
        int _recommendelementAttackType,
    int recommendElementAttackPower,
    [Column(Name = "recommendElementDefenceType", Enum = typeof(eRECOMMEND_ELEMENT_DEFENCE_TYPE))]
        int _recommendElementDefenceType,
    int recommendElementDefence
) : ISelfComparer<WorldBossSpawnList>
{
    public WorldBossSpawnList(
        int number,
        int index,
        int attack,
        int defence,
        eRECOMMEND_ELEMENT_ATTACK_TYPE attackElement,
        int elementAttack,
        eRECOMMEND_ELEMENT_DEFENCE_TYPE defenceElement,
        int elementDefence
    )
        : this(number, index, attack, defence, (int)attackElement, elementAttack, (int)defenceElement, elementDefence)
    { }

    public eRECOMMEND_ELEMENT_ATTACK_TYPE recommendElementAttackType =>
        (eRECOMMEND_ELEMENT_ATTACK_TYPE)_recommendelementAttackType;

    public eRECOMMEND_ELEMENT_DEFENCE_TYPE recommendElementDefenceType =>
        (eRECOMMEND_ELEMENT_DEFENCE_TYPE)_recommendElementDefenceType;

    /// <summary>
    /// Two entries with the same boss number, boss id and attack power are equal, even if one
    /// recommends 500 defence and the other 900.
    /// </summary>
    private (int, int, int) Identity => (bossNum, bossIndex, recommendAttackPower);

    public bool Equals(WorldBossSpawnList other) => Identity == other.Identity;

    public override int GetHashCode() => Identity.GetHashCode();
}
