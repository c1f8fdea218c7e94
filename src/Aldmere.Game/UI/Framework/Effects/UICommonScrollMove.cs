namespace Aldmere;

/// <summary>Rolls the content of a scroll view upward by itself, as credits do, until its end has come.</summary>
public class UICommonScrollMove : Behaviour
{
    [Bind]
    public ScrollView ScrollView = null!;

    /// <summary>In interface units per second.</summary>
    public float ScrollMoveSpeed = 10;

    public float StartMoveDelaySecond;
    private float CurStartMoveDelay;

    public bool CanScroll() => ScrollView.Panel.CalculateConstrainOffset(ScrollView.Bounds).Y >= 0;

    protected override void Start() => ScrollView.ResetPosition();

    protected override void LateUpdate()
    {
        if (CurStartMoveDelay < StartMoveDelaySecond)
            CurStartMoveDelay += Time.UnscaledDeltaTime;
        else if (!ScrollView.IsDragging && CanScroll())
            ScrollView.MoveRelative(new Vector3(0, ScrollMoveSpeed * Time.DeltaTime, 0));
    }
}
