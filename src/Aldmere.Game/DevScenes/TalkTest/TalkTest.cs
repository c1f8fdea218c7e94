namespace Aldmere;

/// <summary>
/// A stand-alone scene for a dialogue started by hand: its button stops the talk it started last and plays the talk
/// of the code written on the scene, once the last one has stopped. Nothing in the game opens it.
/// </summary>
public sealed class TalkTest : Behaviour
{
    private const int None = -1;

    /// <summary>The first line of the talk; none plays while it is below zero.</summary>
    public int StartCode { get; set; } = None;

    /// <summary>The cutscene player of the talk started last.</summary>
    public int PlayerID { get; private set; } = None;

    /// <summary>Kept for the stored scene; nothing reads it.</summary>
    public GameObject? Player { get; set; }

    /// <summary>The button's press: a second press while the last talk is still stopping plays nothing.</summary>
    public void OnSimulation()
    {
        ResManager.Instance.Init(false);
        var cutscenes = CutsceneManager.Instance;
        if (PlayerID >= 0)
            cutscenes.StopCutscene(PlayerID);

        if (StartCode < 0)
            return;

        if (cutscenes.IsCompletedStop(PlayerID))
            PlayerID = cutscenes.PlayTalk(StartCode, CutsceneType.Talk, null);
    }
}
