namespace Aldmere;

// Starting players and asking about them by id.
public partial class CutsceneManager
{
    /// <summary>Starts a talk, reward talk, tutorial talk or tutorial focus; -1 when none could be made.</summary>
    public int PlayTalk(int startCode, CutsceneType type, Action? endCallback)
    {
        if (CutsceneFSM is null)
            return -1;

        object?[] parameters = endCallback is null ? [type, startCode] : [type, startCode, endCallback];
        var player = CutsceneFSM.SetNextState(typeof(CutscenePlayer), parameters) as CutscenePlayerBase;
        return player is null ? -1 : Register(player);
    }

    /// <summary>Starts the player of a tutorial row, or of a local tutorial for an index below zero.</summary>
    public int PlayTutorialPlayer(int index)
    {
        if (CutsceneFSM is null)
            return -1;

        var player = CutsceneFSM.SetNextState(typeof(CutsceneTutorialPlayer), index) as CutscenePlayerBase;

        // The player enters at once, so that it hears the events that its start brings.
        CutsceneFSM.Update();
        return player is null ? -1 : Register(player);
    }

    /// <summary>The same as <see cref="PlayTutorialPlayer"/>, for the tutorials that follow a scenario chapter.</summary>
    public int PlayTutorialScenario(int index) => PlayTutorialPlayer(index);

    public CutscenePlayerBase? GetPlayer(int ID) => PlayingPlayers.GetValueOrDefault(ID);

    public void StopCutscene(int ID) => GetPlayer(ID)?.Stop();

    public bool IsCompletedStop(int ID) => GetPlayer(ID)?.IsCompletedStop() ?? true;

    public bool IsPlaying(int ID) => GetPlayer(ID) is { } player && !player.IsCompletedStop();

    public bool IsPlaying() => PlayingPlayers.Values.Any(player => !player.IsCompletedStop());

    public bool TryGetPlayingId(out int id)
    {
        foreach (var (playingId, player) in PlayingPlayers)
        {
            if (player.IsCompletedStop())
                continue;

            id = playingId;
            return true;
        }

        id = 0;
        return false;
    }

    /// <summary>
    /// Registers a started player and plays it. An id that is still in use after the counter came round is passed
    /// over, so that the registry never loses a running player.
    /// </summary>
    private int Register(CutscenePlayerBase player)
    {
        var id = TakeId();
        for (var tries = 0; PlayingPlayers.ContainsKey(id) && tries < IdRange; tries++)
            id = TakeId();

        PlayingPlayers[id] = player;
        player.ID = id;
        player.Play();
        return id;
    }

    private int TakeId()
    {
        var id = NextID % IdRange;
        NextID++;
        return id;
    }
}
