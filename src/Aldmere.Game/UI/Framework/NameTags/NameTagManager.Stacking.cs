namespace Aldmere;

// Heroes' tags that would lie over one another on screen, as those of heroes who arrive on one spot, stand one above
// another. The tags are measured each frame into room kept for the most heroes that the town holds.
public sealed partial class NameTagManager
{
    private readonly TagStacking.Face[] stackFaces = new TagStacking.Face[COUNT_PLAYER_IN_TOWN];
    private readonly float[] stackLifts = new float[COUNT_PLAYER_IN_TOWN];
    private readonly int[] stackOrder = new int[COUNT_PLAYER_IN_TOWN];
    private readonly NameTag?[] stackTags = new NameTag?[COUNT_PLAYER_IN_TOWN];

    private readonly TagStacking.Face[] petFaces = new TagStacking.Face[MostPetTags];
    private readonly float[] petLifts = new float[MostPetTags];
    private readonly int[] petOrder = new int[MostPetTags];
    private readonly PetTag?[] petTags = new PetTag?[MostPetTags];

    protected override void Update()
    {
        base.Update();
        StackTags();
        StackPetTags();
    }

    // The bubbles of pets that wander onto one spot stand one above the other too.
    private void StackPetTags()
    {
        if (Camera.Main is not { } camera)
            return;

        var count = 0;
        foreach (var tag in petTagDic.Values)
        {
            if (count == petTags.Length)
                break;

            if (tag == null)
                continue;

            if (tag.FaceOn(camera) is not { } face)
            {
                tag.LiftBy(0);
                continue;
            }

            petTags[count] = tag;
            petFaces[count] = face;
            count++;
        }

        TagStacking.Lift(petFaces.AsSpan(0, count), petLifts.AsSpan(0, count), petOrder.AsSpan(0, count));
        for (var index = 0; index < count; index++)
            petTags[index]!.LiftBy(petLifts[index]);

        Array.Clear(petTags, 0, count);
    }

    private void StackTags()
    {
        if (Camera.Main is not { } camera)
            return;

        var count = 0;
        foreach (var data in NameTagDic.Values)
        {
            if (count == stackTags.Length)
                break;

            if (TagOf(data) is not { } tag || !tag.GameObject.ActiveInHierarchy || tag.FaceOn(camera) is not { } face)
                continue;

            stackTags[count] = tag;
            stackFaces[count] = face;
            count++;
        }

        TagStacking.Lift(stackFaces.AsSpan(0, count), stackLifts.AsSpan(0, count), stackOrder.AsSpan(0, count));
        for (var index = 0; index < count; index++)
            stackTags[index]!.LiftBy(stackLifts[index]);

        Array.Clear(stackTags, 0, count);
    }
}
