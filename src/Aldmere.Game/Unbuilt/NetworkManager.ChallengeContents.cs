/*
 * The scuffles records request takes no arguments and passes along a completed task.
 */
namespace Aldmere;

public partial class NetworkManager
{
    public Task RequestScufflesRecords() => Unbuilt.Reached(Task.CompletedTask);
}
