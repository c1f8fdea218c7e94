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

    /// <summary>How far round a letter, in pixels, its outline must run.</summary>
    private const int OutlineReach = 2;

    /// <summary>
    /// The most brightness, as a sum of the channels, of the ground round a light name's letters, on average, that
    /// lets the name read: about 360 where a dark outline runs all round them, about 440 where only a hairline does.
    /// </summary>
    private const int OutlineBrightness = 400;

    /// <summary>
    /// The home board's light name stands on a light morning sky: it reads only where a dark outline runs round its
    /// letters, as round the help desk's name. The pixels round its letters are dark on average.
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
        var round = new List<int>();
        for (var y = name.Bottom; y < name.Top; y++)
        {
            for (var x = name.Left; x < name.Right; x++)
            {
                if (!IsLetter(picture, x, y) && HasLetterNear(picture, x, y))
                    round.Add(Brightness(picture[x, y]));
            }
        }

        Assert.True(round.Count > 0, "the home board shows no light name");
        var average = round.Average();
        Assert.True(
            average <= OutlineBrightness,
            $"the ground round the home board's name is {average:0} bright on average ({round.Count} pixels), too "
                + "light for its light letters to read"
        );
    }

    private static bool IsLetter(Screenshot picture, int x, int y) => Brightness(picture[x, y]) >= LetterBrightness;

    private static bool HasLetterNear(Screenshot picture, int x, int y)
    {
        for (var dy = -OutlineReach; dy <= OutlineReach; dy++)
        {
            for (var dx = -OutlineReach; dx <= OutlineReach; dx++)
            {
                if (IsLetter(picture, x + dx, y + dy))
                    return true;
            }
        }

        return false;
    }

    private static int Brightness(Color32 pixel) => pixel.R + pixel.G + pixel.B;
}
