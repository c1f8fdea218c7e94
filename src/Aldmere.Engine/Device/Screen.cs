namespace Aldmere.Engine;

/// <summary>The window's drawing area in pixels. Screen points start at the bottom left, with y up.</summary>
public static class Screen
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const float DefaultDpi = 96;

    /// <summary>The preference that keeps the choice of full screen from one run of a profile to the next.</summary>
    private const string FullScreenPreference = "FullScreen";

    public static event Action? Resized;

    public static int Width { get; private set; } = DefaultWidth;

    public static int Height { get; private set; } = DefaultHeight;

    public static Vector2 Size => new(Width, Height);

    public static float Aspect => (float)Width / Height;

    public static Rect SafeArea => new(0, 0, Width, Height);

    public static float Dpi { get; set; } = DefaultDpi;

    /// <summary>Whether the window should fill the display; the host follows it.</summary>
    public static bool FullScreen { get; set; }

    /// <summary>The player's choice of full screen or a window, which the profile keeps for the next run.</summary>
    public static void ChooseFullScreen(bool isChosen)
    {
        FullScreen = isChosen;
        Preferences.SetInt(FullScreenPreference, isChosen ? 1 : 0);
        Preferences.Save();
    }

    /// <summary>Takes up the choice of full screen that the profile kept, once the profile is known.</summary>
    public static void RecallFullScreen() => FullScreen = Preferences.GetInt(FullScreenPreference) == 1;

    /// <summary>For the host or a test: the drawing area now has this size.</summary>
    public static void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0 || (width == Width && height == Height))
            return;

        (Width, Height) = (width, height);
        Faults.Guard(Resized, "a resize");
    }

    internal static void Reset()
    {
        FullScreen = false;
        Resize(DefaultWidth, DefaultHeight);
    }
}
