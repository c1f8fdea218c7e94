namespace Aldmere.Journeys;

/// <summary>A first launch that makes a hero: a camp, a class and a name, and on into the town.</summary>
internal static class NewHeroJourney
{
    public const string HeroName = "Brightwick";

    /// <summary>Pixels dragged across the hero on show, enough to turn it well round.</summary>
    private const float TurnDrag = 240;

    public static void Play(Journey journey) => Play(journey, HeroName);

    public static void Play(Journey journey, string heroName)
    {
        journey.Launch();
        journey.ToTitle().Click("GuestButton");
        journey.ToServerSelection().Click("EnterButton");

        journey.UntilShown("Join1").Wait(1).Shot("camps");
        journey.Click("Join1");
        journey.UntilShown("CreateAndStart").Wait(1).Shot("classes");
        journey.Drag("TurnArea", new(TurnDrag, 0)).Wait(0.3f).Shot("hero-turned");
        journey.Type("NameField", heroName);
        journey.Click("CreateAndStart").UntilShown(Routes.AlertYes).Wait(0.5f).Shot("first-of-camp");
        journey.Click(Routes.AlertYes).UntilShown("Continue").Wait(1).Shot("hero-rises");
        journey.Click("Continue").Wait(1).Shot("hero-made");
        journey.Click("CreateAndStart");
        journey.ToTown().Shot("town");
    }
}
