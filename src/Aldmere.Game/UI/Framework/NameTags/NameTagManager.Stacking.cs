namespace Aldmere;

// Tags that would lie over one another on screen stand one above another, whatever their kinds: the heroes' names,
// the stalls' and the townsfolk's signs and the wild pets' bubbles, so that no tag hides the words of another. The
// tags are measured each frame into room that grows only when the town holds more tags than ever before.
public sealed partial class NameTagManager
{
    private TagStacking.Face[] stackFaces = new TagStacking.Face[COUNT_PLAYER_IN_TOWN];
    private float[] stackLifts = new float[COUNT_PLAYER_IN_TOWN];
    private int[] stackOrder = new int[COUNT_PLAYER_IN_TOWN];
    private IStackedTag?[] stackTags = new IStackedTag?[COUNT_PLAYER_IN_TOWN];
    private int stacked;

    protected override void Update()
    {
        base.Update();
        StackTags();
    }

    private void StackTags()
    {
        if (Camera.Main is not { } camera)
            return;

        MakeRoomForStacking(NameTagDic.Count + stallTagDic.Count + tradingOrderTags.Count + petTagDic.Count);
        stacked = 0;
        foreach (var data in NameTagDic.Values)
            Measure(TagOf(data), camera);

        foreach (var sign in stallTagDic.Values)
            Measure(sign != null ? sign.GetComponent<StallTag>() : null, camera);

        foreach (var sign in tradingOrderTags.Values)
            Measure(sign, camera);

        foreach (var bubble in petTagDic.Values)
            Measure(bubble, camera);

        TagStacking.Lift(stackFaces.AsSpan(0, stacked), stackLifts.AsSpan(0, stacked), stackOrder.AsSpan(0, stacked));
        for (var index = 0; index < stacked; index++)
            stackTags[index]!.LiftBy(stackLifts[index]);

        Array.Clear(stackTags, 0, stacked);
    }

    /// <summary>Takes a shown tag into this frame's stacking; a hidden one stands at its own place.</summary>
    private void Measure<T>(T? tag, Camera camera)
        where T : Behaviour, IStackedTag
    {
        if (tag == null)
            return;

        if (!tag.GameObject.ActiveInHierarchy || tag.FaceOn(camera) is not { } face)
        {
            tag.LiftBy(0);
            return;
        }

        stackTags[stacked] = tag;
        stackFaces[stacked] = face;
        stacked++;
    }

    private void MakeRoomForStacking(int tags)
    {
        if (tags <= stackTags.Length)
            return;

        Array.Resize(ref stackFaces, tags);
        Array.Resize(ref stackLifts, tags);
        Array.Resize(ref stackOrder, tags);
        Array.Resize(ref stackTags, tags);
    }
}
