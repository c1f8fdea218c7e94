namespace Aldmere;

/// <summary>
/// Rerolling the random lines of a piece for its price: the piece, its main and random lines, every option its group
/// can roll with range and chance, and the price. "Change" asks the server for new lines, which the player then
/// applies, lets go and closes, or lets go to try again. A change is taken only while none is awaited, and any close
/// while new lines wait lets them go on the server, so a roll is never paid twice nor left pending.
/// </summary>
public sealed partial class ItemRandomAbilityChangePopup : UIBase
{
    public enum eSTATUS
    {
        START = 0,
        CHANGE = 1,
        CANCEL = 2,
        APPLY = 3,
        RETRY = 4,
    }

    public const string EffectName = "UI/shop/FX_UI_shop_dismentle";

    /// <summary>The longest the roll's effect plays, after which input is given back even without its finish.</summary>
    public const float EffectLongestSeconds = 3f;

    private const float BlockReleaseDelay = 0.5f;
    private const float EffectDestroyDelay = 2f;
    private const int NoOption = (int)eOPTION_LIST.none;

    public eSTATUS CurrentStatus { get; private set; }

    public ItemUnit? Item { get; private set; }

    public AbilityValue[]? ExistingRandomAbility { get; private set; }

    public AbilityValue[]? RenewRandomAbility { get; private set; }

    public GameObject? ChangeEffect { get; private set; }

    /// <summary>A change whose reply has not come yet; a second change waits for it.</summary>
    public bool IsAwaitingChange { get; private set; }

    /// <summary>How a decision reaches the server: the request of the item's reroll, unless a test listens instead.</summary>
    internal Func<eINVENTORY, long, eDECISION, Task> Send { get; set; } =
        (inventory, uniqueId, decision) =>
            NetworkManager.Instance.RequestItemOptionRenew(inventory, uniqueId, decision);

    private Routine? destroyEffect;
    private Routine? releaseBlock;

    public void Initialize(ItemUnit? item)
    {
        var isAccepted =
            item?.TableBaseData is not null
            && (
                item.IsWeapon
                || item.IsProtect
                || item.IsCostume
                || item.IsAccessary
                || item.IsWeaponCostume
                || item.IsPet
            );
        if (!isAccepted)
        {
            OnCloseUI();
            return;
        }

        Item = item;
        itemSlot.Init(item, ItemSlot.StateMode.Equip, InvenPanelManager.TapState.None);
        CurrentStatus = eSTATUS.START;
        ChangeStatus(eSTATUS.START);
    }

    public void ChangeStatus(eSTATUS status)
    {
        if (Item is not { } item)
            return;

        ShowObjectsOf(status);
        switch (status)
        {
            case eSTATUS.START:
                ExistingRandomAbility = item.GetRandomAbilities is { Length: > 0 } lines
                    ? [.. lines.Where(line => (int)line.Option != NoOption && !line.IsMain)]
                    : ExistingRandomAbility;
                ShowLines(MainAbilityRoot, item.GetMainAbilities);
                ShowLines(RandomAbilityRoot, item.GetRandomAbilities);
                BuildOptionList(item);
                ShowPrice();
                break;
            case eSTATUS.CHANGE:
                ShowLines(RandomAbilityRoot, ExistingRandomAbility);
                ShowLines(RenewRandomAbilityRoot, RenewRandomAbility);
                ShowPrice();
                break;
            case eSTATUS.CANCEL or eSTATUS.APPLY:
                OnCloseUI();
                break;
            case eSTATUS.RETRY:
                ShowLines(RandomAbilityRoot, item.GetRandomAbilities);
                break;
        }
    }

    public void OnClickChange()
    {
        if (Item?.TableBaseData is not { } row || IsAwaitingChange)
            return;

        if (!VData.Instance.UserData.IsEnoughPoint(row.rnd_Change_Point_Type, row.rnd_Change_Point_Count))
        {
            OpenLackConfirmPopup();
            return;
        }

        CurrentStatus = eSTATUS.CHANGE;
        SendPacket(eDECISION.CHANGE);
    }

    public void OnClickCancel() => Decide(eSTATUS.CANCEL, eDECISION.CANCEL);

    public void OnClickApply() => Decide(eSTATUS.APPLY, eDECISION.APPLY);

    public void OnClickRetry() => Decide(eSTATUS.RETRY, eDECISION.CANCEL);

    /// <summary>Closing in the middle of a change lets the rolled lines go; the view goes either way.</summary>
    public void CloseDuringChange()
    {
        if (CurrentStatus == eSTATUS.CHANGE)
        {
            CurrentStatus = eSTATUS.CANCEL;
            SendPacket(eDECISION.CANCEL);
        }
    }

