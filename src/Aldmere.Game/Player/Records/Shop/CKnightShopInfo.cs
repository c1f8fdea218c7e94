/*
 * Carries a knights shop product, filled from its table row, and reports its knight grade as the
 * grade required of the buyer.
 */
namespace AldNet;

/// <summary>A product of the knights shop.</summary>
public sealed class CKnightShopInfo : PointShopInfo<CKnightShopInfo>
{
    public int m_knight_grade;

    public override int RequiredGrade => m_knight_grade;

    public CKnightShopInfo() { }

    public CKnightShopInfo(KnightShopInfoData data)
    {
        OverWrite(data);
    }

    public void OverWrite(KnightShopInfoData data)
    {
        // Clearing must come before the copies, or it would undo them. The sold-out mark, buy
        // count and remaining term are not in the copies below.
        clear();
        m_id = data.id;
        m_product_name_id = data.product_name;
        m_product_desc_id = data.product_desc;
        m_product_icon = data.product_icon;
        m_price_type = data.price_type;
        m_price_value = data.price_value;
        m_reward = data.reward;
        m_show_bool = data.show_bool;
        m_show_number = data.show_number;
        m_buy_type = data.buy_type;
        m_buy_term_type = data.buy_term_type;
        m_buy_limited_count = data.buy_limited_count;
        m_knight_grade = data.knight_grade;
    }
}
