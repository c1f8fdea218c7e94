namespace Aldmere.Tests;

/// <summary>
/// The card popup's frame, made shorter for the exchange, gives up room at its foot: its top edge stays, so the title
/// at the top of the popup stands inside it, and its shadow follows it.
/// </summary>
public sealed class CardDescriptionFrameTests : GameWidgetTest
{
    private const int FullSize = 560;
    private const int ExchangeHeight = 391;
    private const int TitleHeight = 24;
    private const int TitleFromTop = 20;

    [Theory]
    [InlineData(0)]
    [InlineData(FullSize)]
    public void AShorterFrameKeepsItsTopAndTheTitleWithinIt(int width)
    {
        var popup = Attach<CardDescriptionPopup>(
            new GameObject("Popup", Root.Transform),
            view => view.SprBg = AddWidget<Sprite>(view.GameObject, FullSize, FullSize)
        );
        var shadow = AddWidget<Sprite>(popup.GameObject, FullSize + ShadowRoom, FullSize + ShadowRoom);
        shadow.GameObject.Name = "Shadow";
        var title = AddWidget<Label>(
            popup.GameObject,
            FullSize / 2,
            TitleHeight,
            y: (FullSize / 2f) - TitleFromTop - (TitleHeight / 2f)
        );
        EngineLoop.Step();
        var top = BoxOf(popup.SprBg).Max.Y;

        popup.SetDimensions(width, ExchangeHeight);
        EngineLoop.Step();

        var frame = BoxOf(popup.SprBg);
        Assert.Equal(ExchangeHeight, frame.Max.Y - frame.Min.Y, 0.01f);
        Assert.Equal(top, frame.Max.Y, 0.01f);
        var label = BoxOf(title);
        Assert.True(
            label.Max.Y <= frame.Max.Y && label.Min.Y >= frame.Min.Y,
            $"the title {label} stands outside the frame {frame}"
        );
        var shade = BoxOf(shadow);
        Assert.Equal(ShadowRoom / 2f, shade.Max.Y - frame.Max.Y, 0.01f);
        Assert.Equal(ShadowRoom / 2f, frame.Min.Y - shade.Min.Y, 0.01f);
    }

    private const int ShadowRoom = 36;

    private Box BoxOf(Widget widget) => WidgetBounds.RectangleOf(widget.Transform, Root.Transform);
}
