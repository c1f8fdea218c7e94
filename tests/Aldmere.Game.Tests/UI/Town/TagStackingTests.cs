namespace Aldmere.Tests;

/// <summary>Tags that would lie over one another on screen stand one above another; tags apart stay where they are.</summary>
public sealed class TagStackingTests
{
    private const float Width = 100;
    private const float Height = 26;
    private const float Gap = TagStacking.Gap;

    public static TheoryData<string, float[], float[], float[]> Cases =>
        new()
        {
            // name, middles, feet, lifts
            { "two on one spot", [0, 0], [0, 0], [0, Height + Gap] },
            { "three on one spot", [0, 0, 0], [0, 0, 0], [0, Height + Gap, 2 * (Height + Gap)] },
            { "side by side", [0, Width + Gap + 1], [0, 0], [0, 0] },
            { "one well above another", [0, 0], [0, Height + Gap + 1], [0, 0] },
            { "the higher one rises, whatever the order", [0, 10], [12, 0], [14 + Gap, 0] },
            // The third rises over the first into the place that the second rose to, and so over that as well.
            { "a rise into a risen one", [0, 0, 60], [0, 0, 1], [0, Height + Gap, 2 * (Height + Gap) - 1] },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TagsInOneAnothersWayStandAboveOneAnother(string name, float[] middles, float[] feet, float[] lifts)
    {
        var faces = middles
            .Select((middle, index) => new TagStacking.Face(middle, feet[index], Width, Height))
            .ToArray();
        var found = new float[faces.Length];

        TagStacking.Lift(faces, found, new int[faces.Length]);

        Assert.True(lifts.SequenceEqual(found), $"{name}: {string.Join(", ", found)}");
    }
}
