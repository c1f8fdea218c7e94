/*
 * Ties a number of scuffle points to one reward, whose type, code and count sit in separate
 * columns.
 */
namespace Aldmere;

/// <summary>A reward that scuffle points unlock.</summary>
public sealed class ScufflesPointRewardData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1)]
    public int point;

    [Column(2, Enum = typeof(eREWARD_TYPE))]
    public int type;

    [Column(3), RewardRef]
    public int codename;

    [Column(4)]
    public int count;
}
