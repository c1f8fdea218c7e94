namespace Aldmere.LocalServer.Tests;

/// <summary>
/// What a client holds after joining and then taking in each answer's update block as the game does: a stack is
/// replaced whole by its id, a deleted one goes, the money is absolute, and an expansion names the new size.
/// </summary>
internal sealed class ClientBag(Holdings joined)
{
    private const string CapacityKey = "2";

    private readonly Dictionary<long, Held> items = joined.Items.ToDictionary(item => item.Id);
    private long gold = joined.Gold;
    private int ruby = joined.Ruby;
    private const string KindKey = "1";

    private int capacity = joined.Capacity;
    private int storageCapacity = joined.StorageCapacity;

    public Holdings Now => new([.. items.Values.OrderBy(item => item.Id)], gold, ruby, capacity, storageCapacity);

    public void Take(ISFSObject answer, Protocol protocol, ISFSObject asked)
    {
        var reply = new Response(answer);
        if (!reply.isSuccess)
            return;

        if (protocol == Protocol.INVEN_EXPAND && (eINVENTORY)asked.GetInt(KindKey) == eINVENTORY.STORAGE_ITEM)
            storageCapacity = reply.GetInt(CapacityKey);
        else if (protocol == Protocol.INVEN_EXPAND)
            capacity = reply.GetInt(CapacityKey);
        if (!reply.ContainsKey(Response.CharacterUpdateKey))
            return;

        var update = reply.GetCUD();
        foreach (var change in update.items ?? [])
        {
            var item = Bag.Read(change.char_item);
            if (change.dirty_type == eDIRTY_TYPE.DELETE)
                items.Remove(item.Id);
            else
                items[item.Id] = item;
        }

        gold = update.mirel ?? gold;
        ruby = update.ruby ?? ruby;
    }
}
