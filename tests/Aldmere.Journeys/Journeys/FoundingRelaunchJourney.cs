using Microsoft.Data.Sqlite;

namespace Aldmere.Journeys;

/// <summary>
/// The knights' two lines over the founding popup, ended in each way that a player ends them: read to the last line,
/// left by the talk's skip on the first line, left by Escape and its question on the second, and twice more with the
/// game killed between the end and the server's keeping of it, the last line read and the skip taken. Each hero's
/// next launch on the same profile stands in a town whose queue runs whole, and the founding popup does not open by
/// itself; the server holds the tutorial finished, and the client reads it so at its start.
/// </summary>
internal static class FoundingRelaunchJourney
{
    /// <summary>Game seconds after the town stands in which its queue has come to the founding and passed it.</summary>
    private const float QueueSeconds = 8;

    /// <summary>Frames in which a press made with the server frozen is handled and what it ends has gone.</summary>
    private const int FramesOfTheEnd = 10;

    /// <summary>
    /// One way of ending the lines: what comes before its last press, the button of that press, the class of the hero
    /// of a new account that ends them so, and whether the game is killed before the server can keep the end.
    /// </summary>
    private sealed record Way(string Name, int HeroClass, bool IsKilled, Action<Journey> Approach, string LastPress);

    private static readonly Way[] Ways =
    [
        new("the last line", HeroClass: 0, IsKilled: false, ToTheSecondLine, TownTutorialSteps.NextButton),
        new("the skip", HeroClass: 1, IsKilled: false, AskBySkip, Routes.AlertYes),
        new("Escape", HeroClass: 2, IsKilled: false, AskByEscapeOnTheSecondLine, Routes.AlertYes),
        new("the last line, killed", HeroClass: 3, IsKilled: true, ToTheSecondLine, TownTutorialSteps.NextButton),
        new("the skip, killed", HeroClass: 4, IsKilled: true, AskBySkip, Routes.AlertYes),
    ];

    public static void Play(Journey journey)
    {
        journey.OffersKnights = true;
        journey.Launch().ToTitle();
        foreach (var way in Ways)
        {
            if (way != Ways[0])
                journey.Forget();

            EndTheLines(journey, way);
            Relaunch(journey, way);
            AssertNoFounding(journey, way);
        }
    }

    // A new account's hero meets the founding popup with the knights' lines over it, and ends them. For a kill, the
    // server stops giving any answer before the last press, which the game handles alone: the server never keeps it.
    private static void EndTheLines(Journey journey, Way way)
    {
        journey.Until(
            "a way to log in",
            () => Journey.Shown("GuestButton") is not null || Journey.Shown("EnterButton") is not null
        );
        if (Journey.Shown("GuestButton") is not null)
            journey.Click("GuestButton");

        NewHeroJourney.CreateHero(journey, NewHeroJourney.HeroName, camp: 1, way.HeroClass);
        journey.SkipOpening();
        journey.Until("the town", Routes.IsTownStanding).TakeOpeningReward().CloseLoungePage();
        journey.UntilTutorial(eTUTORIAL_TYPE.KNIGHTS).Shot($"lines-{way.HeroClass}");
        way.Approach(journey);
        if (!way.IsKilled)
        {
            journey.Click(way.LastPress);
            journey.Until("the lines to end", () => !TutorialManager.Instance.IsPlaying(), 10).Wait(0.5f);
            journey.Shot($"ended-by-{way.HeroClass}");
            Assert.True(UIUtility.IsTownSubState(typeof(KnightsCreateState)), "the founding closed with its lines");
            return;
        }

        var press = UICamera.ScreenPointOf(Journey.Shown(way.LastPress)!)!.Value;
        journey.Server.Freeze();
        InputFeed.Click(press);
        for (var frame = 0; frame < FramesOfTheEnd; frame++)
            EngineLoop.Step(Journey.StepSeconds);

        Assert.True(Journey.Shown(way.LastPress) is null, $"{way.LastPress} stayed after its press");
        journey.Server.Kill();
    }

    private static void ToTheSecondLine(Journey journey) => journey.Click(TownTutorialSteps.NextButton).Wait(0.5f);

    private static void AskBySkip(Journey journey) =>
        journey.Click(TownTutorialSteps.SkipButton).UntilShown(Routes.AlertYes).Wait(0.5f);

    private static void AskByEscapeOnTheSecondLine(Journey journey)
    {
        ToTheSecondLine(journey);
        InputFeed.PressKey(KeyCode.Escape);
        journey.UntilShown(Routes.AlertYes).Wait(0.5f).Shot("escape-question");
    }

    // A player closes the game; a killed game keeps nothing that it had not written, and its server comes back as
    // it was.
    private static void Relaunch(Journey journey, Way way)
    {
        if (way.IsKilled)
        {
            ConnectionManager.KillConnection();
            journey.Server.Restart();
            journey.Launch();
        }
        else
        {
            journey.Relaunch();
        }

        journey.ToServerSelection().Click("EnterButton").UntilShown("CreateAndStart").Wait(1);
        journey.Click("CreateAndStart");
    }

    // The town's queue comes to the founding and goes past it: the popup is never on show, and the lines are finished
    // where the server keeps them.
    private static void AssertNoFounding(Journey journey, Way way)
    {
        var framesShown = 0;
        void Look()
        {
            if (UIUtility.IsTownSubState(typeof(KnightsCreateState)))
                framesShown++;
        }

        journey.Stepped += Look;
        try
        {
            journey.Until("the town", Routes.IsTownStanding).Wait(QueueSeconds).Shot($"relaunched-{way.HeroClass}");
        }
        finally
        {
            journey.Stepped -= Look;
        }

        Assert.True(framesShown == 0, $"ended by {way.Name}, the founding popup opened again at the relaunch");
        Assert.True(TutorialManager.IsFinishedTutorial((int)eTUTORIAL_PROGRESS.KNIGHTS), "the client reads it unended");
        Assert.True(
            IsKeptFinished(journey),
            $"ended by {way.Name}, the server does not keep the knights' lines finished"
        );
        Console.WriteLine($"{journey.Name}: ended by {way.Name}, the relaunch stood {QueueSeconds} s with no founding");
    }

    private static bool IsKeptFinished(Journey journey)
    {
        using var connection = journey.Server.OpenForReading();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT tutorial_index FROM heroes WHERE name = $name";
        command.Parameters.AddWithValue("$name", NewHeroJourney.HeroName);
        var bits = (long)command.ExecuteScalar()!;
        return (bits & TutorialManager.BitOf((int)eTUTORIAL_PROGRESS.KNIGHTS)) != 0;
    }
}
