/*
 * Both the talk object and its window may be null, so check each in turn.
 */
namespace Aldmere;

public partial class TutorialManager
{
    public TutorialTalk? TutorialTalk { get; set; }
}

public partial class TutorialTalk
{
    public GameObject? TalkWnd { get; set; }
}
