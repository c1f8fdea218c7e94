using System.Diagnostics;
using System.Globalization;
using Aldmere.Host;
using Aldmere.Services;
using Aldmere.Wire;

namespace Aldmere.Journeys;

/// <summary>
/// Plays the real game against the real local server, from a fresh profile, as a script of named steps. The journey
/// owns the clocks of client and server and the client's seed; every step waits until the server has handled all
/// that the client sent, then moves the server's clock on by a frame, then plays the client's frame.
/// </summary>
public sealed partial class Journey : IDisposable
{
    private const int Seed = 7;
    public const float StepSeconds = 1 / 60f;

    /// <summary>A frame as the clocks count it, in whole ticks.</summary>
    public static readonly TimeSpan Frame = TimeSpan.FromTicks((long)Math.Round(StepSeconds * TimeSpan.TicksPerSecond));

    /// <summary>
    /// The length of the frames played, a step's unless a journey asks for the long frames of a machine starved of
    /// time; both clocks move on by it, and the game counts a frame longer than its longest as the longest, as it
    /// counts a measured one.
    /// </summary>
    public float FrameSeconds { get; set; } = StepSeconds;

    private TimeSpan FrameTime =>
        FrameSeconds == StepSeconds
            ? Frame
            : TimeSpan.FromTicks((long)Math.Round(FrameSeconds * TimeSpan.TicksPerSecond));
    private const float DefaultWait = 120;

    // The longest journeys take four or five minutes on a quiet machine, most of it on the thread that plays them, and
    // many times that on a busy one, where the thread waits for a processor; the watch is there for hangs, not for a
    // busy machine, so it counts the thread's own time on a processor, which a busy machine does not lengthen.
    private const int ProcessorMinutesLimit = 20;
    private const int DrawnProcessorMinutesLimit = 60;

    // A frame takes a fraction of a second, and a starved one seconds; a second player waits for its host's order
    // for up to three minutes before it fails by itself, and says why.
    internal static readonly TimeSpan LongestStill = TimeSpan.FromMinutes(5);
    private static readonly TimeSpan LongestTransfer = TimeSpan.FromSeconds(30);

    private readonly TempFolder folder = new();
    private readonly Strictness strictness = new();
    private readonly ServerProcess server;
    private readonly string? shots;
    private readonly Watcher watcher = new();
    private readonly List<PeerPlayer> guests = [];
    private readonly string? profile;
    private GameWindow? window;
    private HangWatch? hangWatch;
    private int shotCount;
    private long realPaceStart;
    private long realPaceFrames;

    // Whether the game has been started, and so holds its server's address.
    private bool hasLaunched;

    public Journey(string name)
    {
        Name = name;
        shots = JourneyOptions.ShotsFolder is { } root ? Path.Combine(root, name) : null;
        server = new ServerProcess(Path.Combine(folder.Path, "server"));
        server.Moved += FollowServer;
    }

    /// <summary>A journey that plays against the server of another journey's process, as a second player.</summary>
    public Journey(string name, ServerAddress running)
        : this(name, new ServerProcess(running), profile: null) { }

    /// <summary>
    /// A journey on a profile that outlives it, against a server that another runs and whose clock it was handed: it
    /// moves that clock on a frame before each of its frames, as it would its own server's.
    /// </summary>
    public Journey(string name, string profile, ServerAddress running, ServerAddress clockControl)
        : this(name, new ServerProcess(running, clockControl), profile) { }

    private Journey(string name, ServerProcess server, string? profile)
    {
        Name = name;
        shots = JourneyOptions.ShotsFolder is { } root ? Path.Combine(root, name) : null;
        this.server = server;
        this.profile = profile;
    }

    /// <summary>How late every message from the server is handled, in game time, as over a slow network.</summary>
    public TimeSpan AddedLatency { get; init; }

    /// <summary>Whether a tutorial that takes the town on arriving is played or skipped by itself.</summary>
    public bool PassesTownTutorials { get; set; } = true;

    /// <summary>Whether the walk to the next chapter is played by tapping each hand once at its tip as it shows.</summary>
    public bool TapsHandsAsTheyShow { get; set; }

    /// <summary>Raised before every frame that it plays, outside what the frame is measured by.</summary>
    public event Action? Stepping;

    /// <summary>Raised as soon as a frame's update is over, before it is drawn.</summary>
    public event Action? Updated;

    /// <summary>Raised after every frame that it plays.</summary>
    public event Action? Stepped;

    public string Name { get; }

