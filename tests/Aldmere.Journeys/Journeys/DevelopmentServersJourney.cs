/*
 * Points a fresh profile at the running server's own list before launch, picks the server offered
 * on screen, and checks that the opening follows with that server's port selected.
 */
using System.Globalization;
using Aldmere.LocalServer;

namespace Aldmere.Journeys;

/// <summary>A profile set up for a development network: the developer picks its server, and the game goes on.</summary>
internal static class DevelopmentServersJourney
{
    public static void Play(Journey journey)
    {
        // File.WriteAllText creates no missing folder, so the profile's must exist first.
        Directory.CreateDirectory(journey.Profile);
        var list = new Uri(journey.Server.Address.WebRoot, DevelopmentServers.ListPath);
        // With two dollar signs, single braces stay literal JSON and only {{list}} is filled in.
        File.WriteAllText(Path.Combine(journey.Profile, "endpoints.json"), $$"""{ "LocalServerList": "{{list}}" }""");
        journey.Launch();

        journey.UntilShown("LocalServerButton").Wait(0.5f).Shot("development-servers");
        Assert.Equal("Americas", Journey.TextOf("LocalServerButton"));
        journey.Click("LocalServerButton");

        journey.Until("the opening", () => Scenes.Active.Name == Routes.Opening);
        var picked = LocalServerManager.Instance.SelectLocalServer;
        Assert.Equal(journey.Server.Address.Port.ToString(CultureInfo.InvariantCulture), picked?.ServerPort);
    }
}
