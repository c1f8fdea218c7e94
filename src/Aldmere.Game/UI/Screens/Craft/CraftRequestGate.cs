namespace Aldmere;

/// <summary>
/// Keeps a second craft request from starting while one is under way, and lets the next one go however the last one
/// ended: with its reply, with a refusal of any code, or with an error of the connection.
/// </summary>
public sealed class CraftRequestGate
{
    public bool IsBusy { get; set; }

    public async Task Run(Func<Task> send)
    {
        IsBusy = true;
        try
        {
            await send();
        }
        finally
        {
            IsBusy = false;
        }
    }
}
