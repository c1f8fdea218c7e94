/*
 * Guild war entrance request, which takes no arguments and passes a completed task.
 */
namespace Aldmere;

public partial class NetworkManager
{
    public Task RequestGuildWarEntrance() => Unbuilt.Reached(Task.CompletedTask);
}
