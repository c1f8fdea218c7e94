namespace Aldmere;

/// <summary>One speech bubble: the look of its kind over a unit's head, stacked among the others by distance.</summary>
public sealed class SpeechBubble : Behaviour
{
    private const int DepthPerPlace = 200;

    [Bind]
    public NormalSpeechBubbleType? NormalType;

    [Bind]
    public ShoutSpeechBubbleType? ShoutType;

    public Camera? UICam;

    public float DistToCamera { get; private set; }

    public CharUnit? TargetUnit { get; private set; }

    public Vector3 Offset { get; private set; }

    public List<Widget> Children { get; } = [];

    public List<int> OrgDepth { get; } = [];

    /// <summary>Follows a unit with the look of a kind, saying a text.</summary>
    public void Init(eBUBBLE_TYPE type, string text, Vector3 offset, CharUnit target)
    {
        TargetUnit = target;
        Offset = offset;
        SetType(type);
        SetText(type, text);
        Follow();
    }

    public void SetType(eBUBBLE_TYPE type)
    {
        GameUtility.SetActive(NormalType, type == eBUBBLE_TYPE.NORMAL);
        GameUtility.SetActive(ShoutType, type == eBUBBLE_TYPE.SHOUT);
    }

    public void SetText(eBUBBLE_TYPE type, string text)
    {
        BaseSpeechBubbleType? look = type switch
        {
            eBUBBLE_TYPE.NORMAL => NormalType,
            eBUBBLE_TYPE.SHOUT => ShoutType,
            _ => null,
        };
        look?.Set(text);
    }

    /// <summary>Lifts every widget by its place in the stacking, so that nearer bubbles draw over farther ones.</summary>
    public void ChangeDepth(int place)
    {
        for (var i = 0; i < Children.Count; i++)
            Children[i].Depth = OrgDepth[i] + (DepthPerPlace * place);
    }

    protected override void Awake()
    {
        base.Awake();
        UICam ??= UICamera.FindCameraForLayer(GameObject.Layer);
        GameUtility.SetActive(NormalType, true);
        GameUtility.SetActive(ShoutType, true);
        foreach (var widget in GetComponentsInChildren<Widget>(includeInactive: true))
        {
            Children.Add(widget);
            OrgDepth.Add(widget.Depth);
        }
    }

    protected override void Update()
    {
        base.Update();
        if (!Follow() && SpeechBubbleManager.IsValid())
            SpeechBubbleManager.Instance.ReleaseObject(GameObject);
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (SpeechBubbleManager.IsValid())
            ChangeDepth(SpeechBubbleManager.Instance.GetDepth(this));
    }

    /// <summary>Stands over the unit's head as the interface's camera sees it; false once the unit has gone.</summary>
    private bool Follow()
    {
        if (TargetUnit == null || !TargetUnit.GameObject.ActiveInHierarchy)
            return false;

        if (Camera.Main is not { } main)
            return true;

        UICam ??= UICamera.FindCameraForLayer(GameObject.Layer);
        var anchor = TargetUnit.GetBubblePosition();
        DistToCamera = Vector3.Distance(main.Transform.Position, anchor);
        var screen = main.WorldToScreenPoint(anchor + Offset);
        if (UICam != null)
            Transform.Position = UICam.ScreenToWorldPoint(new(screen.X, screen.Y, 0));

        return true;
    }
}
