using System.Diagnostics;

namespace Aldmere.Journeys;

/// <summary>
/// A second game, in a process of its own, that plays against this journey's server. It does one named step at a
/// time when told, and answers when the step is done; meanwhile this process waits.
/// </summary>
internal sealed class PeerPlayer : IDisposable
{
    public const string Done = "done";
    public const string Failed = "failed";
    private static readonly TimeSpan StepLimit = TimeSpan.FromMinutes(3);

    private readonly Process process;
    private readonly Task<string> errors;

    public PeerPlayer(string journeyName, Journey host)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Aldmere.Journeys.dll"));
        info.ArgumentList.Add(journeyName);
        info.ArgumentList.Add(host.Server.Address.ToString());
        process = Process.Start(info) ?? throw new IOException("The second player could not be started.");
        errors = process.StandardError.ReadToEndAsync();
    }

    /// <summary>Has the other game do one step, and gives what it answered after the word that it is done.</summary>
    public string Do(string step, params string[] arguments)
    {
        process.StandardInput.WriteLine(string.Join(' ', [step, .. arguments]));
        process.StandardInput.Flush();
        var answer = process.StandardOutput.ReadLineAsync();
        if (!answer.Wait(StepLimit) || answer.Result is not { } line)
            throw new JourneyFailure($"the second player did not finish \"{step}\":\n{Errors()}");

        if (!line.StartsWith(Done, StringComparison.Ordinal))
            throw new JourneyFailure($"the second player could not \"{step}\": {line}\n{Errors()}");

        return line[Done.Length..].Trim();
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.StandardInput.Close();
            if (!process.WaitForExit(StepLimit))
                process.Kill(entireProcessTree: true);
        }

        process.Dispose();
    }

    private string Errors() => process.HasExited && errors.Wait(TimeSpan.FromSeconds(5)) ? errors.Result : "";
}
