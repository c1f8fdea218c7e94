namespace Aldmere;

/// <summary>The opening's first page: it waits while the battle loads, when alone a skip may be asked for.</summary>
public sealed class OpeningTutorialStateStart : OpeningTutorialBaseState
{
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
