/*
 * Chapter start request carrying a float time scale, which is not range-checked here.
 */
namespace Aldmere;

public partial class NetworkManager
{
    public Task StartSingleChapter(float timeScale) => Unbuilt.Reached(Task.CompletedTask);
}
