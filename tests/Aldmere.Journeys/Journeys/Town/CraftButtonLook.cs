using Aldmere.Host;

namespace Aldmere.Journeys;

/// <summary>
/// The forge's look at its craft button shows the button as it stands: while the hero lacks what the chosen recipe
/// needs, the dim over it is drawn in the look too, so that the lit button reads as one that cannot start a craft yet.
/// </summary>
internal static class CraftButtonLook
{
    /// <summary>The most of its bare brightness that a dimmed button may show.</summary>
    private const double DimmedShare = 0.8;

    public static void AssertShownAsItStands(Journey journey)
    {
        var screen = EngineObject.FindObjectOfType<ItemCraftManager>() ?? throw new JourneyFailure("no forge shows");
        var button =
            screen.WidgetSpecialCraftBtn?.GetComponentInChildren<Widget>()
            ?? throw new JourneyFailure("the forge shows no craft button");
        var dim = screen.craftBtnDim;
        Assert.True(dim.ActiveInHierarchy, "the hero holds what the forge's first recipe needs; the look shows no dim");
        var window = journey.PictureWindow("the look at the forge's craft button");
        var dimmed = Brightness(window.Capture(), button);
        dim.SetActive(false);
        double bare;
        try
        {
            bare = Brightness(window.Capture(), button);
        }
        finally
        {
            dim.SetActive(true);
        }

        Assert.True(
            dimmed <= bare * DimmedShare,
            $"the forge's look shows its dimmed craft button {dimmed:0} bright, as bright as the bare one's {bare:0}"
        );
    }

    /// <summary>The mean brightness of a widget's box as drawn, as the sum of a pixel's channels.</summary>
    private static double Brightness(Screenshot picture, UIRect part)
    {
        var (left, right, bottom, top) = Journey.ScreenBox(part);
        var sum = 0L;
        var count = 0;
        for (var y = Math.Max(0, (int)bottom); y < Math.Min(picture.Height, (int)top); y++)
        {
            for (var x = Math.Max(0, (int)left); x < Math.Min(picture.Width, (int)right); x++)
            {
                sum += picture[x, y].R + picture[x, y].G + picture[x, y].B;
                count++;
            }
        }

        return count > 0 ? (double)sum / count : 0;
    }
}
