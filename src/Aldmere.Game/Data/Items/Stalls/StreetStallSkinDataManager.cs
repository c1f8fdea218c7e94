namespace Aldmere;

/// <summary>Holds the looks of street stalls by id.</summary>
public sealed class StreetStallSkinDataManager()
    : DataTable<StreetStallSkinDataManager, StreetStallSkinData>(ResourceType.StreetStallSkinDataDB, row => row.id)
{
    /// <summary>The keeper that a ticket hires, or 0.</summary>
    public int GetNpcId(int ticketId) => EntireItems.FirstOrDefault(row => row.ticket_id == ticketId)?.npc_id ?? 0;
}
