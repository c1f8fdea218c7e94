/*
 * Both calls pass an already completed task, leaving an await nothing to wait for.
 */
namespace Aldmere;

public sealed partial class InventoryState
{
    public Task AutoEquipCards() => Unbuilt.Reached(Task.CompletedTask);

    public Task AutoUnEquipCards() => Unbuilt.Reached(Task.CompletedTask);
}
