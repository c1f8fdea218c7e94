/*
 * Builds the row on wake-up by copying the bound left card under the middle and right parents,
 * then hides the cards until a hero is placed. Calls for one card go through GetSlot, which counts
 * from 1, so the holder of slot index 0 passes 1. The room-wide resets walk Cards instead, hidden
 * cards included.
 */
namespace Aldmere;

/// <summary>
/// The three hero cards of a raid room, left, middle and right, numbered 1 to 3 for the room's slots 0 to 2; the
/// template holds the left one, and the others are copies of it.
/// </summary>
public sealed class RaidPlayerStatWnd : UIBase
{
    [Bind]
    public GameObject? LeftParent;

    [Bind]
    public GameObject? MiddleParent;

    [Bind]
    public GameObject? RightParent;

    [Bind]
    public RaidPlayerStatRoot? LeftSlot;

    public RaidPlayerStatRoot? MiddleSlot { get; private set; }

    public RaidPlayerStatRoot? RightSlot { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        if (LeftSlot == null)
            return;

        MiddleSlot = CopyInto(MiddleParent);
        RightSlot = CopyInto(RightParent);
        foreach (var card in Cards)
            GameUtility.SetActive(card, false);
    }

    /// <summary>
    /// OfType drops nulls, so a card whose parent was missing is passed over by the loops.
    /// </summary>
    private IEnumerable<RaidPlayerStatRoot> Cards =>
        new[] { LeftSlot, MiddleSlot, RightSlot }.OfType<RaidPlayerStatRoot>();

    public RaidPlayerStatRoot? GetSlot(int slot) =>
        slot switch
        {
            1 => LeftSlot,
            2 => MiddleSlot,
            3 => RightSlot,
            _ => null,
        };

    /// <summary>
    /// The card is returned even when its state already matched, which lets SetPlayer and SetStat
    /// chain on it; a number outside 1 to 3 gives null and the chained call is skipped.
    /// </summary>
    public RaidPlayerStatRoot? SetActive(int slot, bool active)
    {
        var card = GetSlot(slot);
        if (card != null && card.GameObject.ActiveSelf != active)
            card.GameObject.SetActive(active);

        return card;
    }

    public void SetPlayer(GameUnit? unit, int slot, bool isMaster) =>
        SetActive(slot, true)?.SetPlayer(unit, slot, isMaster);

    public void SetStat(int slot) => SetActive(slot, true)?.SetStat();

    /// <summary>
    /// Goes through GetSlot, not SetActive, so a bubble does not show a hidden card.
    /// </summary>
    public void ShowChatBubble(int slot, ChatManager.ChatMsgInfo info) => GetSlot(slot)?.ShowChatBubble(info);

    public void ResetExpulsionBtn(bool isMaster)
    {
        foreach (var card in Cards)
            card.SetExpulsionBtn(isMaster);
    }

    public void SetWaitState()
    {
        foreach (var card in Cards)
            card.SetWaitState();
    }

    private RaidPlayerStatRoot? CopyInto(GameObject? parent)
    {
        if (LeftSlot == null || parent == null)
            return null;

        var copy = Instantiate(LeftSlot.GameObject, parent.Transform);
        copy.Transform.LocalPosition = Vector3.Zero;
        return copy.GetComponent<RaidPlayerStatRoot>();
    }
}
