using Aldmere.Host;

namespace Aldmere.Journeys;

/// <summary>
/// The forge's look at its craft button shows the button as it stands: while the hero lacks what the chosen recipe
/// needs, the lit button is drawn grey, so that it reads as one that cannot start a craft yet.
/// </summary>
internal static class CraftButtonLook
{
    /// <summary>The most of its bare brightness that a dimmed button may show.</summary>
    private const double DimmedShare = 0.8;

    public static void AssertShownAsItStands(Journey journey)
    {
        var screen = EngineObject.FindObjectOfType<ItemCraftManager>() ?? throw new JourneyFailure("no forge shows");
        var button =
            screen.WidgetSpecialCraftBtn?.GetComponent<Button>()
            ?? throw new JourneyFailure("the forge shows no craft button");
        var face = button.GetComponent<Widget>() ?? throw new JourneyFailure("the forge's craft button has no face");
        Assert.True(
            screen.craftBtnDim.ActiveInHierarchy,
            "the hero holds what the forge's first recipe needs; its craft button stands undimmed"
        );
        var window = journey.PictureWindow("the look at the forge's craft button");
        var shown = Brightness(window.Capture(), face);
        var state = button.State;
        button.SetState(ButtonState.Normal, immediate: true);
        double bare;
        try
        {
            bare = Brightness(window.Capture(), face);
        }
        finally
        {
            button.SetState(state, immediate: true);
        }

        Assert.True(
            shown <= bare * DimmedShare,
            $"the forge's look shows its craft button {shown:0} bright while the hero cannot craft, as bright as one "
                + $"that can craft ({bare:0})"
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
