/*
 * PlayTutorial returns a completed task, so awaiting it continues at once.
 */
namespace Aldmere;

public partial class TutorialManager
{
    public bool IsRunning => Unbuilt.Reached(false);

    public Task PlayTutorial(int id) => Unbuilt.Reached(Task.CompletedTask);
}
