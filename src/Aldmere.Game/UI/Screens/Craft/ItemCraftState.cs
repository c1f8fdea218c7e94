/*
 * Takes a craft from the chosen recipe to the sent request. OnEnter creates the panel and opens it
 * on the tab named in the parameters, OnActive and OnInactive show and hide that same panel, and
 * OnExit drops it. ConfirmCraft stores the recipe, source index and count in fields and asks the
 * player; the popup's callback, OnClickReqItemCraft, reads those fields back and sends through the
 * gate. Both steps return at once while the gate is busy.
 */
namespace Aldmere;

/// <summary>
/// The crafting screen as a popup of the town, the bag or the PvP lobby: it owns the view, answers the screen's events,
/// asks before it crafts and sends the craft requests, one at a time.
/// </summary>
public sealed partial class ItemCraftState : UISubState_Base
{
    public const string Template = "Town/ItemCraft/ItemCraftPanel";

    private const int TitleText = 100032000;
    private const int FoodLockedText = 100008330;
    private const int BagFullText = 100032011;
    private const int CraftQuestionText = 100032013;
    private const int EvolveQuestionText = 100032050;

    private readonly CraftRequestGate gate = new();

    public ItemCraftManager? craftManager;

    public ItemCraftData? recipe;

    public int CraftCount;

    public long CraftEquipItemMaterialIndex;

    public bool IsRequsting
    {
        get => gate.IsBusy;
        set => gate.IsBusy = value;
    }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        // A busy flag left over from earlier use would make ConfirmCraft and OnClickReqItemCraft
        // return without a word, so new parameters clear it.
        IsRequsting = false;
    }

    public override void OnEnter()
    {
        base.OnEnter();
        CreateObject();
        SetTitle();
        SetTopMenus();
        // The subcategory is tried first because it needs the category of parameter 0 as well.
        // With neither parameter, the panel stays on the weapon tab that CreateObject chose.
        if (TryGetParam(1, out CraftSubcategory subTab))
            craftManager?.Init(GetParam<CraftCategory>(0), subTab);
        else if (TryGetParam(0, out CraftCategory mainTab))
            craftManager?.Init(mainTab, false, true);

        SuddenPackageDataManager.Instance.OnOpenCraft();
        if (VData.Instance.CraftRecordData.Initialized)
            RefreshCraftRecords();
        else
            NetworkManager.Instance.RequestCraftRecord().WrapNetworkErrors();
    }

    public override void OnActive()
    {
        base.OnActive();
        SetTitle();
        craftManager?.GameObject.SetActive(true);
        // Passes the panel's own current tab back in, so returning to the screen keeps the
        // player's tab.
        craftManager?.Init(craftManager.TabType, true, false);
        SetTopMenus();
    }

    public override void OnInactive()
    {
        base.OnInactive();
        craftManager?.GameObject.SetActive(false);
    }

    public override void OnExit()
    {
        base.OnExit();
        craftManager = null;
    }

    public void SetTitle() => SetTitle(TitleText.ToText());

    public static void SetTopMenus()
    {
        if (TownMainManager.IsValid())
            TownMainManager.Instance.SetTopMenu(eSUB_MENU_TYPE.CRAFT);
    }

    /// <summary>
    /// Reuses a panel that already exists, and in both cases sets the weapon tab, so OnEnter has to
    /// call this before it applies its own tab.
    /// </summary>
    public void CreateObject()
    {
        if (craftManager is null)
            craftManager = CreateUI<ItemCraftManager>(Template, UIManager.Instance.PanelVell1, addChild: false);
        else
            craftManager.GameObject.SetActive(true);

        craftManager?.Init(CraftCategory.WEAPON, false, true);
    }

    public void RefreshCraftRecords() => craftManager?.RefreshCraftRecords();

    /// <summary>Asks before crafting, naming what the recipe makes; an evolution says that its source goes.</summary>
    private void ConfirmCraft(EventMessage msg)
    {
        if (IsRequsting)
            return;

        if (VData.Instance.AvatarInvenMng.IsItemFull(0))
        {
            UIManager.Instance.AlertPopupState(BagFullText.ToText());
            return;
        }

        if (msg.Param<ItemCraftData>(0) is not { } chosen)
            return;

        // The popup's callback takes no arguments, so the choice waits in these fields until the
        // player answers.
        recipe = chosen;
        CraftEquipItemMaterialIndex = msg.Param<long>(1);
        CraftCount = msg.Param<int>(2);
        var question = craftManager?.getCurCraftTyoe == eCRAFT_TYPE.EVOLUTION ? EvolveQuestionText : CraftQuestionText;
        // An unknown result item falls back to text id 0 for its name, so the question is still
        // asked.
        var name = (ItemInfoDataManager.Instance.Get(chosen.ResultItemId)?.item_name ?? 0).ToText();
        UIManager.Instance.AlertPopupState(
            CraftTexts.Format(question, name),
            AlertPopupScript.BUTTONTYPE.YESORNO,
            OnClickReqItemCraft
        );
    }

    /// <summary>Sends the craft; the screen takes requests again however it ends, not only on a reply.</summary>
    public void OnClickReqItemCraft()
    {
        // Checked again because a request may have started between the question and the answer.
        if (recipe is not { } chosen || IsRequsting)
            return;

        // Copied before the call, so the request carries these values even if the fields change
        // before the lambda reads them.
        var (count, source) = (CraftCount, CraftEquipItemMaterialIndex);
        gate.Run(() => NetworkManager.Instance.RequestItemCraft(chosen.ID, count, source)).WrapNetworkErrors();
    }
}