    /// <summary>
    /// How long the thread that plays it may run on a processor before the watch ends it as a hang; drawing every
    /// frame makes a run many times slower, so a drawn run may take longer.
    /// </summary>
    public TimeSpan ProcessorTimeLimit { get; init; } =
        TimeSpan.FromMinutes(JourneyOptions.IsDrawn ? DrawnProcessorMinutesLimit : ProcessorMinutesLimit);

    /// <summary>How long in real time it may go without a frame ending before the watch ends it as a hang.</summary>
    public TimeSpan StillLimit { get; init; } = LongestStill;

    /// <summary>Whether the game is drawn in a hidden window even when neither a window nor pictures were asked for.</summary>
    public bool IsAlwaysDrawn { get; init; }

    /// <summary>
    /// Every how many frames the game is drawn in a hidden window where it is not drawn always, counted by the
    /// engine's frames; 0 draws it only for pictures. A run that wants the device to have met what the screens on the
    /// way showed, as a run drawn throughout has, draws its way sparsely at a small part of the cost, then every frame.
    /// </summary>
    public int DrawnEvery { get; set; }

    /// <summary>
    /// Whether the game has a hidden window for its picture checks even when it is not drawn: the window draws only
    /// when a check takes a picture, so that an undrawn run still looks at what its checks picture, at little cost.
    /// </summary>
    public bool IsPictured { get; init; }

    /// <summary>The window's size in pixels that the game is laid out for; by default the size asked for.</summary>
    public (int Width, int Height) WindowSize { get; init; } = JourneyOptions.WindowSize;

    /// <summary>The window that the game is drawn in, if it is drawn.</summary>
    public GameWindow? Window => window;

    /// <summary>
    /// The window that a check takes its pictures in. A journey without one fails here rather than let the check pass
    /// unseen: a journey whose steps reach a picture check is registered as a pictured one, which always has a window.
    /// </summary>
    public GameWindow PictureWindow(string check) =>
        window
        ?? throw Failure(
            $"{check} needs a picture, and the journey has no window to take one in: register it as a pictured journey"
        );

    /// <summary>What the last step's frame cost the game's thread.</summary>
    public FrameSpan LastFrame { get; private set; }

    /// <summary>The player's profile, which outlives a relaunch.</summary>
    public string Profile => profile ?? Path.Combine(folder.Path, "profile");

    internal ServerProcess Server => server;

    /// <summary>
    /// Makes every step read what the server pushed, so that another player's doings arrive even while this one
    /// sends nothing.
    /// </summary>
    public bool IsListening { get; set; }

    /// <summary>The scenes that came in since the last launch, in order.</summary>
    public IReadOnlyList<string> ScenesSinceLaunch => watcher.Scenes;

    /// <summary>In how many frames since the last launch a watched object was shown.</summary>
    public int ShownSinceLaunch(string name) => watcher.FramesShown(name);

    /// <summary>Starts the game, as <c>aldmere</c> does, with a window when one was asked for.</summary>
    public Journey Launch()
    {
        EngineLoop.Reset(seed: Seed);
        Faults.Clear();
        WireClient.IsLockstep = true;
        WireClient.AddedLatency = AddedLatency;
        WireClient.Clock = () => TimeSpan.FromSeconds(Time.Unscaled);
        if (
            window is null
            && (JourneyOptions.IsWindowed || shots is not null || IsAlwaysDrawn || DrawnEvery > 0 || IsPictured)
        )
        {
            var (width, height) = WindowSize;
            window = new GameWindow(new(Width: width, Height: height) { IsHidden = !JourneyOptions.IsWindowed });
        }
        else if (window is null)
        {
            // Undrawn, the game still lays itself out for the size asked for.
            var (width, height) = WindowSize;
            Screen.Resize(width, height);
        }

        watcher.Begin();
        PlatesWhole.Watch();
        BeginLounge();
        GameStartup.Start(Profile, server.Address);
        hasLaunched = true;
        return this;
    }

    /// <summary>Ends the game as a player closing it would, and starts it again on the same profile.</summary>
    public Journey Relaunch()
    {
        LocalAppInfo.SaveLocalAppInfo(ApplicationManager.Instance.LocalInfo);
        Preferences.Save();
        ConnectionManager.KillConnection();
        return Launch();
    }

    /// <summary>
    /// Ends the game and starts it again against a server that has forgotten every account, so that the player comes
    /// back as a new one; the device keeps its download.
    /// </summary>
    public Journey Forget()
    {
        ConnectionManager.KillConnection();
        server.Wipe();
        return Launch();
    }

