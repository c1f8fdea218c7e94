using Aldmere.Host;

namespace Aldmere.Journeys;

// The names on the lounge's boards read on their pictures.
internal static partial class EventsMoreJourney
{
    private const string HomeBoard = "lounge_home.png";

    /// <summary>Where a board's name lies on its picture, as shares of its width from the left and height from the top.</summary>
    private static readonly (float Left, float Right, float Top, float Bottom) BoardName = (0.37f, 0.98f, 0.24f, 0.56f);

    /// <summary>The least brightness, as a sum of the channels, of a letter of a board's light name.</summary>
    private const int LetterBrightness = 690;

    /// <summary>The most brightness of the dark outline that a light name needs on a light picture.</summary>
    private const int OutlineBrightness = 330;

    /// <summary>How near a letter's edge, in pixels, its outline must lie.</summary>
    private const int OutlineReach = 2;

    /// <summary>The least share of a light name's edge that a dark outline borders, so that the name reads.</summary>
    private const float OutlinedShare = 0.8f;

    /// <summary>
    /// The home board's light name stands on a light morning sky: it reads only where a dark outline runs round its
    /// letters, as round the help desk's name. Nearly every pixel at the edge of its letters has dark beside it.
    /// </summary>
    private static void AssertTheHomeBoardsNameReads(Journey journey)
    {
        var board = EngineObject
            .FindObjectsOfType<LoungeEventSlot>()
            .FirstOrDefault(slot => slot.GameObject.ActiveInHierarchy && slot.str_Url == HomeBoard);
        Assert.True(board?.tex_bg?.Texture is not null, "the lounge shows no home board");
        var window = journey.PictureWindow("the look at the home board's name");
        var picture = window.Capture();
        var (left, right, bottom, top) = Journey.ScreenBox(board!.tex_bg!);
        var width = right - left;
        var height = top - bottom;
        var name = (
            Left: (int)(left + (BoardName.Left * width)),
            Right: (int)(left + (BoardName.Right * width)),
            Bottom: (int)(top - (BoardName.Bottom * height)),
            Top: (int)(top - (BoardName.Top * height))
        );
        var (edge, outlined) = (0, 0);
        for (var y = name.Bottom; y < name.Top; y++)
        {
            for (var x = name.Left; x < name.Right; x++)
            {
                if (!IsLetterEdge(picture, x, y))
                    continue;

                edge++;
                if (HasDarkNear(picture, x, y))
                    outlined++;
            }
        }

        Assert.True(edge > 0, "the home board shows no light name");
        var share = (float)outlined / edge;
        Assert.True(
            share >= OutlinedShare,
            $"a dark outline borders only {share:P0} of the home board's name's edge ({edge} pixels), which does not "
                + "read on its light sky"
        );
    }

    private static bool IsLetter(Screenshot picture, int x, int y) => Brightness(picture[x, y]) >= LetterBrightness;

    private static bool IsLetterEdge(Screenshot picture, int x, int y) =>
        IsLetter(picture, x, y)
        && (
            !IsLetter(picture, x - 1, y)
            || !IsLetter(picture, x + 1, y)
            || !IsLetter(picture, x, y - 1)
            || !IsLetter(picture, x, y + 1)
        );

    private static bool HasDarkNear(Screenshot picture, int x, int y)
    {
        for (var dy = -OutlineReach; dy <= OutlineReach; dy++)
        {
            for (var dx = -OutlineReach; dx <= OutlineReach; dx++)
            {
                if (Brightness(picture[x + dx, y + dy]) <= OutlineBrightness)
                    return true;
            }
        }

        return false;
    }

    private static int Brightness(Color32 pixel) => pixel.R + pixel.G + pixel.B;
}
