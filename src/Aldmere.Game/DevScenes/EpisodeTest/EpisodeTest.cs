namespace Aldmere;

/// <summary>
/// A stand-alone scene for one episode's chapter map: the town's screen is entered with fresh data, and each release of
/// Home opens the map of the episode written on the scene. Nothing in the game opens it.
/// </summary>
public sealed class EpisodeTest : Behaviour
{
    /// <summary>The episode whose chapters are shown.</summary>
    public int EpisodeIndex { get; set; } = 1001;

    protected override void Awake()
    {
        VData.Instance.Init();
        UIStateManager.Instance.SetNextState(typeof(TownUI_Running));
    }

    protected override void Update()
    {
        if (Input.GetKeyUp(KeyCode.Home))
            UIStateManager.SendEventMessage("OpenChaptermap", EpisodeIndex);
    }
}
