namespace Aldmere;

// The knights tutorials and the creature tutorials after them, finished in fixed sequences.
public sealed partial class NetworkManager
{
    private const string BoxKey = "1";
    private const string BoxCountKey = "2";

    private static readonly eTUTORIAL_PROGRESS[] KnightsTutorials =
    [
        eTUTORIAL_PROGRESS.KNIGHTS_RAID,
        eTUTORIAL_PROGRESS.KNIGHTS_DISPATCH,
        eTUTORIAL_PROGRESS.KNIGHTS_TO_BLOBBET,
        eTUTORIAL_PROGRESS.FIRST_BLOBBET_MISSION_CLEAR,
    ];

    /// <summary>Finishes a knights tutorial that has started and is not finished yet; false when nothing was sent.</summary>
    public async Task<bool> RequestKnightsTutorialFinish(eTUTORIAL_PROGRESS progressType)
    {
        var id = (int)progressType;
        var tutorials = TutorialManager.Instance;
        if (!KnightsTutorials.Contains(progressType) || !tutorials.IsStartedTutorial(id))
            return false;

        if (TutorialManager.IsFinishedTutorial(id))
            return false;

        var request = Protocol.NewInstance();
        request.PutInt(TutorialKey, id);
        var reply = await Protocol.TUTORIAL_FINISH.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return false;
        }

        tutorials.FinishTutorial(id);
        return true;
    }

    /// <summary>Finishes the raid and dispatch tutorials, then lets the town go on and the next knights tutorial run.</summary>
    public async Task RequestKnightsTutorialFinishAll()
    {
        await StartAndFinishKnightsTutorial(eTUTORIAL_PROGRESS.KNIGHTS_RAID);
        await StartAndFinishKnightsTutorial(eTUTORIAL_PROGRESS.KNIGHTS_DISPATCH);
        UIStateManager.SendEventMessage("OpenReserveState");
        TutorialManager.Instance.TryRunKnightsTutorial().WrapNetworkErrors();
    }

    /// <summary>
    /// Keeps every knights hint still ahead as followed, in their order, once the player has left them; the town's
    /// waiting popups go on after.
    /// </summary>
    public async Task RequestKnightsHintsLeft()
    {
        var tutorials = TutorialManager.Instance;
        tutorials.IsLeavingKnightsHints = true;
        try
        {
            foreach (
                var progress in KnightsTutorials.Where(progress => !TutorialManager.IsFinishedTutorial((int)progress))
            )
                await StartAndFinishKnightsTutorial(progress);
        }
        finally
        {
            tutorials.IsLeavingKnightsHints = false;
        }

        tutorials.CloseKnightsTutorialPanel();
        UIStateManager.SendEventMessage("OpenReserveState");
    }

    public async Task RequestKnightsTutorialFinish_Blobbet()
    {
        await StartAndFinishKnightsTutorial(eTUTORIAL_PROGRESS.KNIGHTS_TO_BLOBBET);
        UIStateManager.SendEventMessage("OpenReserveState");
        TutorialManager.Instance.TryRunKnightsTutorial().WrapNetworkErrors();
    }

    public async Task RequestBlobbetTutorialFinish()
    {
        await StartAndFinishKnightsTutorial(eTUTORIAL_PROGRESS.FIRST_BLOBBET_MISSION_CLEAR);
        UIStateManager.SendEventMessage("OpenReserveState");
    }

    /// <summary>
    /// Opens the class's starting weapon package when the bag still holds it, then finishes the pending tutorial
    /// that leads from the knights to the creatures.
    /// </summary>
    public async Task RequestCompleteKnightsToBlobbetTutorial()
    {
        var account = VData.Instance.UserData;
        var heroClass = (int)(account.GetActorOrNull()?.race ?? eREQUIREMENT_CLASS.NONE);
        var package = BasisType.StartWeaponPackage.GetInt(heroClass);
        var bag = VData.Instance.AvatarInvenMng;
        if (bag.ContainsInventory(ref package, false) && bag.GetInvenItemWithTableID(package) is [var first, ..])
        {
            var request = Protocol.NewInstance();
            request.PutLong(BoxKey, first.ItemInfo?.m_uniqueID ?? 0);
            request.PutInt(BoxCountKey, 1);
            var reply = await Protocol.REQUEST_OPEN_RANDOMBOX.SendAsync(request);
            if (!reply.isSuccess)
            {
                reply.ShowResultCode();
                return;
            }

            if (reply.ContainsKey(Response.CharacterUpdateKey))
                CharacterUpdateDataManager.SetCUD(reply.GetCUD(), false, false);
        }

        if (TutorialManager.Instance.IsPendingKnightsTutorial_ToBlobbet())
            await RequestKnightsTutorialFinish(eTUTORIAL_PROGRESS.KNIGHTS_TO_BLOBBET);
    }

    private static async Task StartAndFinishKnightsTutorial(eTUTORIAL_PROGRESS progress)
    {
        await TutorialManager.Instance.TryStartKnightsTutorial(progress);
        await Instance.RequestKnightsTutorialFinish(progress);
    }
}
