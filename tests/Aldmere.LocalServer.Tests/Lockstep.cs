namespace Aldmere.LocalServer.Tests;

/// <summary>Steps the game's frames, letting the server handle whatever the client sent before each one.</summary>
internal static class Lockstep
{
    private const int MostFrames = 2000;
    private static readonly TimeSpan LongestTransfer = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Runs a frame first, which makes the engine's context the current one. Work begun under the test runner's
    /// own context would be waited for by the runner after the test, and a send-only request never ends.
    /// </summary>
    public static void Begin() => EngineLoop.Step();

    public static void Until(Func<bool> isOver)
    {
        for (var frame = 0; !isOver(); frame++)
        {
            Assert.True(frame < MostFrames, "The awaited state never came.");
            Step();
        }
    }

    public static void Finish(Task task)
    {
        Until(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    public static T Finish<T>(Task<T> task)
    {
        Until(() => task.IsCompleted);
        return task.GetAwaiter().GetResult();
    }

    public static void Step()
    {
        if (ConnectionManager.IsValid() && ConnectionManager.Instance.sfs2x is { IsUnsettled: true } client)
            client.Settle();

        Assert.True(SpinWait.SpinUntil(() => !WebRequest.AnyInTransfer, LongestTransfer));
        EngineLoop.Step();
    }
}
