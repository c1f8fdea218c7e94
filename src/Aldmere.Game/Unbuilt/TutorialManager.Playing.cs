/*
 * Stays false, even after PlayTutorial is called.
 */
namespace Aldmere;

public partial class TutorialManager
{
    public bool IsPlaying => Unbuilt.Reached(false);
}
