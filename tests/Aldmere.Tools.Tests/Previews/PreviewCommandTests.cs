/*
 * Starts the preview command as a child process and judges it by its exit code, its error text and
 * the picture it leaves. The constructor puts a model into a temporary folder, and Run adds the
 * options of a test to the fixed arguments. Each run writes the same out.png, so a picture has to
 * be read before the next run.
 */
using System.Diagnostics;
using Aldmere.Engine.Tests;

namespace Aldmere.Tools.Tests;

/// <summary>Runs the tool in a process of its own, since a display that refuses the window ends the process.</summary>
public sealed class PreviewCommandTests : IDisposable
{
    private readonly TempFolder folder = new();

    public PreviewCommandTests() => File.WriteAllBytes(folder["hero.glb"], TestFigure.Write());

    public void Dispose() => folder.Dispose();

    [Fact]
    public void AModelIsDrawnAtTheTimeOfItsClip()
    {
        // If the time were ignored, both pictures would hold the same bytes.
        Assert.NotEqual(PictureAt("0.1"), PictureAt("0.9"));

        byte[] PictureAt(string time)
        {
            Assert.Equal((0, ""), Run([], "--clip", "Wave", "--time", time, "--size", "120x90"));
            return File.ReadAllBytes(folder["out.png"]);
        }
    }

    [Theory]
    [InlineData("DISPLAY", "", "no display")]
    [InlineData("DISPLAY", ":4321", "no display")]
    [InlineData("MESA_GL_VERSION_OVERRIDE", "2.1", "OpenGL 3.3")]
    public void AMachineThatCannotShowTheWindowGetsOneLine(string variable, string value, string reason)
    {
        // Only on Linux can the environment take the display or its OpenGL away.
        if (!OperatingSystem.IsLinux())
            return;

        // Mesa is told to render in software, so the outcome does not hang on the graphics card.
        var (exitCode, errors) = Run(new() { [variable] = value, ["LIBGL_ALWAYS_SOFTWARE"] = "1" });

        Assert.Equal(1, exitCode);
        // Trim drops the final line break, which would otherwise count as a second, empty line. A
        // stack trace would fail here.
        Assert.Contains(reason, Assert.Single(errors.Trim().Split('\n')));
    }

    private (int ExitCode, string Errors) Run(Dictionary<string, string> environment, params string[] options)
    {
        string[] arguments =
        [
            typeof(PreviewCommand).Assembly.Location,
            "preview",
            folder["hero.glb"],
            "--png",
            folder["out.png"],
            .. options,
        ];
        var start = new ProcessStartInfo("dotnet", arguments) { RedirectStandardError = true };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;

        using var process = Process.Start(start)!;
        // Read to the end before waiting: a child that fills the pipe would block, and the wait
        // would never return.
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, errors);
    }
}
