using System.Collections;

namespace Aldmere;

/// <summary>Steps the engine for tests that wait on real sockets or files.</summary>
internal static class Frames
{
    private const int MostFrames = 600;
    private static readonly TimeSpan LongestTransfer = TimeSpan.FromSeconds(30);

    /// <summary>Steps until the condition holds; no frame passes while a transfer is under way.</summary>
    public static void Until(Func<bool> isOver)
    {
        for (var frame = 0; !isOver(); frame++)
        {
            Assert.True(frame < MostFrames, "The awaited state never came.");
            Assert.True(SpinWait.SpinUntil(() => !WebRequest.AnyInTransfer, LongestTransfer));
            EngineLoop.Step();
        }
    }

    public static T Finish<T>(Task<T> task)
    {
        Until(() => task.IsCompleted);
        return task.GetAwaiter().GetResult();
    }

    public static void Finish(Behaviour host, IEnumerator routine)
    {
        var isOver = false;
        host.StartRoutine(Run());
        Until(() => isOver);

        IEnumerator Run()
        {
            yield return routine;
            isOver = true;
        }
    }
}
