namespace Aldmere;

/// <summary>The opening's first page: it waits while the battle loads, when alone a skip may be asked for.</summary>
public sealed class OpeningTutorialStateStart : OpeningTutorialBaseState
{
    /// <summary>A skip asked for before the opening began is taken as soon as it does.</summary>
    public override void OnEnter()
    {
        base.OnEnter();
        if (!Director.IsSkipAsked)
            return;

        Director.IsSkipAsked = false;
        EndOpening(isSkip: true);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "OpenOpeningTutorial")
            return;

        IsOpeningSkip = false;
        UIStateManager.SendEventMessage("DisableOpeningTutorialSkipButton");
        OwnerTutorialPlayer?.SetNextTutorialState(typeof(OpeningTutorialStateStep01));
        (msg as EventMessageEx)?.Response(true);
    }
}
