namespace Aldmere;

/// <summary>
/// Walks the player's hero to the stall of a chosen listing while the walk's cover shows, then opens that stall; a
/// stall that has gone on the way is told. Hiding the cover stops the walk without closing anything.
/// </summary>
public sealed class ExchangeStallMove : Behaviour
{
    private const int StallGoneText = 30000187;

    private TradeItemDataPacket? itemDataPacket;
    private Vector3 targetPos;
    private PlayerUnit? avatar;
    private GameUnitCtrlState? ctrlState;
    private bool isMove;

    /// <summary>How near the stall the hero must come, in world units.</summary>
    public float targetDistance { get; set; } = 1.0f;

    public bool IsMoving => isMove;

    private static ExchangeStateManager Exchange => ExchangeStateManager.Instance;

    protected override void OnEnable()
    {
        base.OnEnable();
        StartMove();
    }

    protected override void Update()
    {
        base.Update();
        if (!isMove || avatar == null)
            return;

        if (Vector3.Distance(avatar.Transform.Position, targetPos) > targetDistance)
            return;

        EndMove(false);
        OpenStall();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (isMove)
            EndMove(true);
    }

    /// <summary>Ends the walk: the hero stops and runs free again, and the exchange forgets the stall.</summary>
    public void EndMove(bool isForced)
    {
        avatar.OrNull()?.Targeting.RemoveTarget();
        isMove = false;
        avatar.OrNull()?.AddCtrlState(typeof(PlayerCtrlState_Run));
        if (!isForced)
            UIStateManager.SendEventMessage("ClosePopup");

        Exchange.StallMoveItemInfo = null;
        Exchange.StallMoveItemDataPacket = null;
    }

    private void StartMove()
    {
        avatar = GameUnitManager.LiveAvatar;
        if (!GameObject.ActiveInHierarchy || avatar is null || Exchange.StallMoveItemInfo is not { } stall)
            return;

        ctrlState = avatar.GetCurrentCtrlState();
        targetPos = stall.Pos;
        itemDataPacket = Exchange.StallMoveItemDataPacket;
        isMove = true;
        if (Vector3.Distance(avatar.Transform.Position, targetPos) <= targetDistance)
            return;

        avatar.Targeting.SetTarget(targetPos);
        TargetingEffectManager.Instance.Show(targetPos, true);
        var canTarget = (ctrlState as CharCtrlState)?.CanTarget() == true;
        if (canTarget || avatar.IsCurrentCtrlState(typeof(PlayerCtrlState_Run)))
            avatar.AddCtrlState(typeof(PlayerCtrlState_RunTargeting));
    }

    private void OpenStall()
    {
        if (itemDataPacket is { } listing && VData.Instance.PartTimerMng.GetStallInfo(listing.stallUID) is { } stall)
        {
            UIStateManager.SendEventMessage("OpenStall", stall.ID, stall.CID);
            return;
        }

        UIManager.Instance.AlertPopupState(StallGoneText.ToText(eSTRING_TYPE.UI));
    }
}