    public void ReceivePacket(ResultCode? result, List<CAbility>? abilities)
    {
        if (result != ResultCode.SUCCESS || Item is not { } item)
            return;

        if (item.TableBaseData is not null && CurrentStatus == eSTATUS.CHANGE)
            UIStateManager.SendEventMessage("UpdateGoodsText");

        switch (CurrentStatus)
        {
            case eSTATUS.CHANGE:
                if (abilities is { Count: > 0 })
                    RenewRandomAbility =
                    [
                        .. AbilityValue
                            .ConvertToAbilityValue(item.TableBaseData, abilities)
                            .Where(line => !line.IsMain && (int)line.Option != NoOption),
                    ];
                PlayChangeEffect();
                break;
            case eSTATUS.APPLY:
                if (item.ItemInfo is { } record && abilities is not null)
                    record.m_abilities = abilities;
                item.SetAbility();
                UIStateManager.SendEventMessage("UpdateItemOption", item);
                if (item.InventoryType == eINVENTORY.ITEM_EQUIP)
                    UIStateManager.SendEventMessage("RefreshEquipItemStats");
                ChangeStatus(eSTATUS.APPLY);
                break;
            case eSTATUS.CANCEL or eSTATUS.RETRY:
                ChangeStatus(CurrentStatus);
                break;
        }
    }

    /// <summary>Sends a decision; a change is awaited until its request ends, however it ends.</summary>
    public void SendPacket(eDECISION decision)
    {
        if (Item?.ItemInfo is not { } record)
            return;

        var isChange = decision == eDECISION.CHANGE;
        IsAwaitingChange |= isChange;
        var sent = Send(Item.InventoryType, record.m_uniqueID, decision);
        (isChange ? AwaitChange(sent) : sent).WrapNetworkErrors();
    }

    private async Task AwaitChange(Task sent)
    {
        try
        {
            await sent;
        }
        finally
        {
            IsAwaitingChange = false;
        }
    }

    public void PlayChangeEffect()
    {
        DestroyChangeEffect();
        ChangeEffect = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.Effect, EffectName);
        if (ChangeEffect is null)
            return;

        GameUtility.AddChild(ChangeEffect.Transform, UIManager.Instance.PanelVell2);
        UIManager.Instance.SetUIBlock(true, ChangeEffect, float.MaxValue);
        releaseBlock = StartRoutine(ReleaseAfterLongest(ChangeEffect));
        UIStateManager.SendEventMessage("PlayChangeEffect");
    }

    public void FinishChangeEffect()
    {
        if (ChangeEffect is { } effect)
        {
            ReleaseBlock(effect);
            destroyEffect = StartRoutine(DestroyLater());
        }

        ChangeStatus(CurrentStatus);
    }

    public void DestroyChangeEffect()
    {
        if (destroyEffect is not null)
            StopRoutine(destroyEffect);
        destroyEffect = null;
        if (ChangeEffect is { } effect)
        {
            ReleaseBlock(effect);
            ResManager.Destroy(effect);
        }

        ChangeEffect = null;
    }

    public void OpenLackConfirmPopup()
    {
        if (Item?.TableBaseData is not { } row)
            return;

        UIManager.Instance.OpenLackConfirmPopup(
            row.rnd_Change_Point_Type,
            row.rnd_Change_Point_Type.ConvertToShopTabType(),
            ""
        );
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        DestroyChangeEffect();
    }

    private void Decide(eSTATUS status, eDECISION decision)
    {
        if (CurrentStatus != eSTATUS.CHANGE || IsAwaitingChange)
            return;

        CurrentStatus = status;
        SendPacket(decision);
    }

    private void ReleaseBlock(GameObject effect)
    {
        if (releaseBlock is not null)
            StopRoutine(releaseBlock);
        releaseBlock = null;
        UIManager.Instance.SetUIBlock(false, effect, BlockReleaseDelay);
    }

    /// <summary>
    /// An effect that never tells its end is taken as finished after its longest time: input comes back, the popup may
    /// close again and the lines show.
    /// </summary>
    private IEnumerator ReleaseAfterLongest(GameObject effect)
    {
        yield return new WaitForSecondsRealtime(EffectLongestSeconds);
        releaseBlock = null;
        if (ReferenceEquals(effect, ChangeEffect))
            UIStateManager.SendEventMessage(FinishEvent);
    }

    public const string FinishEvent = "[FX_UI_shop_dismentle] Finish";

    private IEnumerator DestroyLater()
    {
        yield return new WaitForSeconds(EffectDestroyDelay);
        destroyEffect = null;
        DestroyChangeEffect();
    }
}
