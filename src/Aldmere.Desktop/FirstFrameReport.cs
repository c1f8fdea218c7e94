using Aldmere.Host;

namespace Aldmere.Desktop;

/// <summary>
/// For measuring the start: with <see cref="Variable"/> set to 1, the program writes <see cref="Mark"/> on its
/// output once its first frame has been shown.
/// </summary>
public static class FirstFrameReport
{
    public const string Variable = "ALDMERE_REPORT_FIRST_FRAME";
    public const string Mark = "first frame";

    /// <summary>Arranges the report, if it was asked for, before the window shows its first frame.</summary>
    public static void Arrange(GameWindow window)
    {
        if (Environment.GetEnvironmentVariable(Variable) != "1")
            return;

        void Report()
        {
            window.Presented -= Report;
            Console.WriteLine(Mark);
        }

        window.Presented += Report;
    }
}
