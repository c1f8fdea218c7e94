using System.Globalization;

namespace Aldmere.Journeys;

/// <summary>
/// Plays a new hero at random: it presses a reachable control, a key or the back key, step after step, in strict
/// mode. It fails on any fault and on an overlay that stays; one seed always presses the same things, so a failure
/// plays again from its seed and its number of steps.
/// </summary>
internal sealed class Monkey(Journey journey, int seed, int steps)
{
    public const string Command = "monkey";

    /// <summary>The steps that a failure tells, the last ones before it.</summary>
    private const int ToldSteps = 12;

    private readonly Random random = new(seed);
    private readonly Queue<string> history = [];
    private readonly OverlayClock overlays = new();
    private int step;

    /// <summary>Plays <c>monkey --seed N --steps N</c>.</summary>
    public static int Run(string[] arguments)
    {
        if (!TryRead(arguments, out var seed, out var steps))
        {
            Console.Error.WriteLine("Give the monkey a seed and a count of steps: monkey --seed N --steps N.");
            return Program.UsageError;
        }

        var name = $"{Command}-{seed}";
        try
        {
            // The monkey's hero walks to the first chapter as a new player does, past checks that look at pictures.
            using var journey = new Journey(name)
            {
                ProcessorTimeLimit = TimeSpan.FromMinutes(2 + (steps / 50)),
                IsPictured = true,
            };
            new Monkey(journey, seed, steps).Play();
            journey.Finish();
            Console.WriteLine($"{name} passed {steps} steps.");
            return Program.Passed;
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine(failure);
            Console.Error.WriteLine($"It plays again with: ./dev monkey --seed {seed} --steps {steps}");
            return Program.Failed;
        }
    }

    private void Play()
    {
        NewHeroJourney.MakeHero(journey);
        try
        {
            for (step = 1; step <= steps; step++)
                PlayStep();
        }
        catch (JourneyFailure failure)
        {
            throw new JourneyFailure($"the monkey's step {step} of {steps}, after {Told()}, failed: {failure.Message}");
        }
    }

    private void PlayStep()
    {
        var press = MonkeyPress.Choose(random);
        Tell(press.Play(journey, random));
        foreach (var _ in Enumerable.Range(0, MonkeyPress.FramesBetween(random)))
        {
            journey.Step();
            if (overlays.Stayed() is { } stayed)
                journey.Fail($"the overlay {stayed} stayed for {OverlayClock.LongestSeconds} seconds");

            if (Application.HasQuit)
                LaunchAgain();
        }
    }

    // A button ended the game; a player starts it again, and so does the monkey.
    private void LaunchAgain()
    {
        Tell("the game ended, so it starts again");
        if (ConnectionManager.IsValid())
            ConnectionManager.KillConnection();

        journey.Launch();
    }

    private void Tell(string what)
    {
        history.Enqueue(string.Create(CultureInfo.InvariantCulture, $"{step}: {what}"));
        if (history.Count > ToldSteps)
            history.Dequeue();
    }

    private string Told() => string.Join("; ", history);

    private static bool TryRead(string[] arguments, out int seed, out int steps)
    {
        (seed, steps) = (0, 0);
        return arguments is [_, "--seed", var seedText, "--steps", var stepsText]
            && int.TryParse(seedText, CultureInfo.InvariantCulture, out seed)
            && int.TryParse(stepsText, CultureInfo.InvariantCulture, out steps)
            && steps > 0;
    }
}
