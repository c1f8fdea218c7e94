namespace Aldmere.Journeys;

public sealed class FirstLaunchJourney
{
    [Fact]
    public void FirstLaunch()
    {
        using var journey = new Journey("first-launch").Launch();
        journey.Until("the logo", () => LogoScene.Instance is { IsRun: true }).Shot("logo");
        journey.Until("the opening", () => Scenes.Active.Name == "OpeningScene").Shot("opening");
        journey.Finish();
    }
}
