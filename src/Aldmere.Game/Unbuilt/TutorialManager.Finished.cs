/*
 * Counts each tutorial as finished, so steps that depend on one are not held back.
 */
namespace Aldmere;

public partial class TutorialManager
{
    public bool IsSkip { get; set; }

    public static bool IsFinishedTutorial(int tutorialIndex) => Unbuilt.Reached(true);
}