    /// <summary>Presses a button that ends the game, and starts it again on the same profile once it has ended.</summary>
    public Journey QuitBy(string button)
    {
        // The process would end here, and its connection with it.
        var connection = ConnectionManager.Instance.sfs2x;
        Click(button);
        Until("the game to end", () => Application.HasQuit);
        connection?.KillConnection();
        return Launch();
    }

    /// <summary>Declares a fault that this journey must meet; any other fails it.</summary>
    public Journey Expect(string faultPart)
    {
        strictness.Expect(faultPart);
        return this;
    }

    /// <summary>
    /// Plays one frame, once the server has answered everything sent so far: the server's clock moves on by a frame,
    /// then each guest plays its frame, then this game. A guest's own journey waits for the host's order instead.
    /// </summary>
    public void Step()
    {
        Orders?.AwaitFrame();
        PlayFrame();
    }

    /// <summary>The players that play in lockstep with this one.</summary>
    internal IReadOnlyList<PeerPlayer> Guests => guests;

    /// <summary>The host's orders, when this journey is a guest of another's.</summary>
    internal GuestOrders? Orders { get; set; }

    internal void Join(PeerPlayer guest) => guests.Add(guest);

    internal void Leave(PeerPlayer guest) => guests.Remove(guest);

    /// <summary>Plays one frame of every game in lockstep, this one's last.</summary>
    internal void PlayFrame()
    {
        hangWatch ??= new HangWatch(Name, StillLimit, ProcessorTimeLimit, EndAsHung);

        // A client that reads all the time notices at once that its server has gone; this one looks when it settles.
        if (ConnectionManager.IsValid() && ConnectionManager.Instance.sfs2x is { } client)
        {
            if (client.IsUnsettled || !server.IsRunning || IsListening)
                client.Settle();
        }

        if (!SpinWait.SpinUntil(() => !WebRequest.AnyInTransfer, LongestTransfer))
            Fail("a download never ended");

        if (server.IsRunning)
            server.Clock?.Step(FrameTime);

        foreach (var guest in guests)
            guest.PlayFrame();

        // A guest settles after the server's step and so plays with all that the step told it; this game settled
        // before the step, and settles again now so that in lockstep it does not play a frame behind its guests.
        if (guests.Count > 0 && ConnectionManager.IsValid() && ConnectionManager.Instance.sfs2x is { } settled)
            settled.Settle();

        Stepping?.Invoke();
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        var processorAtStart = ThreadClock.Nanoseconds();
        EngineLoop.StepMeasured(FrameSeconds);
        var updated = Stopwatch.GetTimestamp();
        Updated?.Invoke();
        // A hidden window that only takes pictures draws when it takes one.
        if (JourneyOptions.IsWindowed || IsAlwaysDrawn || IsSparseFrameDrawn())
            window?.Present();

        var drawn = Stopwatch.GetTimestamp();
        var processor = ThreadClock.Since(processorAtStart);
        KeepRealPace();
        LastFrame = new(
            Stopwatch.GetElapsedTime(start, updated),
            Stopwatch.GetElapsedTime(updated, drawn),
            GC.GetAllocatedBytesForCurrentThread() - bytes,
            processor
        );
        watcher.Look();
        LeaveOutDailyOffers();
        FollowLounge();
        if (strictness.FirstUnexpected() is { } fault)
            Fail($"unexpected {fault.Kind}: {fault.Name}\n{fault.Exception}");

        Stepped?.Invoke();
        hangWatch.Moved();
    }

    /// <summary>
    /// Ends the run from the watch's thread, since the journey's own thread is the one that hung: it says why on its
    /// errors and in its steps, and its servers and second players end as their input does.
    /// </summary>
    private static void EndAsHung(string why)
    {
        RunLog.Step($"hung: {why}");
        Console.Error.WriteLine($"hung: {why}");
        Environment.Exit(Program.Failed);
    }

    private bool IsSparseFrameDrawn() => DrawnEvery > 0 && Time.FrameCount % DrawnEvery == 0;

    /// <summary>
    /// Restarts the stopped server on the system's clock, as a player's runs, after which every frame lasts as long in
    /// real time as it plays, so that the game and the server agree on how long a blow or a count takes; or back on
    /// the clock that the frames move. Only a journey without guests plays on the real clock; its frames then follow
    /// the system's clock and no longer repeat exactly.
    /// </summary>
    public void PlayOnRealClock(bool isOn)
    {
        if (isOn && guests.Count > 0)
            throw new InvalidOperationException("A journey with guests plays in lockstep on the stepped clock.");

        server.RunOnRealClock(isOn);
        realPaceStart = Stopwatch.GetTimestamp();
        realPaceFrames = 0;
    }

