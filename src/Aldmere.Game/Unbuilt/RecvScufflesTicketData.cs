/*
 * The recharge time stays 0 whatever remainSec is passed to SetTicketData, since neither argument
 * is kept.
 */
namespace Aldmere;

public partial class RecvScufflesTicketData
{
    public void SetTicketData(int ticket, int remainSec) => Unbuilt.Reached();
}

public partial class RecvScufflesTicketData
{
    public int RemainChargeTicketSec => Unbuilt.Reached(0);
}
