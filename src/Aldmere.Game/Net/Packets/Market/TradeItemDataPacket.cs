/*
 * Describes an offered item with its stall, price, sale state and growth. Reading fills the keyed
 * fields first, then adjusts the abilities and the stall id from them. TradeItemParamPacket can be
 * built from the result.
 */
namespace Aldmere;

/// <summary>An item on the trade exchange or a stall. A stall without an owner is read with a negative id.</summary>
public sealed class TradeItemDataPacket : Packet
{
    [WireKey("1")]
    public long stallItemUID;

    [WireKey("2")]
    public int stallUID;

    [WireKey("3")]
    public int buyerUID;

    [WireKey("4")]
    public long itemUID;

    [WireKey("5")]
    public int itemTableID;

    /// <summary>
    /// Starts at 1, so a packet built without a count stands for a single item.
    /// </summary>
    [WireKey("6")]
    public int count = 1;

    [WireKey("7")]
    public int cardSlotCount;

    [WireKey("8")]
    public int cardGrade;

    [WireKey("9")]
    public AbilityPacket[]? abilities;

    [WireKey("10")]
    public int level;

    [WireKey("11")]
    public int exp;

    [WireKey("12")]
    public int unitPrice;

    [WireKey("13")]
    public int albaRoomIndex;

    [WireKey("14")]
    public eSTALL_SELL_STATE sellState;

    [WireKey("15")]
    public long remainTime;

    /// <summary>
    /// Nullable, so that an owner that was not sent differs from an owner sent as 0.
    /// </summary>
    [WireKey("16")]
    public int? ownerCID;

    [WireKey("99")]
    public int bonusAbility;

    [WireKey("e")]
    public bool exchange_bool;

    [WireKey("u")]
    public int unbind_remain_count;

    public override void Initialize(Response response)
    {
        base.Initialize(response);
        if (abilities is not null)
            abilities = GameUtility.SetGrowthItemAbility(itemTableID, level, abilities);
        // A null owner does not equal 0, so only an owner sent as 0 turns stall 7 into -7.
        if (ownerCID == 0)
            stallUID = -stallUID;
    }
}
