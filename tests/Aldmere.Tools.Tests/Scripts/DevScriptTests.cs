/*
 * Runs the dev script through bash as a child process and checks its exit status and what it
 * prints. Dev starts it in the checkout's root, so that the relative script name resolves, and
 * hands back status, output and errors for the tests to compare.
 */
using System.Diagnostics;

namespace Aldmere.Tools.Tests;

public class DevScriptTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    // Asking a command of ./dev for help shows how to call it, and does nothing else.
    [Theory]
    [InlineData("journey --help", "journey NAME [--window]")]
    [InlineData("journey first-launch -h", "journey NAME [--window]")]
    [InlineData("monkey --help", "monkey [--seed N] [--steps N]")]
    [InlineData("kills --help", "kills [--times N] [--seed N]")]
    [InlineData("format --help", "format ")]
    public void EachCommandPrintsItsOwnUsage(string arguments, string usage)
    {
        var (status, output, errors) = Dev(arguments);

        Assert.Equal(0, status);
        Assert.Equal("", errors);
        Assert.StartsWith("Usage:", output);
        Assert.Contains(usage, output);
    }

    [Theory]
    [InlineData("monkey --sed 3", "Unknown option --sed")]
    [InlineData("format --check", "Unknown option --check")]
    public void AnOptionThatNoCommandTakesIsNamed(string arguments, string message)
    {
        var (status, _, errors) = Dev(arguments);

        Assert.Equal(1, status);
        // The trim drops the line end, so the message must be the whole of what is printed as an
        // error.
        Assert.Equal(message, errors.Trim());
    }

    private static (int Status, string Output, string Errors) Dev(string arguments)
    {
        var start = new ProcessStartInfo("bash", $"dev {arguments}")
        {
            WorkingDirectory = Checkout.Root,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        // Both streams are read while the script runs: a script that fills an unread pipe would
        // block, and the wait below would run out.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(Patience), $"./dev {arguments} did not end.");
        return (process.ExitCode, output.Result, errors.Result);
    }
}
