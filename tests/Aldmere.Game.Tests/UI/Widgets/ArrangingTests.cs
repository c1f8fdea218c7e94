/*
 * Checks the widgets that place, scale or clip others, by comparing positions and sizes worked out
 * by hand. Most tests build a small hierarchy under the shared root, trigger the layout directly
 * or by stepping the engine, and read the transforms back. The screen tests resize the screen
 * before the step in which the layout reacts to it. The flowing text is sampled at chosen moments
 * of its cycle instead.
 */
namespace Aldmere.Tests;

public class ArrangingTests : GameWidgetTest
{
    [Theory]
    [InlineData(WidgetAligner.Direction.Center, -85, 0, 85)]
    [InlineData(WidgetAligner.Direction.Left, 0, 110, 170)]
    [InlineData(WidgetAligner.Direction.Right, -170, -110, 0)]
    public void TheAlignerLinesUpEveryShownChild(
        WidgetAligner.Direction direction,
        float first,
        float second,
        float third
    )
    {
        var aligner = WidgetTools.AddChild<WidgetAligner>(Root);
        (aligner.Padding, aligner.AlignDirection) = (10, direction);
        // The fourth widget is hidden and must take no room, which leaves widths 100, 50 and 100
        // with two gaps of 10, or 270 in all. Centered, the row starts at -135, so the centers are
        // -85, 0 and 85. Left counts from the first: 100 + 10 = 110, then 110 + 50 + 10 = 170;
        // Right mirrors that from the last.
        var widgets = Array.ConvertAll([100, 50, 100, 70], width => AddWidget<Widget>(aligner.GameObject, width));
        widgets[3].GameObject.SetActive(false);
        EngineLoop.Step();

        Assert.Equal([first, second, third], widgets[..3].Select(widget => widget.Transform.LocalPosition.X));
    }

    [Theory]
    [InlineData(1280, 720, 1)]
    [InlineData(1024, 768, 1.3333f)]
    [InlineData(1280, 1024, 1.4f)]
    [InlineData(2560, 1080, 1)]
    public void APreviewGrowsWithATallerScreenUpToItsLimit_AndShrinksBackWithIt(int width, int height, float scale)
    {
        // The scale is 16:9 divided by the screen's own ratio, held between 1 and 1.4. 1024x768
        // gives 1.7778 / 1.3333 = 1.3333; 1280x1024 would give 1.4222 and is capped; 2560x1080
        // would give 0.75 and stays at 1.
        var stage = WidgetTools.AddChild<GrowWithTallScreen>(Root);
        Screen.Resize(width, height);
        EngineLoop.Step();
        var grown = stage.Transform.LocalScale;
        Assert.Equal(scale, grown.X, 0.001f);
        Assert.True(grown.X == grown.Y && grown.Y == grown.Z, $"the preview was scaled unevenly: {grown}");

        Screen.Resize(1280, 720);
        EngineLoop.Step();
        Assert.Equal(Vector3.One, stage.Transform.LocalScale);
    }

    [Fact]
    public void SnappingFitsTheWidgetAndMovesNothingOnScreen()
    {
        // The plate spans 0 to 100 and the icon, centered at 50 + 60 = 110, reaches 120. The tag
        // must grow to that box, 0 to 120 by -20 to 20, while the icon's center stays at 110
        // although its ancestor has moved.
        var tag = AddWidget<VSnapWidget>(Root);
        var plate = AddWidget<Widget>(tag.GameObject, x: 50);
        var icon = AddWidget<Widget>(plate.GameObject, 20, 20, x: 60);
        tag.Snap();

        Assert.Equal(new Box(0, -20, 120, 20), WidgetBounds.RectangleOf(tag.Transform, Root.Transform));
        Assert.Equal(new Vector2(110, 0), WidgetBounds.RectangleOf(icon.Transform, Root.Transform).Center);
    }

