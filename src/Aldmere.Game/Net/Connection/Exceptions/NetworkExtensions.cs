using System.Runtime.CompilerServices;

namespace Aldmere;

/// <summary>The boundary at which network work that nobody awaits ends.</summary>
public static class NetworkExtensions
{
    /// <summary>Lets a running operation finish. A network or UI failure runs its own action; any other is logged.</summary>
    public static void WrapNetworkErrors(this Task operation, [CallerMemberName] string caller = "") =>
        Observe(operation, caller).Forget();

    private static async Task Observe(Task operation, string caller)
    {
        try
        {
            await operation;
        }
        catch (NetworkException failure)
        {
            failure.Execute();
        }
        catch (UIException failure)
        {
            failure.Execute();
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            Faults.Report(failure, $"a request of {caller}");
        }
    }
}
