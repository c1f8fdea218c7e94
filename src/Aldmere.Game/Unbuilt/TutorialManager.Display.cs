/*
 * Reports 0 as the active tutorial, before and after ClearTutorial.
 */
namespace Aldmere;

public partial class TutorialManager
{
    public void ClearTutorial() => Unbuilt.Reached();

    public int GetActiveTutorialId() => Unbuilt.Reached(0);
}
