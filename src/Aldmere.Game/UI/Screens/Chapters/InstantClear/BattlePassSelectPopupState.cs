/*
 * Drives the choice of how many instant clears to ask for. OnEnter opens the popup at one clear
 * and works out maxCount; typed input and the plus and minus events then both end in SetCount,
 * which limits the count and redraws the popup. The confirming event passes useCount to
 * OnClickBattlePass, which checks stars, tickets and action points against current values before
 * it calls the server.
 */
namespace Aldmere;

/// <summary>Chooses how many times to clear a three-star chapter at once with tickets, and asks the server.</summary>
public sealed class BattlePassSelectPopupState : HeldViewState
{
    public const string Template = "Town/Chapter/Popup/BattlePassSelectPopup";
    public const int MostClears = 10;

    private const int InstantClearStars = 3;

    public ChapterManager? ChapterMng { get; private set; }

    public BattlePassSelectPopup? PopupMng { get; private set; }

    public int useCount { get; private set; }

    public int maxCount { get; private set; }

    private static int Tickets => VData.Instance.AvatarInvenMng.GetInvenCount(eETC_TYPE.CHAPTER_CLEAR_TICKET);

    private static int ActionPoints => VData.Instance.UserData.ActionPoint;

    private int Cost => ChapterMng?.ChapterData.action_Point_Cost ?? 0;

    /// <summary>The largest count that the tickets and action points allow, from one to ten.</summary>
    public static int MaxCount(int tickets, int actionPoints, int cost)
    {
        // A cost of 0, which Cost also gives when there is no chapter, must not be divided by; it
        // yields 0 here and so a maximum of 1.
        var affordable = cost == 0 ? 0 : actionPoints / cost;
        // 7 tickets and 65 points at a cost of 10 allow the smaller of 7 and 6, so 6. With no
        // tickets the result is still 1, so it does not prove that a clear can be paid for.
        return Math.Min(MostClears, Math.Max(1, Math.Min(tickets, affordable)));
    }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        ChapterMng = GetParam<ChapterManager>(0);
    }

    public override void OnEnter()
    {
        base.OnEnter();
        PopupMng = CreateUI<BattlePassSelectPopup>(Template, UIManager.Instance.PanelVell1, addChild: false);

        PopupMng?.OnEnter(Cost);
        useCount = 1;
        maxCount = MaxCount(Tickets, ActionPoints, Cost);
    }

    public override void OnExit()
    {
        base.OnExit();
        PopupMng = null;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "OnChangeBattlePassInput":
                OnChangeBattlePassInput(msg.Param<string>(0) ?? "");
                break;
            case "OnClickUseBattlePassCnt_Minus_10":
                OnClickBattlePassCount(-10);
                break;
            case "OnClickUseBattlePassCnt_Minus_1":
                OnClickBattlePassCount(-1);
                break;
            case "OnClickUseBattlePassCnt_Plus_1":
                OnClickBattlePassCount(1);
                break;
            case "OnClickUseBattlePassCnt_Plus_10":
                OnClickBattlePassCount(10);
                break;
            // This event confirms the count, while the method of the same name changes it.
            case "OnClickBattlePassCount":
                OnClickBattlePass(useCount);
                break;
        }
    }

    public void OnChangeBattlePassInput(string typed)
    {
        // Empty or unreadable text counts as 0, which SetCount raises to 1.
        var count = int.TryParse(typed.RemoveComma(), out var number) ? number : 0;
        SetCount(count);
    }

    public void OnClickBattlePassCount(int adjustAmount) => SetCount(useCount + adjustAmount);

    /// <summary>Asks for the clears, once the chapter has three stars and the tickets and action points suffice.</summary>
    public void OnClickBattlePass(int passCnt)
    {
        if (ChapterMng == null || ChapterMng.StarCount < InstantClearStars)
            return;

        // Too few tickets ends the request without a message, whereas too few action points opens
        // a popup.
        if (Tickets < passCnt)
            return;

        if (ActionPoints < passCnt * Cost)
        {
            UIManager.Instance.OpenLackConfirmPopup(eREWARD_TYPE.ACTION_POINT);
            return;
        }

        NetworkManager
            .Instance.ResultSingleChapterAtOnce(ChapterMng.EpisodeIndex, ChapterMng.ChapterIndex, passCnt)
            .WrapNetworkErrors();
    }

    private void SetCount(int count)
    {
        // The inner Max keeps the upper bound at 1 or more, since Math.Clamp throws when it lies
        // below the lower one. With a maximum of 6, 1 plus 10 gives 6, and 6 minus 10 gives 1.
        useCount = Math.Clamp(count, 1, Math.Max(maxCount, 1));
        PopupMng?.SetPassCount(useCount);
    }
}
