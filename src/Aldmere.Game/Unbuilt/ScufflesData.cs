/*
 * Holds the ticket data, created up front so that it can be read before any reply.
 */
namespace Aldmere;

public partial class ScufflesData
{
    public RecvScufflesTicketData RecvTicketData { get; set; } = new();
}
