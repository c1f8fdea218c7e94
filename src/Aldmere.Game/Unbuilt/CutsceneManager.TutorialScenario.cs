namespace Aldmere;

public partial class CutsceneManager
{
    /// <summary>Starts the tutorial player of a tutorial row, and gives the id it is registered under; -1 on failure.</summary>
    public int PlayTutorialScenario(int index) => Unbuilt.Reached(-1);
}
