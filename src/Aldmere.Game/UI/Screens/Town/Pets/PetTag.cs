namespace Aldmere;

/// <summary>The tag over a wild town pet: it follows the pet's head, and a tap on it asks for the pet's reward.</summary>
public sealed class PetTag : Behaviour
{
    private const string HeadNode = "FX_Head";
    private static readonly Vector3 WithoutPivot = new(0, 0.55f, 0);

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

    /// <summary>How far the tag stands above its place, in pixels, to be clear of another pet's.</summary>
    private float liftWanted;

    /// <summary>The lift in pixels that the tag's place was last raised by, and the pixels of a unit there.</summary>
    private (float Pixels, float PixelsPerUnit) lifted;

    protected override void LateUpdate()
    {
        base.LateUpdate();
        var place = pivot != null ? pivot.Position : WithoutPivot;
        if (liftWanted > 0 && lifted.PixelsPerUnit > 0 && Camera.Main is { } camera)
        {
            Transform.Position = place + camera.Transform.Up * (liftWanted / lifted.PixelsPerUnit);
            lifted.Pixels = liftWanted;
            return;
        }

        Transform.Position = place;
        lifted.Pixels = 0;
    }

    /// <summary>
    /// Where the bubble lies on screen at the tag's own place, in pixels with y upward, for the tags of pets that meet
    /// to be stood clear of one another; none while it is hidden or behind the camera.
    /// </summary>
    public TagStacking.Face? FaceOn(Camera camera)
    {
        if (clicker?.GetComponent<UIRect>() is not { } bubble || !bubble.GameObject.ActiveInHierarchy)
            return null;

        var corners = Array.ConvertAll(bubble.WorldCorners, camera.WorldToScreenPoint);
        var middle = camera.WorldToScreenPoint(Transform.Position);
        var unitUp = camera.WorldToScreenPoint(Transform.Position + camera.Transform.Up);
        if (middle.Z <= 0 || unitUp.Y <= middle.Y || corners.Any(corner => corner.Z <= 0))
            return null;

        lifted.PixelsPerUnit = unitUp.Y - middle.Y;
        var (left, right) = (corners.Min(corner => corner.X), corners.Max(corner => corner.X));
        var (foot, top) = (corners.Min(corner => corner.Y), corners.Max(corner => corner.Y));
        return new((left + right) / 2, foot - lifted.Pixels, right - left, top - foot);
    }

    /// <summary>Raises the tag by so many pixels above its place.</summary>
    public void LiftBy(float pixels) => liftWanted = pixels;
}
