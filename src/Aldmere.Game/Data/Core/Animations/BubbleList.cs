namespace Aldmere;

/// <summary>A speech bubble that a clip may raise, with its weight in ten-thousandths.</summary>
public readonly record struct BubbleList(
    [Column(Name = "bubble_type_{0}", Enum = typeof(eBUBBLE_TYPE))] int _bubbleType,
    [Column(Name = "bubble_rate_{0}")] int bubbleRate,
    [Column(Name = "bubble_text_{0}"), TextRef] int bubbleText,
    [Column(Name = "off_set_{0}", Scale = Config.Hundredths)] Vector3 offSet
) : ISelfComparer<BubbleList>
{
    private const float SameOffsetSquaredDistance = 9.9999994e-11f;

    public BubbleList(eBUBBLE_TYPE type, int rate, int text, Vector3 offset)
        : this((int)type, rate, text, offset) { }

    public eBUBBLE_TYPE bubbleType => (eBUBBLE_TYPE)_bubbleType;

    public bool Equals(BubbleList other) =>
        (_bubbleType, bubbleRate, bubbleText) == (other._bubbleType, other.bubbleRate, other.bubbleText)
        && Vector3.DistanceSquared(offSet, other.offSet) < SameOffsetSquaredDistance;

    // Offsets that are nearly the same are equal, so the offset cannot enter the hash.
    public override int GetHashCode() => HashCode.Combine(_bubbleType, bubbleRate, bubbleText);
}

/// <summary>How a speech bubble is drawn.</summary>
public enum eBUBBLE_TYPE
{
    NONE = 0,
    NORMAL = 1,
    SHOUT = 2,
}
