using System.Diagnostics.CodeAnalysis;

namespace Aldmere;

/// <summary>
/// The step-mission board: one mission a step, by id, step and condition, the character it belongs to, the step it
/// shows and its extended quest.
/// </summary>
public static partial class AppealBoardData
{
    /// <summary>The alert that says the current step's mission is done.</summary>
    private const int StepDoneText = 100101062;

    private static readonly Dictionary<int, Mission> idDic = [];
    private static readonly Dictionary<int, Mission> orderDic = [];
    private static readonly Dictionary<eCONDITION, Mission> conditionDic = [];

    /// <summary>The character that the board belongs to.</summary>
    public static int Cid { get; private set; }

    /// <summary>The step, from 0, whose mission the board shows.</summary>
    public static int CurrentStep
    {
        get;
        set
        {
            field = value;
            if (TownSubManager.IsValid() && TownSubManager.Instance!.AppealBoard is { } button)
                button.UpdateAppealBoardCurrentStep();

            UIStateManager.SendEventMessage("UpdateAppealBoardCurrentStep");
        }
    }

    /// <summary>The extended quest beside the sequence, or null.</summary>
    public static AppealBoardExtendPacket? ExtendInfo
    {
        get;
        set
        {
            field = value;
            if (TownSubManager.IsValid() && TownSubManager.Instance!.AppealBoardExtend is { } button)
                button.UpdateAppealBoardPlus();
        }
    }

    public static bool TryGetValueWithId(int id, [NotNullWhen(true)] out Mission? value) =>
        idDic.TryGetValue(id, out value);

    public static bool TryGetValueWithOrder(int order, [NotNullWhen(true)] out Mission? value) =>
        orderDic.TryGetValue(order, out value);

    public static bool TryGetValueWithCondition(eCONDITION condition, [NotNullWhen(true)] out Mission? value) =>
        conditionDic.TryGetValue(condition, out value);

    /// <summary>
    /// Adds a mission under its id, step and condition; false when its id is on the board. A step or condition that
    /// another mission holds already keeps that mission, so the three maps never disagree on a look-up they share.
    /// </summary>
    public static bool TryAdd(Mission mission)
    {
        if (!idDic.TryAdd(mission.Id, mission))
            return false;

        orderDic.TryAdd(mission.Order, mission);
        conditionDic.TryAdd(mission.Condition, mission);
        return true;
    }

    /// <summary>Empties the board for the character that is joining now.</summary>
    public static void Clear()
    {
        idDic.Clear();
        orderDic.Clear();
        conditionDic.Clear();
        Cid = VData.Instance.UserData.CID;
    }

    /// <summary>The current step, when its mission is done and its reward is still to be claimed.</summary>
    public static bool TryGetUnclaimedStep([NotNullWhen(true)] out Mission? step) =>
        TryGetValueWithOrder(CurrentStep, out step) && step.State == Progression.Done;

    /// <summary>Tells the town that the current step's mission, of this condition, has just been done.</summary>
    public static void CheckCurrBlobbetMissionClear(eCONDITION condition)
    {
        if (!TryGetValueWithOrder(CurrentStep, out var mission))
            return;

        if (mission.State == Progression.Done && mission.Condition == condition)
            UIStateManager.SendEventMessage("OnCurrPosingMissionClear", condition);
    }

    /// <summary>
    /// In the town, offers the board once the current step's mission is done; false when it shows nothing. Its OK opens
    /// the board; the back key only closes the notice, as a close does, and the board waits behind its town button.
    /// </summary>
    public static bool AlertCurrBlobbetMissionClear()
    {
        if (!TownManager.IsValid() || !TryGetUnclaimedStep(out var mission))
            return false;

        var id = mission.Id;
        BasicPopupParam notice = new(StepDoneText.ToText(), callbackOk: () => OpenBoard(id));

        // The back key runs the notice's cancel before it closes it, and an OK notice closed in any way would run its
        // OK: the cancel takes the OK away first.
        notice.CallbackCancel = notice.RemoveCallbackOk;
        UIStateManager.SendEventMessage("OpenAlertPopup", notice);
        return true;
    }

    private static void OpenBoard(int id) => UIStateManager.SendEventMessage("OnClickAppealBoard", id);
}
