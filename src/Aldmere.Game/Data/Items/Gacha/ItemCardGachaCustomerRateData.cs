/*
 * Has no Column attributes, so its values come from whoever creates it; until then the list is
 * null and the id and eight rates are 0.
 */
namespace Aldmere;

/// <summary>Room for the chances of a card draw's rarities.</summary>
public sealed class ItemCardGachaCustomerRateData
{
    public int id;
    public List<int>? customer_Card_Rating_Rate;
    public int customer_card_rating_rate_1;
    public int customer_card_rating_rate_2;
    public int customer_card_rating_rate_3;
    public int customer_card_rating_rate_4;
    public int customer_card_rating_rate_5;
    public int customer_card_rating_rate_6;
    public int customer_card_rating_rate_7;
    public int customer_card_rating_rate_8;
}
