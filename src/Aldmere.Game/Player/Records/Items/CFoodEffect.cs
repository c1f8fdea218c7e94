/*
 * Copies a running buff from a server packet, a food table row or the buff manager's entry into
 * the same four fields. The seconds left are a snapshot taken at construction, and nothing here
 * counts them down.
 */
namespace AldNet;

/// <summary>A running food or costume buff, as shown to the player.</summary>
public sealed class CFoodEffect : ClientRecord
{
    public eBUFF_GROUP_TYPE m_foodtype;
    public int m_foodID;
    public int m_effectID;
    public float remainSeconds;

    public CFoodEffect() { }

    public CFoodEffect(CostumeAndFoodBuffInfoPacket packet)
    {
        m_foodtype = packet.BuffGroupType;
        m_foodID = packet.ProductID;
        m_effectID = packet.BuffOptionID;
        remainSeconds = packet.BuffRemainTime.AsSeconds;
    }

    public CFoodEffect(FoodBuffData data)
    {
        m_foodtype = (eBUFF_GROUP_TYPE)data.food_type;
        m_foodID = data.id;
        m_effectID = data.food_ability;
        remainSeconds = data.food_effecttime;
    }

    public CFoodEffect(BuffManager.BuffInfo info)
    {
        m_foodtype = info.BuffGroup;
        m_foodID = info.ProductID;
        m_effectID = info.OptionID;
        // Measured against the server clock and not clamped, so it is negative once the expiration
        // has passed.
        remainSeconds = (float)(info.Expiration - ServerTime.UtcNow).TotalSeconds;
    }
}
