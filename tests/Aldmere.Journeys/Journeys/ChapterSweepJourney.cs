namespace Aldmere.Journeys;

/// <summary>
/// A new hero of every class that can be chosen, each on a fresh install and a server that has forgotten the one
/// before, enters the first chapter and wins it on automatic battle; each run tells how long it took.
/// </summary>
internal static class ChapterSweepJourney
{
    private const int Camps = 2;
    private const int ClassesPerCamp = 8;

    public static void Play(Journey journey)
    {
        var won = new List<eREQUIREMENT_CLASS>();
        for (var camp = 1; camp <= Camps; camp++)
        {
            for (var heroClass = 0; heroClass < ClassesPerCamp; heroClass++)
            {
                var name = $"Sweeper{won.Count + 1}";
                if (won.Count == 0)
                    NewHeroJourney.MakeHero(journey, name, camp, heroClass);
                else
                {
                    journey.Forget();
                    journey.Until(
                        "a way to log in",
                        () => Journey.Shown("GuestButton") is not null || Journey.Shown("EnterButton") is not null
                    );
                    if (Journey.Shown("GuestButton") is not null)
                        journey.Click("GuestButton");

                    NewHeroJourney.MakeHeroOfServer(journey, name, camp, heroClass);
                }

                var chosen = VData.Instance.UserData.GetActor().Class;
                Assert.DoesNotContain(chosen, won);
                FirstChapterJourney.EnterChapter(
                    journey,
                    FirstChapterJourney.FirstEpisode,
                    FirstChapterJourney.FirstChapter
                );
                FirstChapterJourney.ConfirmGuide(journey);
                FirstChapterJourney.FightThrough(journey);
                Console.WriteLine($"{journey.Name}: {chosen} won the first chapter");
                won.Add(chosen);
            }
        }
    }
}
