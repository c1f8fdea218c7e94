namespace Aldmere;

/// <summary>The columns that the guild's shop and the knights' shop have in common.</summary>
public abstract class CommunityShopRow : TableRow
{
    [Column(0)]
    public int id;

    [Column(3)]
    public string product_icon = "";

    [Column(4)]
    public ePRICE_TYPE price_type;

    [Column(6)]
    public RewardData reward = RewardData.Zero;

    [Column(9, Name = "show_bool")]
    public int ShowFlag;

    [Column(10)]
    public int show_number;

    [Column(11)]
    public eBUY_TYPE buy_type;

    [Column(12)]
    public eBUY_TERM_TYPE buy_term_type;

    [Column(13)]
    public int buy_limited_count;

    public bool show_bool => ShowFlag == 1;
}
