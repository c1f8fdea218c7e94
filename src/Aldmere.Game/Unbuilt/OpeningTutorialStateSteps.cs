namespace Aldmere;

/// <summary>The opening's pages from the bridge on are not written yet: the first says so and ends it as played.</summary>
public sealed class OpeningTutorialStateStep10 : OpeningTutorialBaseState
{
    public override void Play()
    {
        Unbuilt.Reached();
        Owner?.StartRoutine(EndNextFrame());
    }

    private static IEnumerator EndNextFrame()
    {
        yield return null;
        CutsceneManager.SendEventMessage("CompleteOpeningTutorial");
    }
}

public sealed class OpeningTutorialStateStep36 : OpeningTutorialBaseState
{
    public override void Play() => Unbuilt.Reached();
}
