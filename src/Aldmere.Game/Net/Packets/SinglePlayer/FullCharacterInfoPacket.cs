/*
 * Carries thirteen integer values of one hero under keys 1 to 13, with no processing of its own on
 * reading. DungeonInfoPacket requires one under key 3 and wraps it in a CFullHeroInfo.
 */
namespace Aldmere;

/// <summary>The hero's full statistics.</summary>
public sealed class FullCharacterInfoPacket : Packet
{
    [WireKey("1")]
    public int index;

    [WireKey("2")]
    public int level;

    [WireKey("3")]
    public int hp;

    [WireKey("4")]
    public int sp;

    [WireKey("5")]
    public int attack_Power;

    [WireKey("6")]
    public int defence_Power;

    [WireKey("7")]
    public int hit_Rate;

    [WireKey("8")]
    public int evade_Rate;

    [WireKey("9")]
    public int hp_Regen;

    [WireKey("10")]
    public int sp_Regen;

    [WireKey("11")]
    public int move_Speed;

    [WireKey("12")]
    public int critical_Hit_Rate;

    [WireKey("13")]
    public int critical_Evade_Rate;
}
