/*
 * Holds one plain table row of base statistics with no logic; each field's attribute gives the
 * column that fills it.
 */
namespace Aldmere;

/// <summary>The base statistics of a character at one level.</summary>
public sealed class CharacterBaseInfoData : TableRow
{
    /// <summary>
    /// Separate from the level in the next column, so one must not be used as the other.
    /// </summary>
    [Column(0)]
    public int id;

    [Column(1)]
    public int level;

    [Column(2)]
    public int need_exp;

    [Column(3)]
    public int hp;

    [Column(4)]
    public int sp;

    [Column(5)]
    public int attack_power;

    [Column(6)]
    public int defence_power;

    [Column(7)]
    public int base_defence_power_rate;

    /// <summary>
    /// Hit, evade, critical hit and critical evade each pair a rate column with a base column right
    /// after it.
    /// </summary>
    [Column(8)]
    public int hit_rate;

    [Column(9)]
    public int base_hit;

    [Column(10)]
    public int evade_rate;

    [Column(11)]
    public int base_evade;

    [Column(12)]
    public int hp_regen;

    [Column(13)]
    public int sp_regen;

    [Column(14)]
    public int move_speed;

    [Column(15)]
    public int critical_hit_rate;

    [Column(16)]
    public int base_cratical_hit;

    [Column(17)]
    public int critical_evade_rate;

    [Column(18)]
    public int base_critical_evade;

    [Column(19)]
    public int get_skill_point;

    /// <summary>
    /// Four consecutive columns, 20 to 23, one for each numbered skill.
    /// </summary>
    [Column(20)]
    public int get_open_skill_1;

    [Column(21)]
    public int get_open_skill_2;

    [Column(22)]
    public int get_open_skill_3;

    [Column(23)]
    public int get_open_skill_4;

    [Column(24)]
    public int max_ap_point;
}
