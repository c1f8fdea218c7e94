namespace Aldmere;

/// <summary>
/// The sign over a trading-order townsperson: the coin that it trades in, its name and what it offers, shown over
/// its head once it has been placed there.
/// </summary>
public sealed class TradingOrderTag : Behaviour, IStackedTag
{
    private const string HeadNode = "FX_Head";
    private const string MintTokenIcon = "icon_mint_token";
    private const string MintPointIcon = "icon_mint_point";
    private const int MintPointNameText = 40000102;
    private const int MintTokenNameText = 40000103;
    private const int MintPointInfoText = 40000104;
    private const int MintTokenInfoText = 40000105;

    [Bind]
    public Sprite? speechBubble;

    [Bind]
    public Sprite? spr_NpcIcon;

    [Bind]
    public Label? lbl_npcName;

    [Bind]
    public Label? lbl_npcInfo;

    [Bind]
    public TradingOrderTagClicker? clicker;

    private readonly SignLift lift = new();

    private Routine? showing;

    public Transform? pivot { get; private set; }

    public TradingOrderNPC? owner { get; private set; }

    public void SetOwner(TradingOrderNPC? npc)
    {
        if (npc == null)
            return;

        owner = npc;
        if (lbl_npcName != null && lbl_npcInfo != null)
        {
            if (SignOf(npc.TradingOrderType) is not var (icon, name, info))
            {
                Debug.LogError($"Invalid npc type: {npc.TradingOrderType}");
                return;
            }

            spr_NpcIcon?.SpriteName = icon;
            lbl_npcName.Text = name.ToText(eSTRING_TYPE.UI);
            lbl_npcInfo.Text = info.ToText(eSTRING_TYPE.UI);
        }

        pivot = GameUtility.FindTransform(npc.Transform, HeadNode);
        ShowTag(false);
        StopRoutine(showing);
        showing = StartRoutine(ShowWhenPlaced());
        clicker?.NpcType = npc.TradingOrderType;
    }

    /// <summary>The coin, name and offer of a kind of order; none for a kind that runs no order.</summary>
    public static (string Icon, int Name, int Info)? SignOf(TradingOrderNPC.PorvaneNPCType type) =>
        type switch
        {
            TradingOrderNPC.PorvaneNPCType.GetReward => (MintTokenIcon, MintTokenNameText, MintTokenInfoText),
            TradingOrderNPC.PorvaneNPCType.GetQuest => (MintPointIcon, MintPointNameText, MintPointInfoText),
            _ => null,
        };

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (pivot != null)
            Transform.Position = lift.Raise(pivot.Position);
    }

    /// <summary>Where the bubble lies on screen at the sign's own place, for the town's tags to stand clear of it.</summary>
    public TagStacking.Face? FaceOn(Camera camera) =>
        pivot != null ? lift.FaceOn(camera, speechBubble, Transform, pivot.Position) : null;

    /// <summary>Raises the sign by so many pixels above its place.</summary>
    public void LiftBy(float pixels) => lift.LiftBy(pixels);

    /// <summary>Shows or hides the whole sign.</summary>
    public void ShowTag(bool show)
    {
        if (GetComponent<Panel>() is { } panel)
            panel.Alpha = show ? 1 : 0;
    }

    // The sign shows only once it has followed its townsperson for a frame.
    private IEnumerator ShowWhenPlaced()
    {
        yield return new WaitForEndOfFrame();
        ShowTag(true);
    }
}
