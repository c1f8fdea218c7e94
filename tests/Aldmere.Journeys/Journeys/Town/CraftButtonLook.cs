using Aldmere.Host;

namespace Aldmere.Journeys;

/// <summary>
/// The forge's look at its craft button shows the button as it stands: while the hero lacks what the chosen recipe
/// needs, the lit button is drawn grey, so that it reads as one that cannot start a craft yet.
/// </summary>
internal static class CraftButtonLook
{
    /// <summary>
    /// The most that the face's red may stand above its blue, on average: the button's gold is warm, its grey look
    /// is not.
    /// </summary>
    private const double GreyWarmth = 0;

    public static void AssertShownAsItStands(Journey journey)
    {
        var screen = EngineObject.FindObjectOfType<ItemCraftManager>() ?? throw new JourneyFailure("no forge shows");
        var face =
            screen.WidgetSpecialCraftBtn?.GetComponent<Widget>()
            ?? throw new JourneyFailure("the forge shows no craft button");
        Assert.True(
            screen.craftBtnDim.ActiveInHierarchy,
            "the hero holds what the forge's first recipe needs; its craft button stands undimmed"
        );
        var window = journey.PictureWindow("the look at the forge's craft button");
        var warmth = Warmth(window.Capture(), face);
        Assert.True(
            warmth <= GreyWarmth,
            $"the forge's look shows its craft button in its gold (red {warmth:0} above blue) while the hero cannot "
                + "craft"
        );
    }

    /// <summary>How far a widget's red stands above its blue as drawn, on average over its box.</summary>
    private static double Warmth(Screenshot picture, UIRect part)
    {
        var (left, right, bottom, top) = Journey.ScreenBox(part);
        var sum = 0L;
        var count = 0;
        for (var y = Math.Max(0, (int)bottom); y < Math.Min(picture.Height, (int)top); y++)
        {
            for (var x = Math.Max(0, (int)left); x < Math.Min(picture.Width, (int)right); x++)
            {
                sum += picture[x, y].R - picture[x, y].B;
                count++;
            }
        }

        return count > 0 ? (double)sum / count : 0;
    }
}
