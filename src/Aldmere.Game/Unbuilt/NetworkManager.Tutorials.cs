/*
 * Tutorial start and finish requests, keyed by the same progress enum. The start callback may be
 * null and is not invoked here.
 */
namespace Aldmere;

public partial class NetworkManager
{
    public Task RequestTutorialStart(eTUTORIAL_PROGRESS progress, Action<bool>? callback) =>
        Unbuilt.Reached(Task.CompletedTask);

    public Task RequestTutorialFinish(eTUTORIAL_PROGRESS progress, bool notSkip) => Unbuilt.Reached(Task.CompletedTask);
}
