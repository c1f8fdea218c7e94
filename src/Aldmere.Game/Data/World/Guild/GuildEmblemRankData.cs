/*
 * Describes one row of the emblem bidding table: a rank, its reward and its emblem pictures.
 * GuildEmblemRankDataManager reads rank_type and rank_range to turn a place in the auction into a
 * grade, and uses IsParticipationAward to pick out the consolation row.
 */
namespace Aldmere;

/// <summary>The emblem and the reward of one rank in the bidding for guild emblems.</summary>
public sealed class GuildEmblemRankData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1), TextRef]
    public int reward_desc;

    [Column(2)]
    public int rank_type;

    /// <summary>
    /// For rows whose type is not 1, GradeOf takes this as the band's upper bound, inclusive. With
    /// bands of 1000, 5000 and 10000, a value of 3000 stops at the second and gives grade 4.
    /// </summary>
    [Column(3)]
    public int rank_range;

    [Column(4, Enum = typeof(eREWARD_TYPE))]
    public int reward_type;

    [Column(5), RewardRef]
    public int reward_codename;

    [Column(6)]
    public int reward_count;

    [Column(7), SpriteRef]
    public string emblem_path = "";

    /// <summary>
    /// Null when the row came with only 8 cells, since the manager's ReadRow then clears it.
    /// </summary>
    [Column(8), AssetRef(TableAssets.PopupPicture)]
    public string? BigEmblemPath;

    private const int ParticipationType = 2;
    private const int ParticipationRange = 10000;

    /// <summary>
    /// Needs both values to match. As the type is not 1, GradeOf counts this row as a band too.
    /// </summary>
    public bool IsParticipationAward => rank_type == ParticipationType && rank_range == ParticipationRange;
}