    [Fact]
    public void AScaledLabelKeepsTheRectangleThatItWasBuiltWith()
    {
        var template = AddWidget<Label>(Root, 200, 40);
        template.FontSize = 16;
        var scaler = EngineObject.Instantiate(template.GameObject.AddComponent<LabelScaler>(), Root.Transform);
        // Going from font size 16 to 24 scales the transform by 1.5, so the local box shrinks by
        // the same factor to keep its size on screen: 200 / 1.5 is about 133 and 40 / 1.5 about
        // 27.
        scaler.ScaleLabel(24);

        Assert.Equal(
            (1.5f, new Vector2(133, 27)),
            (scaler.Transform.LocalScale.X, scaler.GetComponent<Label>()!.LocalBox.Size)
        );
    }

    [Theory]
    [InlineData(1280, 720, 1280, 720)]
    [InlineData(1024, 768, 1280, 959)]
    [InlineData(1440, 720, 1440, 720)]
    public void TheRootAndAClippedCameraFitAnyScreen(int width, int height, int manualWidth, int manualHeight)
    {
        // A screen narrower than 16:9 keeps the width of 1280 and gains height (1280 * 768 / 1024
        // is 960, of which the root holds 959); a wider one keeps the height of 720 and gains
        // width.
        Screen.Resize(width, height);
        Root.AddComponent<UIResolutionMng>();
        var frame = AddWidget<Widget>(Root, 320, 360, x: 160, y: 180);
        var clipping = Root.AddComponent<CameraClipping>();
        (clipping.InvenColl, clipping.TargetCam) = (WidgetTools.AddWidgetCollider(frame.GameObject), Add<Camera>());
        EngineLoop.Step();
        clipping.Init(CameraClipping.ClippingMode.InvenAvatar);

        var root = frame.Root!;
        Assert.Equal((manualWidth, manualHeight), (root.ManualWidth, root.ManualHeight));
        // The 320x360 frame is centered at (160, 180), so its lower left corner is the root's
        // origin, which is the middle of the screen. Both checks allow less than one pixel of
        // rounding.
        Assert.True(Vector2.Distance(clipping.TargetCam.PixelRect.Min, Screen.Size / 2) < 1);
        Assert.True(Vector2.Distance(clipping.TargetCam.PixelRect.Size, frame.LocalBox.Size * root.PixelsPerUnit) < 1);
    }

    [Fact]
    public void FlowingTextWaitsRunsToItsEndWaitsAndStartsOver()
    {
        var view = AddView<ScrollView>(100, 40);
        var label = AddWidget<Label>(view.GameObject);
        (label.Overflow, label.RawPivot, label.Text) = (
            LabelOverflow.ResizeFreely,
            Pivot.Left,
            "A title that is too long"
        );
        var flow = view.GameObject.AddComponent<FlowText>();
        // At this speed the part that overhangs the 100-wide view takes exactly one second to
        // pass, which makes the sampled times easy to place.
        flow.Speed = label.Width - 100;

        EngineLoop.Run(0.9f);
        Assert.Equal(-50, label.Transform.LocalPosition.X);
        EngineLoop.Run(1.6f);
        // The label's right edge now meets the view's right edge at 50. One second later the text
        // is half a second into its second pass, hence half the speed below; the tolerances absorb
        // the frame steps.
        Assert.Equal(50 - label.Width, label.Transform.LocalPosition.X, 3f);
        EngineLoop.Run(1f);
        Assert.Equal(-50 - (flow.Speed / 2), label.Transform.LocalPosition.X, 8f);
    }

    [Fact]
    public void AnEffectTakesTheQueueThatItsPanelKeepsFree()
    {
        var panel = WidgetTools.AddChild<VPanel>(Root);
        var face = AddWidget<Picture>(panel.GameObject);
        face.Texture = Texture2D.White;
        var front = WidgetTools.AddChild<Panel>(Root);
        var effect = WidgetTools.AddChild<MeshRenderer>(panel.GameObject);
        effect.SharedMaterial = new Material(Shader.ParticlesAdditive);
        Attach<UIParticle>(effect.GameObject, particle => particle.SetData(face, 1));
        Frames(2);

        // The panel added later starts right after the effect's queue, so the two never share one.
        Assert.Equal((3001, 3002), (effect.Material.RenderQueue, front.StartingRenderQueue));
    }
}
