namespace Aldmere;

// Heroes' tags that would lie over one another on screen, as those of heroes who arrive on one spot, stand one above
// another. The tags are measured each frame into room kept for the most heroes that the town holds.
public sealed partial class NameTagManager
{
    private readonly TagStacking.Face[] stackFaces = new TagStacking.Face[COUNT_PLAYER_IN_TOWN];
    private readonly float[] stackLifts = new float[COUNT_PLAYER_IN_TOWN];
    private readonly int[] stackOrder = new int[COUNT_PLAYER_IN_TOWN];
    private readonly NameTag?[] stackTags = new NameTag?[COUNT_PLAYER_IN_TOWN];

    protected override void Update()
    {
        base.Update();
        StackTags();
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