    /// <summary>
    /// On the real clock, waits out what is left of the frame's time. A frame that took longer, as a picture's does,
    /// loses that time, as a slow machine's game does: frames played back to back to catch up would walk the hero
    /// faster than the wall's clock, and so faster than the server lets a hero walk.
    /// </summary>
    private void KeepRealPace()
    {
        if (!server.IsOnRealClock)
            return;

        realPaceFrames++;
        var left = TimeSpan.FromSeconds(realPaceFrames * StepSeconds) - Stopwatch.GetElapsedTime(realPaceStart);
        if (left > TimeSpan.Zero)
        {
            Thread.Sleep(left);
            return;
        }

        realPaceStart = Stopwatch.GetTimestamp();
        realPaceFrames = 0;
    }

    /// <summary>Plays frames until the condition holds, or fails with what the game was doing.</summary>
    public Journey Until(string what, Func<bool> isOver, float gameSeconds = DefaultWait)
    {
        RunLog.Step($"frame {Time.FrameCount}: waits for {what}");
        for (var played = 0f; !isOver(); played += FrameSeconds)
        {
            if (played > gameSeconds)
                Fail($"{what} did not happen within {gameSeconds} seconds of play");

            Step();
        }

        return this;
    }

    /// <summary>Plays on for a while, to let the screen settle.</summary>
    public Journey Wait(float gameSeconds)
    {
        for (var played = 0f; played < gameSeconds; played += FrameSeconds)
            Step();

        return this;
    }

    /// <summary>Saves a picture of the screen as it is, when pictures were asked for.</summary>
    public Journey Shot(string step) => window is null ? this : Shot(step, window.Capture);

    /// <summary>Saves a picture that the caller takes, when pictures were asked for.</summary>
    public Journey Shot(string step, Func<Screenshot> take)
    {
        if (shots is null)
            return this;

        Directory.CreateDirectory(shots);
        take().Save(Path.Combine(shots, $"{++shotCount:00}-{step}.png"));
        return this;
    }

    /// <summary>Fails the journey on any fault it did not declare.</summary>
    public void Finish()
    {
        Step();
        var problems = strictness.Problems();
        if (problems.Count > 0)
            Fail(string.Join("\n", problems));
    }

    public void Dispose()
    {
        WireClient.IsLockstep = false;
        WireClient.AddedLatency = TimeSpan.Zero;
        WireClient.Clock = WireClient.SystemClock;
        if (ConnectionManager.IsValid())
            ConnectionManager.KillConnection();

        EngineLoop.Reset();
        window?.Dispose();
        strictness.Dispose();
        watcher.Dispose();
        server.Dispose();
        folder.Dispose();
        hangWatch?.Dispose();
    }

    internal void Fail(string why) => throw Failure(why);

    private JourneyFailure Failure(string why)
    {
        Shot("failed");
        return new JourneyFailure($"{Name}: {why}\n{Situation()}");
    }
}

/// <summary>
/// How long a frame's update and its drawing took, what the two allocated, and the processor time that the two had on
/// the game's thread, which leaves out what the machine's other work kept it waiting.
/// </summary>
public readonly record struct FrameSpan(TimeSpan Update, TimeSpan Drawing, long Bytes, TimeSpan Processor);

/// <summary>A journey that did not get where it meant to go.</summary>
public sealed class JourneyFailure(string message) : Exception(message);

/// <summary>How journeys run: with a window, or saving pictures.</summary>
internal static class JourneyOptions
{
    public static bool IsWindowed => Environment.GetEnvironmentVariable("ALDMERE_JOURNEY_WINDOW") == "1";

    /// <summary>Every frame is drawn: in a window, or hidden for the pictures.</summary>
    public static bool IsDrawn => IsWindowed || ShotsFolder is not null;

    /// <summary>The window's size in pixels, as "1024x768"; the default window's without one.</summary>
    public static (int Width, int Height) WindowSize =>
        Environment.GetEnvironmentVariable("ALDMERE_JOURNEY_SIZE")?.Split('x') is [var width, var height]
            ? (int.Parse(width, CultureInfo.InvariantCulture), int.Parse(height, CultureInfo.InvariantCulture))
            : (Screen.DefaultWidth, Screen.DefaultHeight);

    public static string? ShotsFolder =>
        Environment.GetEnvironmentVariable("ALDMERE_JOURNEY_SHOTS") is { Length: > 0 } folder ? folder : null;
}
