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

    protected override void LateUpdate()
    {
        base.LateUpdate();
        Transform.Position = pivot != null ? pivot.Position : WithoutPivot;
    }
}
