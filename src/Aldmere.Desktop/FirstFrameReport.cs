namespace Aldmere.Desktop;

/// <summary>
/// For measuring the start: with <see cref="Variable"/> set to 1, the program writes <see cref="Mark"/> on its
/// output once its first frame has been shown.
/// </summary>
public static class FirstFrameReport
{
    public const string Variable = "ALDMERE_REPORT_FIRST_FRAME";
    public const string Mark = "first frame";

    /// <summary>Arranges the report, if it was asked for, before the window starts playing frames.</summary>
    public static void Arrange()
    {
        if (Environment.GetEnvironmentVariable(Variable) != "1")
            return;

        // A hook may not unhook itself while the frame's hooks run, so it stays, and says nothing more.
        var isWritten = false;
        EngineLoop.Hook(
            FramePhase.EndOfFrame,
            () =>
            {
                if (!isWritten)
                    Console.WriteLine(Mark);

                isWritten = true;
            }
        );
    }
}
