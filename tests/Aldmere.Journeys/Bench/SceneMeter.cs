namespace Aldmere.Journeys;

/// <summary>
/// The figures of the game as it stands in a journey: the cost of its frames, their spread beside the spread of a
/// fixed piece of work timed between them, what they allocate and draw, and how a whole frame compares with Raylib
/// alone drawing what that frame drew.
/// </summary>
internal static class SceneMeter
{
    private const float SettleSeconds = 2;

    /// <summary>
    /// Every how many frames a counted run draws its way to the scene: four pictures a second of play are enough for
    /// the device to have met every screen on the way, as the bench's run drawn throughout has, so that the frames
    /// counted allocate what that run's do, and its way costs a small part of the drawing.
    /// </summary>
    public const int CountedWayDrawnEvery = 15;
    private const int Frames = 600;
    private const int Rounds = 5;
    private const int FramesARound = 60;
    private const double P50 = 0.5;
    private const double P99 = 0.99;

    /// <param name="area">What the figures' names begin with, for the lines of where the draws went.</param>
    /// <param name="everyFrame">What the world around the game does before each frame, such as other players.</param>
    /// <param name="alongside">
    /// Where the world around the game can go on by itself, beside the game rather than in its frames, while the game
    /// plays freely: it starts that, and the result stops it.
    /// </param>
    public static IEnumerable<(string Name, double Value)> Measure(
        string area,
        Journey journey,
        Action everyFrame,
        Func<IDisposable>? alongside = null
    )
    {
        var window = WindowOf(journey);
        var settling = Settle(journey, everyFrame);
        var busy = new BusyBaseline();
        busy.Calibrate(Quantile([.. settling.Order()], P50));
        CountedFrames counted;
        using (var probe = FrameProbe.IsWanted ? new FrameProbe(journey) : null)
        {
            counted = PlayCounted(journey, everyFrame, busy.Measure);
            foreach (var line in probe?.Lines(area) ?? [])
                Console.WriteLine(line);
        }

        var updates = counted.Frames.Select(frame => frame.Update.TotalMilliseconds).Order().ToList();
        var (overBare, ownFrames) = FrameOverBare(area, window, journey, everyFrame, alongside, Step);
        yield return ("update_ms", Quantile(updates, P50));
        yield return ("frame_ms", Quantile([.. ownFrames.Order()], P50));
        yield return ("update_p99_vs_p50", Quantile(updates, P99) / Quantile(updates, P50));
        var busyTimes = busy.Milliseconds.Order().ToList();
        yield return ("busy_p99_vs_p50", Quantile(busyTimes, P99) / Quantile(busyTimes, P50));
        foreach (var figure in counted.Figures())
            yield return figure;

        yield return ("frame_vs_bare", overBare);
        yield return ("peak_rss_mb", ClientFigures.PeakResidentMegabytes());

        void Step()
        {
            everyFrame();
            journey.Step();
        }
    }

    /// <summary>
    /// Only the figures of <see cref="Measure"/> that the machine does not sway, from the same frames: what they
    /// allocate and draw. The frames play in lockstep with the server's clock, so a busy machine only makes them
    /// slower. The journey, drawn sparsely on its way (<see cref="CountedWayDrawnEvery"/>), is drawn every frame from
    /// here on.
    /// </summary>
    public static IEnumerable<(string Name, double Value)> Count(
        string area,
        Journey journey,
        Action everyFrame,
        Func<IDisposable>? alongside = null
    )
    {
        journey.DrawnEvery = 1;
        Settle(journey, everyFrame);
        return PlayCounted(journey, everyFrame, betweenFrames: Nothing).Figures();
    }

    private static Host.GameWindow WindowOf(Journey journey) =>
        journey.Window ?? throw new InvalidOperationException("The bench needs the game to be drawn.");

    /// <summary>Plays the frames in which the scene settles, and gives how long each one's update took.</summary>
    private static List<double> Settle(Journey journey, Action everyFrame)
    {
        List<double> settling = [];
        for (var played = 0f; played < SettleSeconds; played += Journey.StepSeconds)
        {
            everyFrame();
            journey.Step();
            settling.Add(journey.LastFrame.Update.TotalMilliseconds);
        }

        return settling;
    }

    /// <summary>The measured frames, with the most triangles and draw calls of any of them.</summary>
    private static CountedFrames PlayCounted(Journey journey, Action everyFrame, Action betweenFrames)
    {
        var window = WindowOf(journey);
        List<FrameSpan> frames = [];
        var (triangles, drawCalls) = (0L, 0);
        for (var i = 0; i < Frames; i++)
        {
            everyFrame();
            journey.Step();
            frames.Add(journey.LastFrame);
            triangles = Math.Max(triangles, window.Tally.Triangles);
            drawCalls = Math.Max(drawCalls, window.Tally.DrawCalls);
            betweenFrames();
        }

        return new(frames, triangles, drawCalls);
    }

    /// <summary>
    /// Rounds of a recorded frame: the game's own frames, played as its loop plays them, then Raylib replaying that
    /// frame's draws as often, the two taking turns so that a busy spell of the machine falls on both. The median of
    /// the rounds' ratios, and how long each of the game's frames took.
    /// </summary>
    private static (double Ratio, List<double> OwnFrames) FrameOverBare(
        string area,
        Host.GameWindow window,
        Journey journey,
        Action everyFrame,
        Func<IDisposable>? alongside,
        Action step
    )
    {
        List<double> ratios = [];
        List<double> allOwn = [];
        for (var round = 0; round < Rounds; round++)
        {
            window.Tally.RecordNextFrame();
            step();
            if (round == 0 && DrawSources.AreWanted)
            {
                foreach (var line in DrawSources.Lines(area, window.Tally.Recorded))
                    Console.WriteLine(line);
            }

            // The frame's meshes are copied at once, since the game changes some of them in later frames.
            using var replay = new BareReplay(window.Tally.Recorded);
            window.RestoreDrawing();
            List<double> own;
            using (alongside?.Invoke())
                own = journey.PlayFreely(FramesARound, alongside is null ? everyFrame : Nothing);

            allOwn.AddRange(own);

            List<double> bare = [];
            for (var i = 0; i < FramesARound; i++)
            {
                var start = System.Diagnostics.Stopwatch.GetTimestamp();
                replay.Draw();
                bare.Add(System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }

            if (round == 0)
            {
                journey.Shot(
                    "bare",
                    () =>
                    {
                        replay.Draw(show: false);
                        return window.ReadBackBuffer();
                    }
                );
            }

            window.RestoreDrawing();
            if (round == 0)
                journey.Shot("game");

            ratios.Add(Quantile([.. own.Order()], P50) / Quantile([.. bare.Order()], P50));
        }

        return (Quantile([.. ratios.Order()], P50), allOwn);
    }

    private static void Nothing() { }

    private static double Quantile(List<double> sorted, double share) =>
        sorted[Math.Min(sorted.Count - 1, (int)(share * sorted.Count))];

    /// <summary>The measured frames: what they allocated on the game's thread, and the most that one of them drew.</summary>
    private sealed record CountedFrames(List<FrameSpan> Frames, long Triangles, int DrawCalls)
    {
        public IEnumerable<(string Name, double Value)> Figures() =>
            [
                ("alloc_bytes", Frames.Average(frame => (double)frame.Bytes)),
                ("triangles", Triangles),
                ("draw_calls", DrawCalls),
            ];
    }
}
