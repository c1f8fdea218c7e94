namespace Aldmere;

public partial class RecvScufflesTicketData
{
    public void SetTicketData(int ticket, int remainSec) => Unbuilt.Reached();
}
