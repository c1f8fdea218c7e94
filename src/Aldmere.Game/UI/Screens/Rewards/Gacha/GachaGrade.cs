namespace Aldmere;

/// <summary>The colour of a gacha capsule: an item's or card's rarity less one.</summary>
public enum GachaGrade
{
    N = 0,
    R = 1,
    SR = 2,
    SSR = 3,
    UR = 4,
    EP = 5,
}
