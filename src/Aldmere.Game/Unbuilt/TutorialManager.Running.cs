namespace Aldmere;

public partial class TutorialManager
{
    public bool IsRunning => Unbuilt.Reached(false);
}
