/*
 * Pavo point balance and account linking; linking needs a uid, unlinking takes no argument.
 */
namespace Aldmere;

public partial class NetworkManager
{
    public Task RequestPavoMyPoint() => Unbuilt.Reached(Task.CompletedTask);

    public Task RequestPavoAccountLink(string uid) => Unbuilt.Reached(Task.CompletedTask);

    public Task RequestPavoAccountUnLink() => Unbuilt.Reached(Task.CompletedTask);
}
