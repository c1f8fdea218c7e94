using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Aldmere.Journeys;

/// <summary>
/// How a journey with a second player opens: both games make their heroes at once, the guest answering with its
/// hero's index; where the host then sets the server's records as a while of play would leave them, which restarts
/// the server, the guest comes back to the town to meet them.
/// </summary>
internal static class GuestOpening
{
    public const string MakeHero = "make-hero";
    public const string Back = "back";

    /// <summary>The guest's side: its opening steps, to which its journey adds its own.</summary>
    public static Dictionary<string, Func<Journey, string[], string>> Steps(
        string heroName,
        int heroClass = 0,
        int camp = 1
    ) =>
        new()
        {
            [MakeHero] = (journey, _) => MakeGuestHero(journey, heroName, heroClass, camp),
            [Back] = (journey, _) => BackToTown(journey),
        };

    /// <summary>The host's side: makes its own hero while the guest makes one, and gives the guest's hero index.</summary>
    public static long MakeBothHeroes(Journey journey, PeerPlayer guest, string heroName = NewHeroJourney.HeroName)
    {
        guest.Start(MakeHero);
        NewHeroJourney.MakeHero(journey, heroName);
        journey.IsListening = true;
        journey.Until("the second hero to be made", () => !guest.IsBusy, 120);
        return long.Parse(guest.Answer, CultureInfo.InvariantCulture);
    }

    /// <summary>Changes the server's records, then has the guest come back to the restarted server's town.</summary>
    public static void EditServer(Journey journey, PeerPlayer guest, Action<SqliteConnection> edit)
    {
        DefeatJourney.EditServer(journey, edit);
        guest.Do(Back);
    }

    private static string MakeGuestHero(Journey journey, string heroName, int heroClass, int camp)
    {
        NewHeroJourney.MakeHero(journey, heroName, camp: camp, heroClass: heroClass);
        journey.IsListening = true;
        return $"{VData.Instance.UserData.HeroIndex}";
    }

    private static string BackToTown(Journey journey)
    {
        journey.Relaunch();
        HeroStock.EnterTown(journey);
        journey.IsListening = true;
        return "";
    }
}
