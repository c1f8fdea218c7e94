namespace Aldmere;

public partial class CutsceneManager
{
    /// <summary>The id of a playing cutscene that has not finished stopping.</summary>
    public bool TryGetPlayingId(out int id)
    {
        id = -1;
        return Unbuilt.Reached(false);
    }

    public void StopCutscene(int id) => Unbuilt.Reached();
}
