/*
 * Walks one guest from the logo through agreements, patch and title to server selection, waiting
 * for each screen before picturing or pressing it.
 */
namespace Aldmere.Journeys;

public sealed class FirstLaunchJourney
{
    [Fact, Trait("Journey", "first-launch")]
    public void FirstLaunch()
    {
        using var journey = new Journey("first-launch").Expect(Journey.NoCharacterScene).Launch();
        // The pattern also fails on a null Instance, so the wait goes on until the scene exists.
        journey.Until("the logo", () => LogoScene.Instance is { IsRun: true }).Shot("logo");
        journey.Until("the opening", () => Scenes.Active.Name == "OpeningScene");
        journey.UntilShown("ConfirmButton").Wait(0.5f).Shot("agreements");
        journey.Click("ConfirmButton");
        journey.UntilShown("OkButton").Shot("patch-question");
        journey.Click("OkButton");
        journey.UntilShown("LoadingUIModule").Shot("patch");
        journey.Until("the title", () => Scenes.Active.Name == "TitleScene");
        journey.UntilShown("GuestButton").Wait(1).Shot("title");
        journey.Click("GuestButton");
        journey.UntilShown("EnterButton").Wait(1).Shot("server-selection");
        // Reached only when nothing above threw; otherwise just the using's disposal runs.
        journey.Finish();
    }
}
