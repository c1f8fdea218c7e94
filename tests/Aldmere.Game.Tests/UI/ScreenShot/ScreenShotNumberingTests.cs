/*
 * Checks the static rules of photo mode, which need no scene: the next picture number, the slider
 * place of a stored distance, the camera position of a slider value, and the picture read from a
 * path. Only the last touches the disk, in a temporary folder.
 */
namespace Aldmere.Tests;

/// <summary>How photo mode numbers its pictures and where its slider puts the camera.</summary>
public sealed class ScreenShotNumberingTests
{
    /// <summary>
    /// Names without a readable number do not raise the result. 07 followed by 02 gives 9, so the
    /// result is above every number but need not be the highest plus one.
    /// </summary>
    [Theory]
    [InlineData(new string[0], 0)]
    [InlineData(new[] { "ScreenShot_00", "ScreenShot_01", "ScreenShot_02" }, 3)]
    [InlineData(new[] { "ScreenShot_07" }, 8)]
    [InlineData(new[] { "ScreenShot_07", "ScreenShot_02" }, 9)]
    [InlineData(new[] { "holiday", "ScreenShot_x1", "ScreenShot_04" }, 5)]
    [InlineData(new[] { "ScreenShot_123" }, 124)]
    public void ThePictureTakesANumberAboveEveryOneInTheFolder(string[] names, int next) =>
        Assert.Equal(next, ScreenShotManager.NextNumber(names));

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 0.45f)]
    [InlineData(2, 1f)]
    public void TheStoredTownDistancePlacesTheSlider(int distance, float slider) =>
        Assert.Equal(slider, ScreenShotManager.SliderOf(distance));

    [Fact]
    public void AnUnknownDistanceLeavesTheSliderAlone() => Assert.Null(ScreenShotManager.SliderOf(3));

    [Fact]
    public void TheSliderMovesTheCameraFromFarToNear()
    {
        Assert.Equal(new Vector3(8.5f, 7.5f, -8.5f), ScreenShotManager.CameraPositionOf(0));
        Assert.Equal(new Vector3(4, 4, -4), ScreenShotManager.CameraPositionOf(1));
        // The path is linear: X is 8.5 - 0.45 * 4.5 = 6.475 and Y is 7.5 - 0.45 * 3.5 = 5.925.
        var middle = ScreenShotManager.CameraPositionOf(0.45f);
        Assert.Equal(6.475f, middle.X, 3);
        Assert.Equal(5.925f, middle.Y, 3);
        Assert.Equal(-6.475f, middle.Z, 3);
    }

    [Fact]
    public void TheResultShowsNoPictureBeforeACaptureOrForAMissingOrEmptyFile()
    {
        using var folder = new TempFolder();
        var empty = Path.Combine(folder.Path, "ScreenShot_00.png");
        File.WriteAllBytes(empty, []);

        Assert.Null(ScreenShotManager.PictureAt(""));
        Assert.Null(ScreenShotManager.PictureAt(Path.Combine(folder.Path, "ScreenShot_01.png")));
        Assert.Null(ScreenShotManager.PictureAt(empty));
    }
}
