namespace Aldmere;

/// <summary>The tag over a wild town pet: it follows the pet's head, and a tap on it asks for the pet's reward.</summary>
public sealed class PetTag : Behaviour, IStackedTag
{
    private const string HeadNode = "FX_Head";
    private static readonly Vector3 WithoutPivot = new(0, 0.55f, 0);

    private readonly SignLift lift = new();

    public PetUnit? owner { get; private set; }

    public long PetID { get; private set; }

    public Transform? pivot { get; private set; }

    [Bind]
    public PetTagClicker? clicker;

    public void Init(long id, PetUnit unit)
    {
        PetID = id;
        clicker?.petID = unchecked((int)id);
        owner = unit;
        pivot = GameUtility.FindTransform(unit.Transform, HeadNode);
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        Transform.Position = lift.Raise(Place());
    }

    /// <summary>
    /// Where the bubble lies on screen at the tag's own place, in pixels with y upward, for the town's tags to be stood
    /// clear of one another; none while it is hidden or behind the camera.
    /// </summary>
    public TagStacking.Face? FaceOn(Camera camera) =>
        lift.FaceOn(camera, clicker?.GetComponent<UIRect>(), Transform, Place());

    /// <summary>Where the tag stands before any lift: at the pet's head.</summary>
    private Vector3 Place() => pivot != null ? pivot.Position : WithoutPivot;

    /// <summary>Raises the tag by so many pixels above its place.</summary>
    public void LiftBy(float pixels) => lift.LiftBy(pixels);
}
