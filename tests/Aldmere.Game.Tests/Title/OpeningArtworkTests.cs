namespace Aldmere.Tests;

public class OpeningArtworkTests : SceneTest
{
    // The offset takes a portrait from its pivot to its top-left corner, at its enlarged size.
    [Theory]
    [InlineData(Pivot.TopLeft, 0, 0)]
    [InlineData(Pivot.Center, 105, -52.5f)]
    [InlineData(Pivot.BottomRight, 210, -105)]
    public void APortraitsCornerSitsOnItsPoint(Pivot pivot, float x, float y)
    {
        var portrait = new GameObject("Portrait").AddComponent<Picture>();
        portrait.SetDimensions(200, 100);
        portrait.RawPivot = pivot;

        var delta = OpeningDirecting_06.PivotDelta(portrait);

        Assert.Equal(x, delta.X, precision: 3);
        Assert.Equal(y, delta.Y, precision: 3);
    }

    // Only the two known keys have a caption, each its own text.
    [Theory]
    [InlineData("USA", 700007020)]
    [InlineData("KR", 700007021)]
    [InlineData("EU", 0)]
    public void ADevelopmentServerIsCaptionedByItsKey(string key, int text) =>
        Assert.Equal(text == 0 ? "" : text.ToText(), LocalServerSelectBtn.CaptionOf(key));
}
