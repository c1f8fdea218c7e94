namespace Aldmere;

/// <summary>The sign over a street stall: its name in a bubble over the keeper's head, fitted before it shows.</summary>
public sealed class StallTag : Behaviour, IStackedTag
{
    private const int UnnamedStallText = 20030005;
    private const string HeadNode = "FX_Head";
    private static readonly Vector3 WithoutPivot = new(0, 0.55f, 0);

    [Bind]
    public VSnapWidget? snapWidget;

    [Bind]
    public Sprite? speechBubble;

    [Bind]
    public GameObject? icon;

    [Bind]
    public Label? lbl_StallName;

    [Bind]
    public StallTagClicker? clicker;

    private readonly SignLift lift = new();

    private Routine? snapping;

    public long UID { get; private set; }

    public long merchantCID { get; private set; }

    public Transform? pivot { get; private set; }

    public void Init(long uid, bool isOpen, string name, long merchantCID)
    {
        clicker?.IsOpen = isOpen;
        UID = uid;
        this.merchantCID = merchantCID;
        lbl_StallName?.Text = string.IsNullOrEmpty(name)
            ? UnnamedStallText.ToText(eSTRING_TYPE.UI)
            : Markup.Escape(DataManagerHelper.GetFilteringBannedStr(name));
        var stall = VData.Instance.PartTimerMng.GetStallObject(uid);
        pivot = stall != null ? GameUtility.FindTransform(stall.Transform, HeadNode) : null;
        StopRoutine(snapping);
        snapping = StartRoutine(SnapWhenLaidOut());
        ShowStallTag(false);
        if (clicker != null)
        {
            clicker.stallUID = uid;
            clicker.merchantCID = merchantCID;
        }
    }

    /// <summary>Shows or hides the sign through its panel's alpha; a sign without a panel stays as it is.</summary>
    public void ShowStallTag(bool show)
    {
        if (GetComponent<Panel>() is { } panel)
            panel.Alpha = show ? 1 : 0;
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        Transform.Position = lift.Raise(Place());
    }

    /// <summary>Where the bubble lies on screen at the sign's own place, for the town's tags to stand clear of it.</summary>
    public TagStacking.Face? FaceOn(Camera camera) => lift.FaceOn(camera, speechBubble, Transform, Place());

    /// <summary>Where the sign stands before any lift: over the stall's keeper.</summary>
    private Vector3 Place() => pivot != null ? pivot.Position : WithoutPivot;

    /// <summary>Raises the sign by so many pixels above its place.</summary>
    public void LiftBy(float pixels) => lift.LiftBy(pixels);

    // The bubble is fitted to the name at the end of the frame in which the name was set, before anyone sees it.
    private IEnumerator SnapWhenLaidOut()
    {
        yield return new WaitForEndOfFrame();
        NameTag.UpdateSnapWidget(snapWidget);
        ShowStallTag(true);
    }
}
