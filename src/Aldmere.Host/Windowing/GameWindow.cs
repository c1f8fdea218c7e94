using Raylib_cs;

namespace Aldmere.Host;

/// <summary>
/// How the window starts. The size is in pixels, and grows with the display's scale unless it is hidden.
/// </summary>
public sealed record WindowOptions(
    string Title = "Aldmere",
    int Width = Screen.DefaultWidth,
    int Height = Screen.DefaultHeight
)
{
    /// <summary>For taking pictures only: the window is never shown.</summary>
    public bool IsHidden { get; init; }

    /// <summary>Whether edges are smoothed; by default they are unless drawing is done in software.</summary>
    public bool? Multisample { get; init; }
}

/// <summary>
/// The one native window. Open it after <see cref="EngineLoop.Reset"/>, on the thread that steps frames.
/// </summary>
public sealed class GameWindow : IDisposable
{
    /// <summary>What the log says once the player has closed the window.</summary>
    public const string ClosedLine = "The window has been closed, so the game ends.";

    private const int SmallestWidth = 640;
    private const int SmallestHeight = 360;

    private readonly GraphicsDevice device;
    private readonly MouseReader mouse = new();
    private bool isCursorShown = true;
    private bool isFullScreen;
    private double nextFrameTime;

    // Whether a frame has been drawn and not yet shown.
    private bool isFrameOwed;

    // Whether the player plays in the window, whose input it reads; a test or a tool that steps frames feeds its own.
    private bool isPlaying;

    /// <summary>The frame whose picture was drawn last, shown or owed.</summary>
    private int drawnFrame;

    // What the screen shows, so that a frame that would show the same is not drawn again.
    private readonly DrawnFrame onScreen = new();

    /// <remarks>A display that refuses the window ends the program, with one line and exit code 1.</remarks>
    /// <exception cref="DisplayException">There is no display.</exception>
    public GameWindow(WindowOptions options)
    {
        NativeWindow.Open(options);
        if (!options.IsHidden)
            FitDisplay(options);

        X11WindowEnd.Watch();
        Drawing.Device = device = new(options.Multisample);
        ScreenCapture.Reader = ReadScreen;
        FollowSize();

        // A reset of the engine forgets the screen's size, but the window is still there.
        EngineLoop.Resetting += FollowSize;
    }

    /// <summary>Raised each time a frame has been put on the screen.</summary>
    public event Action? Presented;

    /// <summary>What the last frame drew.</summary>
    public DrawTally Tally => device.Tally;

    /// <inheritdoc cref="GraphicsDevice.SendsInPieces"/>
    internal bool SendsInPieces
    {
        get => device.SendsInPieces;
        set => device.SendsInPieces = value;
    }

    /// <summary>Takes up drawing again after other code has drawn straight into the window with Raylib.</summary>
    /// <remarks>Show the drawn frame with <see cref="ShowDrawnFrame"/> before drawing over it.</remarks>
    public void RestoreDrawing()
    {
        device.Restore();
        onScreen.Forget();
    }

    /// <summary>
    /// Plays frames in real time, with input and sound, until the game quits or the window is closed. Each frame
    /// counts as long as it took on the window's clock, up to the engine's bound for one frame, whatever clock the
    /// engine keeps the date by: a machine that draws slowly plays its timers, its fights and its countdowns at the
    /// pace of the world, as the server counts them, rather than a sixtieth of a second for each frame it manages.
    /// </summary>
    public void Run()
    {
        using var speaker = Speaker.Open();
        Action present = Present;
        EngineLoop.Hook(FramePhase.Drawing, present);
        KeyboardReader.Start();
        isPlaying = true;
        var frameStart = Raylib.GetTime() - EngineLoop.DefaultFrameSeconds;
        while (!Application.HasQuit)
        {
            ReadEvents();
            var now = Raylib.GetTime();
            EngineLoop.Step(FrameSeconds(now - frameStart));
            frameStart = now;
            speaker?.Follow(SoundList.Collect());
            WaitForNextFrame();
        }

        isPlaying = false;
        KeyboardReader.Stop();
        EngineLoop.Unhook(FramePhase.Drawing, present);
    }

    /// <summary>
    /// Keeps the window alive with frames of what the cameras see, none before anything is loaded, until the
    /// condition holds; the game's frames are not stepped meanwhile. At least one frame is shown.
    /// </summary>
    /// <returns>Whether the condition came true; false if the player closed the window first.</returns>
    public bool ShowUntil(Func<bool> isReady)
    {
        do
        {
            ReadEvents();
            Present();
            WaitForNextFrame();
        } while (!isReady() && !Application.IsQuitRequested);

        return !Application.IsQuitRequested;
    }

    /// <summary>
    /// Draws what the cameras see now, after showing the frame drawn before it, unless the screen shows that already.
    /// Whoever steps frames without <see cref="Run"/> calls this.
    /// </summary>
    public void Present()
    {
        if (Application.IsPaused)
            return;

        FollowCursor();
        ShowDrawnFrame();
        var list = Drawing.Collect();
        if (onScreen.Shows(list, Screen.Width, Screen.Height))
        {
            ShownPicture.Shows(Time.FrameCount);
            return;
        }

        Draw(list);
        drawnFrame = Time.FrameCount;
        onScreen.Keep(list, Screen.Width, Screen.Height);

        // The rasterizer starts on the frame now, and finishes it while the next one updates.
        device.Flush();
        isFrameOwed = true;
    }

