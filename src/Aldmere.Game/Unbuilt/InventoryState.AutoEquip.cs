namespace Aldmere;

public sealed partial class InventoryState
{
    public Task AutoEquipItems() => Unbuilt.Reached(Task.CompletedTask);

    public Task AutoUnEquipItems() => Unbuilt.Reached(Task.CompletedTask);
}
