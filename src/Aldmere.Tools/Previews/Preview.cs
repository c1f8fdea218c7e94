using Aldmere.Host;

namespace Aldmere.Tools;

/// <summary>One showing of a model file or a built asset, in a window or as a picture.</summary>
internal sealed record Preview(string Subject, string? Png, string? Clip, float Time, float Turn, int Width, int Height)
{
    /// <summary>Where the mouse rests, in pixels from the top left; null leaves it out of the window.</summary>
    public Vector2? Pointer { get; init; }

    /// <summary>What the mouse does where it rests.</summary>
    public PointerAction Action { get; init; }

    /// <summary>Where a map is seen from.</summary>
    public MapViewPoint View { get; init; }

    /// <summary>Where the hero stands on a map, in x and z.</summary>
    public Vector2 HeroAt { get; init; }

    /// <summary>Frames for things to start and lay themselves out, before any time passes.</summary>
    private const int SettlingFrames = 3;

    private const float PointerSettlingSeconds = 0.5f;

    /// <summary>How long a preview waits in real time for a server, or whatever else lies outside the game's clock.</summary>
    private static readonly TimeSpan RealWaitLimit = TimeSpan.FromSeconds(60);

    /// <returns>Whether it was shown without a fault.</returns>
    public bool Show()
    {
        EngineLoop.Reset(Png is null ? TimeProvider.System : null);
        using var window = new GameWindow(
            new(Subject, Width, Height) { IsHidden = Png is not null, Multisample = true }
        );
        var template = Load();
        var (kind, staged) = Discovery
            .CreateAll<IPreviewKind>()
            .Select(kind => (kind, staged: kind.TryStage(template)))
            .FirstOrDefault(found => found.staged != null);
        var subject =
            (MapView.IsMap(template) ? MapView.Load(Subject, ContentPaths.OfThisCheckout()) : null)
            ?? staged
            ?? EngineObject.Instantiate(template);
        subject.SetActive(true);
        if (Clip is not null)
            Play(subject, Clip);

        if (MapView.IsMap(subject))
            MapView.Frame(subject, View, HeroAt, Turn);

        var waited = kind is null || WaitFor(kind, subject);
        PassTime();
        Point();
        if (Camera.All.Count == 0)
            WorldPreview.Frame(subject, Turn);

        if (Png is null)
            window.Run();
        else
            window.Capture().Save(Png);

        foreach (var fault in Faults.All)
            Console.Error.WriteLine(fault);

        return waited && Faults.All.Length == 0;
    }

    /// <summary>Plays frames at the pace of real time while the subject waits on what lies outside the game's clock.</summary>
    /// <returns>Whether the wait ended before the limit.</returns>
    private static bool WaitFor(IPreviewKind kind, GameObject subject)
    {
        var frame = TimeSpan.FromSeconds(EngineLoop.DefaultFrameSeconds);
        var started = TimeProvider.System.GetTimestamp();
        while (kind.IsWaiting(subject))
        {
            if (TimeProvider.System.GetElapsedTime(started) > RealWaitLimit)
            {
                Console.Error.WriteLine($"The preview waited {RealWaitLimit.TotalSeconds:0} s in vain.");
                return false;
            }

            EngineLoop.Step(EngineLoop.DefaultFrameSeconds);
            Thread.Sleep(frame);
        }

        return true;
    }

    private static void Play(GameObject subject, string clip)
    {
        var animator = subject.GetComponentInChildren<Animator>();
        var player = subject.GetComponentInChildren<ClipPlayer>();
        var names = (animator?.Controller?.Clips ?? player?.Clips ?? []).Select(known => known.Name).ToList();
        if (!names.Contains(clip))
            throw new InvalidDataException($"There is no clip '{clip}'. The clips are: {string.Join(", ", names)}");

        animator?.Play(clip);
        player?.Play(clip);
    }

    private GameObject Load()
    {
        if (File.Exists(Subject) && Path.GetExtension(Subject).ToLowerInvariant() is ".glb" or ".gltf")
            return GltfReader.Read(File.ReadAllBytes(Subject), Subject).CreateTemplate();

        var paths = ContentPaths.OfThisCheckout();
        ContentCommand.Build(paths);
        TemplateWorkshop.Open(paths);

        // Scripts load their pictures, atlases and fonts through the game's resource layer, as in the game.
        ResManager.Instance.Init(bundle: false);
        if (TemplateWorkshop.BuildForPreview(paths, Subject) is { } template)
            return template;

        // A source's path ends like the name of what is built from it, whose first folder is another.
        var name = File.Exists(Subject) ? BuiltName(ContentPaths.Relative(paths.Sources, Subject)) : Subject;
        return Assets.Find<GameObject>(name)
            ?? throw new InvalidDataException(
                Faults.All.FirstOrDefault()?.Name ?? $"There is no template or model '{Subject}'."
            );
    }

    private static string BuiltName(string source)
    {
        var ending = Path.ChangeExtension(source[Math.Max(source.IndexOf('/'), 0)..], null);
        return Assets
                .Names.Where(name =>
                    Path.ChangeExtension(name, null).EndsWith(ending, StringComparison.OrdinalIgnoreCase)
                )
                .MinBy(name => name.Length)
            ?? source;
    }

    /// <summary>Moves the mouse after things have settled, and gives hover and press looks time to fade in.</summary>
    private void Point()
    {
        if (Pointer is not { } place)
            return;

        InputFeed.MoveMouse(place with { Y = Screen.Height - place.Y });
        if (Action != PointerAction.Rest)
            InputFeed.MouseButton(Input.LeftButton, down: true);

        if (Action == PointerAction.Click)
            InputFeed.MouseButton(Input.LeftButton, down: false);

        EngineLoop.Run(seconds: PointerSettlingSeconds);
    }

    private void PassTime()
    {
        for (var frame = 0; frame < SettlingFrames; frame++)
            EngineLoop.Step(0);

        for (var left = Time; left > 0; left -= EngineLoop.DefaultFrameSeconds)
            EngineLoop.Step(Math.Min(left, EngineLoop.DefaultFrameSeconds));
    }
}

/// <summary>What the mouse of a preview does where it rests.</summary>
internal enum PointerAction
{
    Rest,
    Press,
    Click,
}