    /// <summary>
    /// Puts the frame drawn last on the screen if it is not there yet. A drawn frame goes up at the latest when the
    /// next one starts drawing, or before the loop waits for its next frame, or before a picture is taken.
    /// </summary>
    public void ShowDrawnFrame()
    {
        if (!isFrameOwed)
            return;

        // While the player plays, what they did until now was done on the picture that the swap takes down: it is
        // read first, and carries that picture's frame.
        isFrameOwed = false;
        if (isPlaying)
            ReadInput();

        Raylib.SwapScreenBuffer();
        ShownPicture.Shows(drawnFrame);
        Presented?.Invoke();
    }

    /// <summary>Shows or hides the system's pointer as the engine asks, telling the system only of a change.</summary>
    private void FollowCursor()
    {
        if (Input.IsCursorVisible == isCursorShown)
            return;

        isCursorShown = Input.IsCursorVisible;
        if (isCursorShown)
            Raylib.ShowCursor();
        else
            Raylib.HideCursor();
    }

    /// <summary>A picture of what the cameras see now.</summary>
    public Screenshot Capture()
    {
        ShowDrawnFrame();
        Draw(Drawing.Collect());

        // The picture is drawn into the back buffer, which the next frame must draw over whatever it shows.
        onScreen.Forget();
        return device.Read();
    }

    private (int Width, int Height, Color32[] Pixels) ReadScreen()
    {
        var shot = Capture();
        return (shot.Width, shot.Height, shot.Pixels);
    }

    /// <summary>The window's back buffer as it stands, whoever drew it.</summary>
    public Screenshot ReadBackBuffer() => device.Read();

    public void Dispose()
    {
        EngineLoop.Resetting -= FollowSize;
        Drawing.Device = null;
        ScreenCapture.Reader = null;
        Raylib.CloseWindow();
    }

    private static void FitDisplay(WindowOptions options)
    {
        Raylib.SetWindowMinSize(SmallestWidth, SmallestHeight);

        // On macOS sizes are in points, which follow the display's scale by themselves.
        var wanted =
            new Vector2(options.Width, options.Height) * (OperatingSystem.IsMacOS() ? 1 : Raylib.GetWindowScaleDPI().X);
        var monitor = Raylib.GetCurrentMonitor();
        var room = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var size = wanted * Math.Min(1, Math.Min(room.X / wanted.X, room.Y / wanted.Y));
        if ((int)size.X == options.Width || size.X < SmallestWidth)
            return;

        var corner = Raylib.GetMonitorPosition(monitor) + (room - size) / 2;
        Raylib.SetWindowSize((int)size.X, (int)size.Y);
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
    }

    private static void FollowSize()
    {
        Screen.Dpi = Screen.DefaultDpi * Raylib.GetWindowScaleDPI().X;
        Screen.Resize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    private void Draw(DrawList list)
    {
        device.BeginFrame(Screen.Width, Screen.Height);
        device.Draw(list);
        device.EndFrame();
    }

    private void ReadEvents()
    {
        if (isFullScreen != Screen.FullScreen)
            Raylib.ToggleBorderlessWindowed();

        isFullScreen = Screen.FullScreen;
        ReadInput();
        FollowSize();
        Application.SetFocused(Raylib.IsWindowFocused());
        Application.SetPaused(Raylib.IsWindowMinimized());
    }

    /// <summary>
    /// Takes what the system has for the window and feeds the mouse and the keys, each with the frame of the picture
    /// on the screen: the same on every system, since input is read at the start of each frame and again just before
    /// a picture goes up. A close of the window is taken as soon as it is read: the window library tells it only until
    /// it reads the system's events again, so a close read as a picture went up would be gone by the next frame. A
    /// window destroyed from outside, which the library never tells, closes it too, still screen or not.
    /// </summary>
    private void ReadInput()
    {
        mouse.ReadWaitingClicks();
        var isGone = X11WindowEnd.IsGone();
        Raylib.PollInputEvents();
        if (isGone || Raylib.WindowShouldClose())
            TakeClose();

        mouse.Read();
        KeyboardReader.Read();
    }

    private static void TakeClose()
    {
        if (!Application.IsQuitRequested)
            EngineLog.Info(ClosedLine);

        Application.Quit();
    }

    /// <summary>The length that a frame counts for: as long as it took, within the engine's bounds for one frame.</summary>
    private static float FrameSeconds(double took) =>
        (float)Math.Clamp(took, ShortestFrameSeconds, Time.MaximumDeltaTime);

    /// <summary>The least that a frame counts for, so that no frame stands still in time.</summary>
    private const double ShortestFrameSeconds = 0.001;

    private void WaitForNextFrame()
    {
        // A minimised window has no display to pace it.
        var seconds =
            Application.TargetFrameRate > 0 ? 1.0 / Application.TargetFrameRate
            : Application.IsPaused ? EngineLoop.DefaultFrameSeconds
            : 0;
        var now = Raylib.GetTime();
        nextFrameTime = Math.Max(nextFrameTime + seconds, now);
        if (nextFrameTime <= now)
            return;

        // With time to spare, the frame goes up now rather than after the next update.
        ShowDrawnFrame();
        var left = nextFrameTime - Raylib.GetTime();
        if (left > 0)
            Raylib.WaitTime(left);
    }
}
