namespace Aldmere;

/// <summary>
/// A page that lets the hero walk on until it has come as far as its destination along the road, which the guide's
/// ring marks on the road's middle, as the first walk's does. The first walk's words over the controls say again how
/// to walk and where to, for the page waits for the walk and has no line to read.
/// </summary>
public abstract class OpeningWalkPage : OpeningTutorialBaseState
{
    /// <summary>How far along the road the guide's ring stands as the place holds it.</summary>
    public const float GuideAt = 50;

    protected abstract float Destination { get; }

    /// <summary>How far along the road the ring stands: at the destination, unless something covers the road there.</summary>
    protected virtual float MarkAt => Destination;

    protected abstract Type NextPage { get; }

    public override void Play()
    {
        SetAvatarInput(true);
        var mark = new Vector3(OpeningRoad.MiddleAt(MarkAt), 0, MarkAt - GuideAt);
        Director.MakeEffect(OpeningTutorialEffect.MoveGuide, mark, 0);
        KeepRingInSight();
        OpeningHud.ShowComment(OpeningTutorialStateStep05.WalkHint);
        RunNextStepDestination(Destination);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "NextOpeningTutorialStep")
            return;

        OpeningHud.HideComment();
        Director.RemoveEffect(OpeningTutorialEffect.MoveGuide, 0);
        OwnerTutorialPlayer?.SetNextTutorialState(NextPage);
    }
}

/// <summary>A fight closed in by walls: once every monster of it has fallen, the wall ahead goes and the road opens.</summary>
public abstract class OpeningFightPage : OpeningTutorialBaseState
{
    public static readonly Vector3 WallScale = new(15, 10, 1);

    protected abstract Type NextPage { get; }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg != "NextOpeningTutorialStep")
            return;

        DestroyAllSectorCollider();
        OwnerTutorialPlayer?.SetNextTutorialState(NextPage);
    }
}
