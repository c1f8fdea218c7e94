using Raylib_cs;

namespace Aldmere.Journeys;

/// <summary>A program that only opens a window and shows one black frame: what the game's start is held against.</summary>
internal static class BareWindow
{
    public const string Command = "bare-window";

    public static int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitWindow(Screen.DefaultWidth, Screen.DefaultHeight, "Bare");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.EndDrawing();
        Console.WriteLine(Desktop.FirstFrameReport.Mark);
        Raylib.CloseWindow();
        return 0;
    }
}
