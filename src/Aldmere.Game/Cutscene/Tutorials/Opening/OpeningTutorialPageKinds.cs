namespace Aldmere;

/// <summary>A page that lets the hero walk on until it has come as far as its destination along the road.</summary>
public abstract class OpeningWalkPage : OpeningTutorialBaseState
{
    protected abstract float Destination { get; }

    protected abstract Type NextPage { get; }

    public override void Play()
    {
        SetAvatarInput(true);
        RunNextStepDestination(Destination);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == "NextOpeningTutorialStep")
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
