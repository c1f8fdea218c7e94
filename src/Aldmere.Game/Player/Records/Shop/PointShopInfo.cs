namespace AldNet;

/// <summary>A product of a shop that sells for points: the guild shop or the knights shop.</summary>
public abstract class PointShopProduct : ClientRecord
{
    public int m_id;
    public int m_product_name_id;
    public int m_product_desc_id;
    public string m_product_icon = "";
    public ePRICE_TYPE m_price_type;
    public float m_price_value;
    public RewardData m_reward = RewardData.Zero;
    public bool m_show_bool;
    public int m_show_number;
    public eBUY_TYPE m_buy_type;
    public eBUY_TERM_TYPE m_buy_term_type;
    public int m_buy_limited_count;
    public bool bIsSoldOut;
    public int m_buy_count;
    public double m_buy_term_remain_time;

    /// <summary>The grade of the buyer's order that the product waits for; none for most products.</summary>
    public virtual int RequiredGrade => 0;
}

/// <summary>
/// A product of the guild shop or the knights shop. Sold-out products sort last, the others by falling show number.
/// </summary>
public abstract class PointShopInfo<TSelf> : PointShopProduct, IComparable<TSelf>, IComparable
    where TSelf : PointShopInfo<TSelf>
{
    public static bool operator <(PointShopInfo<TSelf>? left, PointShopInfo<TSelf>? right) => Compare(left, right) < 0;

    public static bool operator >(PointShopInfo<TSelf>? left, PointShopInfo<TSelf>? right) => Compare(left, right) > 0;

    public static bool operator <=(PointShopInfo<TSelf>? left, PointShopInfo<TSelf>? right) =>
        Compare(left, right) <= 0;

    public static bool operator >=(PointShopInfo<TSelf>? left, PointShopInfo<TSelf>? right) =>
        Compare(left, right) >= 0;

    public int CompareTo(TSelf? other)
    {
        if (other is null)
            return -1;

        return bIsSoldOut != other.bIsSoldOut
            ? bIsSoldOut.CompareTo(other.bIsSoldOut)
            : other.m_show_number.CompareTo(m_show_number);
    }

    public int CompareTo(object? obj) =>
        obj is null or TSelf
            ? CompareTo(obj as TSelf)
            : throw new ArgumentException($"Object must be of type {typeof(TSelf).Name}");

    private static int Compare(PointShopInfo<TSelf>? left, PointShopInfo<TSelf>? right) =>
        Comparer<TSelf>.Default.Compare((TSelf?)left, (TSelf?)right);
}
