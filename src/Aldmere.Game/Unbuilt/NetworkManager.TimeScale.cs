/*
 * Sends a time scale change; the value is neither clamped nor applied here.
 */
namespace Aldmere;

public partial class NetworkManager
{
    public Task SendTimeScale(float timeScale) => Unbuilt.Reached(Task.CompletedTask);
}
