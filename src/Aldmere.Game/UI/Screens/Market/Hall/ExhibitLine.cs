namespace Aldmere;

/// <summary>A line of the exhibition hall: six slots, made from the line's slot template where the line lacks them.</summary>
public sealed class ExhibitLine : Behaviour
{
    public const int SlotCntPerLine = 6;
    public const int AutoSlotCntPerLine = 4;
    private const float SlotSpacing = 100;
    private const float AutoSlotSpacing = 104;

    /// <summary>The slot that a missing one is copied from: the line's first.</summary>
    public ExhibitSlot? slotTemplate { get; set; }

    private ExhibitSlot[]? slots;

    public ExhibitSlot[] GetSlots =>
        slots is { Length: > 0 } ? slots : slots = GetComponentsInChildren<ExhibitSlot>(true);

    public void Init(int idx, ItemUnit? item) => Fill(idx, item, SlotCntPerLine, SlotSpacing);

    public void AutoPlayItemInvenInit(int idx, ItemUnit? item, ItemSlot.StateMode slotMode) =>
        Fill(idx, item, AutoSlotCntPerLine, AutoSlotSpacing);

    private void Fill(int idx, ItemUnit? item, int wanted, float spacing)
    {
        var current = GetSlots;
        if (current.Length < wanted)
            current = slots = Complete(current, wanted, spacing);

        if (idx >= 0 && idx < current.Length)
            current[idx].Init(item);
    }

    /// <summary>Keeps the line's slots in their places and copies the template for each one missing.</summary>
    private ExhibitSlot[] Complete(ExhibitSlot[] present, int wanted, float spacing)
    {
        var made = new ExhibitSlot[wanted];
        for (var i = 0; i < wanted; i++)
        {
            made[i] = i < present.Length ? present[i] : Copy();
            made[i].Transform.LocalPosition = new Vector3(spacing * i, 0, 0);
        }

        return made;
    }

    private ExhibitSlot Copy()
    {
        var template = slotTemplate ?? GetComponentInChildren<ExhibitSlot>(true)!;
        var copy = EngineObject.Instantiate(template.GameObject);
        copy.Transform.SetParent(template.Transform.Parent, keepWorldPose: false);
        return copy.GetComponent<ExhibitSlot>()!;
    }
}
