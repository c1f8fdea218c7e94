namespace Aldmere;

/// <summary>
/// The screen while a battle runs. It keeps the HUD's host popup under every other popup and opens the defeat,
/// pause and battle-time inventory popups and the shared ones that a fight can ask for.
/// </summary>
public partial class DungeonUI_Running : DungeonUI_Base
{
    public DungeonUI_Running_Basic? BasicUIState { get; protected set; }

    public DefeatPopupState? DefeatState { get; protected set; }

    public InventoryState? DungeonInvenState { get; protected set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        DungeonInvenState = null;
    }

    public override void OnEnter()
    {
        base.OnEnter();
        BasicUIState = SetPopup(typeof(DungeonUI_Running_Basic)) as DungeonUI_Running_Basic;
        Owner.StartRoutine(LogScreenOnceTyped());
    }

    public override void OnExit()
    {
        OnCloseDefeatPopup();
        OnCloseBasicPopup();
        base.OnExit();
    }

    public void OnCloseDefeatPopup()
    {
        DefeatState?.SetPossibleClose(true);
        DefeatState = null;
    }

    public void OnCloseBasicPopup()
    {
        BasicUIState?.SetPossibleClose(true);
        BasicUIState = null;
    }

    public void OnOpenDefeatPopup(EventMessage msg)
    {
        // An event without a kind asks for the plain revive, whose value is the default.
        var type = msg.Param<DefeatType>(0);
        DefeatState = AddSinglePopup(typeof(DefeatPopupState), type) as DefeatPopupState;
    }

    /// <summary>Opens the battle-time inventory of a story dungeon, or closes it when it is open.</summary>
    public void OpenScenarioInventory()
    {
        if (!DungeonManager.IsDungeon(DungeonType.Scenario))
            return;

        if (DungeonInvenState is null || DungeonInvenState.UIObj == null)
        {
            DungeonInvenState = AddSinglePopup(typeof(InventoryState), true) as InventoryState;
            return;
        }

        DungeonInvenState.RemoveAllPopup();
        RemovePopup(DungeonInvenState, isActive: false);
        DungeonInvenState = null;
    }

    // Waits for the battle's kind, which the game flow sets a frame or more after this screen.
    private IEnumerator LogScreenOnceTyped()
    {
        while (!DungeonManager.IsValid() || DungeonManager.DungeonType == DungeonType.None)
            yield return null;

        ApplicationManager.Instance.LogScreen(DungeonManager.DungeonType.ToString());
        SetChatRedDot();
        SetEquipRedDot();
    }

    protected static void SetEquipRedDot()
    {
        if (GameUIManager.IsValid())
            GameUtility.SetActive(
                GameUIManager.Instance.spr_EquipNew,
                RedDotManager.GetActiveRedDot(TownMainButton.ButtonType.EQUIP)
            );
    }

    protected static void SetChatRedDot()
    {
        if (GameUIManager.IsValid())
            GameUtility.SetActive(
                GameUIManager.Instance.spr_ChatNew,
                RedDotManager.GetActiveRedDot(TownMainButton.ButtonType.Chat)
            );
    }
}
