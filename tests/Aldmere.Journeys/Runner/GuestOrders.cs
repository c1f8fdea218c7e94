namespace Aldmere.Journeys;

/// <summary>
/// A second or third player's side of lockstep: the game in this process plays a frame only when the host's
/// journey says <c>frame</c>, so that its clock moves with the host's and the server's. Between frames the host may
/// start a named step (<c>do STEP ARGS</c>, answered <c>begun</c>), which runs as ordinary journey code whose every
/// frame waits for the host's order, or ask what this game sees (<c>probe NAME ARGS</c>, answered <c>probed VALUE</c>
/// at once, in the same frame), or move its clock on with the host's (<c>advance MICROSECONDS</c>, answered
/// <c>advanced</c>), as a game left alone finds the time gone by. A frame is answered once it is over, at the next
/// moment the game waits: <c>stepped MICROSECONDS</c>, or <c>done MICROSECONDS ANSWER</c> when the step has ended, or
/// <c>failed WHY</c>. The microseconds are what lockstep cost this game's thread since its last answer: the processor
/// time it had, less its game's own frame, so that a busy machine, which only makes the answer later, does not swell it.
/// </summary>
internal sealed class GuestOrders(TextReader input, TextWriter output, GuestScript script)
{
    public const string Begun = "begun";
    public const string Stepped = "stepped";
    public const string Done = "done";
    public const string Failed = "failed";
    public const string Probed = "probed";
    public const string Advanced = "advanced";

    private Journey? playing;
    private long processorAtAnswer = ThreadClock.Nanoseconds();
    private bool owesFrame;
    private string? finished;

    private enum OrderKind
    {
        Frame,
        Do,
        End,
    }

    /// <summary>Plays idle frames and named steps as ordered, until the host's journey ends.</summary>
    public void Run(Journey journey)
    {
        journey.Orders = this;
        playing = journey;
        try
        {
            while (Wait(out var words) is not OrderKind.End)
            {
                if (words is [_, var step, .. var arguments])
                    DoStep(journey, step, arguments);
                else
                    journey.PlayFrame();
            }
        }
        catch (Exception failure)
        {
            Answer($"{Failed} {failure.Message.ReplaceLineEndings(" ")}");
            throw;
        }
        finally
        {
            journey.Orders = null;
        }
    }

    /// <summary>Waits for the host's order to play the next frame, answering probes meanwhile.</summary>
    public void AwaitFrame()
    {
        switch (Wait(out var words))
        {
            case OrderKind.Frame:
                return;
            case OrderKind.Do:
                throw new JourneyFailure($"the host ordered \"{string.Join(' ', words)}\" while a step ran");
            default:
                throw new JourneyFailure("the host's journey ended while a step ran");
        }
    }

    private void DoStep(Journey journey, string step, string[] arguments)
    {
        if (!script.Steps.TryGetValue(step, out var play))
            throw new JourneyFailure($"there is no step \"{step}\"");

        finished = play(journey, arguments);
    }

    private OrderKind Wait(out string[] words)
    {
        if (owesFrame)
        {
            var micros = (long)LockstepCost().TotalMicroseconds;
            var answer = finished is null ? $"{Stepped} {micros}" : $"{Done} {micros} {finished}";
            Answer(answer.Trim());
            processorAtAnswer = ThreadClock.Nanoseconds();
            owesFrame = false;
            finished = null;
        }

        while (input.ReadLine() is { } line)
        {
            words = line.Split(' ');
            switch (words[0])
            {
                case "probe":
                    Answer($"{Probed} {Probe(words)}");
                    continue;
                case "advance":
                    Journey.AdvanceGameClock(
                        TimeSpan.FromMicroseconds(
                            long.Parse(words[1], System.Globalization.CultureInfo.InvariantCulture)
                        )
                    );
                    Answer(Advanced);
                    continue;
                case "frame":
                    owesFrame = true;
                    return OrderKind.Frame;
                case "do":
                    Answer(Begun);
                    return OrderKind.Do;
                default:
                    throw new JourneyFailure($"the host sent \"{line}\", which is no order");
            }
        }

        words = [];
        return OrderKind.End;
    }

    /// <summary>The processor time since the last answer, less the game's own frame in it.</summary>
    private TimeSpan LockstepCost()
    {
        var had = ThreadClock.Since(processorAtAnswer);
        return had - (playing?.LastFrame.Processor ?? TimeSpan.Zero);
    }

    private string Probe(string[] words)
    {
        if (words is not [_, var name, .. var arguments] || !script.Probes.TryGetValue(name, out var probe))
            throw new JourneyFailure($"there is no probe \"{string.Join(' ', words.Skip(1))}\"");

        return probe(arguments);
    }

    private void Answer(string line)
    {
        output.WriteLine(line);
        output.Flush();
    }
}

/// <summary>What a second player's journey can do when the host asks, and what it can tell.</summary>
/// <param name="Steps">Named steps; each gets its journey and the host's arguments and gives an answer.</param>
/// <param name="Probes">What it answers within a frame, by name.</param>
internal sealed record GuestScript(
    IReadOnlyDictionary<string, Func<Journey, string[], string>> Steps,
    IReadOnlyDictionary<string, Func<string[], string>> Probes
);
