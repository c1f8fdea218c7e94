using SkiaSharp;

namespace Aldmere.Engine.Tests;

public sealed class FilePictureTests
{
    [Fact]
    public void APictureReadFromAFileLetsGoOfItsPixelsAndReadsTheSameOnesAgain()
    {
        var picture = Texture2D.Decode(Png(SKColors.Teal), "teal");
        var read = picture.PremultipliedPixels.ToArray();

        picture.ReleasePixels();

        Assert.False(picture.HoldsPixels);
        Assert.Equal(read, picture.PremultipliedPixels.ToArray());
    }

    [Theory]
    [InlineData("read from a file and rewritten")]
    [InlineData("made in memory")]
    public void APictureThatNoFileHoldsKeepsItsPixels(string made)
    {
        var picture = made == "made in memory" ? new Texture2D(2, 2) : Texture2D.Decode(Png(SKColors.Teal), "teal");
        picture.ReleasePixels();
        picture.Write(0, 0, 1, 1, [new(255, 0, 0, 255)]);

        picture.ReleasePixels();

        Assert.True(picture.HoldsPixels);
        Assert.Equal(new Color32(255, 0, 0, 255), picture.PremultipliedPixels[0]);
    }

    internal static byte[] Png(SKColor color)
    {
        using var bitmap = new SKBitmap(4, 4);
        bitmap.Erase(color);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
