namespace Aldmere;

/// <summary>Orders speech bubbles by their distance to the camera, the farthest first.</summary>
public sealed class SpeechBubbleSorter : IComparer<SpeechBubble>
{
    /// <summary>What a comparison asks of the order of two bubbles.</summary>
    public enum Direction
    {
        Keep = -1,
        Nothing = 0,
        Reverse = 1,
    }

    public int Compare(SpeechBubble? a, SpeechBubble? b)
    {
        if (a is null || b is null)
            return (int)Direction.Nothing;

        return a.DistToCamera.CompareTo(b.DistToCamera) switch
        {
            > 0 => (int)Direction.Keep,
            < 0 => (int)Direction.Reverse,
            _ => (int)Direction.Nothing,
        };
    }
}
