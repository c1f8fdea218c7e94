using Aldmere.Host;

namespace Aldmere.Journeys;

// The closing words of the opening stand on the black they were typed on for as long as they are drawn: the white that
// follows comes over a screen that they have left, on long frames as on short ones.
internal static partial class OpeningJourney
{
    /// <summary>The brightest ground, as the sum of a pixel's channels, on which the light closing words still read.</summary>
    private const int DarkGround = 3 * 48;

    /// <summary>Pixels between the words' box and the rows of ground looked at above and below it.</summary>
    private const int GroundGap = 12;

    /// <summary>Game seconds between two pictures of the ground while the words are drawn.</summary>
    private const float GroundLookSeconds = 0.1f;

    private static void ClosingWordsStayOnTheDark(Journey journey, Action play)
    {
        var window = journey.PictureWindow("the look at the ground of the opening's closing words");
        var lookedAt = float.MinValue;
        var looks = 0;
        void Look()
        {
            var label = UIManager.Instance.PanelVell3.GetComponentInChildren<OpeningTutorialFadeCtrl>()?.LblMsg;
            if (
                label is not { IsVisible: true, Text.Length: > 0, Alpha: > 0 }
                || Time.Scaled - lookedAt < GroundLookSeconds
            )
                return;

            lookedAt = Time.Scaled;
            looks++;
            var ground = GroundBrightness(window.Capture(), label);
            Assert.True(
                ground <= DarkGround,
                $"the closing words \"{label.Text}\" stand at {label.Alpha:0.00} on a ground {ground:0} bright, above "
                    + $"the {DarkGround} of a dark one"
            );
        }

        journey.Stepped += Look;
        try
        {
            play();
        }
        finally
        {
            journey.Stepped -= Look;
        }

        Assert.True(looks > 0, "the closing words were never seen drawn");
    }

    /// <summary>The mean brightness of the rows just above and just below the words, across their width.</summary>
    private static double GroundBrightness(Screenshot picture, Label label)
    {
        var (left, right, bottom, top) = Journey.ScreenBox(label);
        int[] rows = [(int)top + GroundGap, (int)bottom - GroundGap];
        var pixels = new List<int>();
        foreach (var y in rows.Where(y => y >= 0 && y < picture.Height))
        {
            for (var x = Math.Max(0, (int)left); x < Math.Min(picture.Width, (int)right); x++)
                pixels.Add(picture[x, y].R + picture[x, y].G + picture[x, y].B);
        }

        return pixels.Count > 0 ? pixels.Average() : 0;
    }
}
