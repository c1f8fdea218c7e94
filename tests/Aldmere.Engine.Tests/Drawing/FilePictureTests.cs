/*
 * Checks when a Texture2D may drop its pixels. One decoded from encoded bytes gives them up on
 * ReleasePixels and can still deliver the same ones, by a plain read or by a lease, while one
 * created in memory or written to afterwards keeps them. Png builds the encoded input in memory,
 * so these tests touch no disk.
 */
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

    [Fact]
    public void APictureThatLetGoOfItsPixelsLendsThemFromItsFileWithoutHoldingThemOrFillingTheHeap()
    {
        const int Side = 64;
        const int PixelBytes = 4;
        var picture = Texture2D.Decode(Png(SKColors.Teal, Side), "teal");
        var read = picture.PremultipliedPixels.ToArray();
        picture.ReleasePixels();

        // The lent pixels are copied to an array of 64 * 64 * 4 = 16384 bytes, which is taken off
        // the count. What is left may be at most 4096 bytes, so a second full copy on the managed
        // heap fails the test.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Color32[] lent;
        using (var lease = picture.LeasePixels())
            lent = lease.Pixels.ToArray();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before - (Side * Side * PixelBytes);

        Assert.Equal(read, lent);
        Assert.False(picture.HoldsPixels);
        Assert.InRange(allocated, 0, Side * Side);
    }

    [Theory]
    [InlineData("read from a file and rewritten")]
    [InlineData("made in memory")]
    public void APictureThatNoFileHoldsKeepsItsPixels(string made)
    {
        var picture = made == "made in memory" ? new Texture2D(2, 2) : Texture2D.Decode(Png(SKColors.Teal), "teal");
        picture.ReleasePixels();
        // Writing makes the encoded bytes out of date, so the release after it must leave the
        // pixels in place or the red would be lost.
        picture.Write(0, 0, 1, 1, [new(255, 0, 0, 255)]);

        picture.ReleasePixels();

        Assert.True(picture.HoldsPixels);
        Assert.Equal(new Color32(255, 0, 0, 255), picture.PremultipliedPixels[0]);
    }

    internal static byte[] Png(SKColor color, int side = 4)
    {
        using var bitmap = new SKBitmap(side, side);
        bitmap.Erase(color);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
