/*
 * Delays a callback until the episode information is in, calling it at once if it already is and
 * otherwise polling from a coroutine, optionally behind a network block.
 */
namespace Aldmere;

public partial class EpisodeManager
{
    private const string WaitingBlockId = "WaitingEpisodeInfo";
    private const float BlockDelay = 0.2f;
    private const float UnblockDelay = 1f;

    /// <summary>
    /// IsLoadComplete only says that the information was asked for, so LoadEpisode must also be
    /// back at -1.
    /// </summary>
    private static bool IsEpisodeInfoComplete =>
        VData.Instance.EpisodeMng.IsLoadComplete && NetworkManager.LoadEpisode == -1;

    /// <summary>Runs the callback once the current character's episode information has all arrived.</summary>
    public static void WaitingCompleteReceiveEpisodeInfo(bool activeBlock, Action? callback)
    {
        if (IsEpisodeInfoComplete)
        {
            callback?.Invoke();
            return;
        }

        if (activeBlock)
            UIManager.Instance.SetNetworkBlock(true, WaitingBlockId, BlockDelay);

        CoroutineManager.StartCoroutineOnManager(WaitingEpisodeInfo(activeBlock, callback));
    }

    private static IEnumerator WaitingEpisodeInfo(bool activeBlock, Action? callback)
    {
        // Checks again each frame with no time limit; the block is lifted before the callback
        // runs.
        while (!IsEpisodeInfoComplete)
            yield return null;

        if (activeBlock)
            UIManager.Instance.SetNetworkBlock(false, WaitingBlockId, UnblockDelay);

        callback?.Invoke();
    }
}
