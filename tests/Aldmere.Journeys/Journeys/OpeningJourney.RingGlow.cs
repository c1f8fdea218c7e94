namespace Aldmere.Journeys;

// The glowing ring that a walk names shines out of the pass's fog: a light that marks where the hero goes is seen as
// soon as it stands on the screen, however far down the road it lies.
internal static partial class OpeningJourney
{
    /// <summary>The share of its life that a beat of the ring has left while it shows brightest.</summary>
    private const float FreshBeat = 0.8f;

    /// <summary>Seconds within which the ring beats anew.</summary>
    private const float BeatSeconds = 1.5f;

    /// <summary>
    /// How much a pixel of the ring as it begins to beat is brightened, at least, in the sum of its channels, for the
    /// ring to stand out of the ground: about a fifth of the way to white. Of a ring that the fog dims as it dims the
    /// ground, the brightest tenth of the pixels it changes far down the road are brightened by some 25.
    /// </summary>
    private const int GlowBrightening = 150;

    /// <summary>The pixels that the ring brightens so, at least, as it lies farthest on the screen.</summary>
    private const int GlowPixels = 10;

    /// <summary>
    /// The ring as the walk's first frame at rest shows it stands out of the fogged road where it lies: in a picture
    /// taken as a beat of it begins, the pixels that it brightens most are brightened as a plain light would.
    /// </summary>
    private static void AssertTheRingGlows(Journey journey, string what)
    {
        if (RingNode() is not { } ring || ring.GetComponent<ParticleSystem>() is not { } beat)
            return;

        journey.Until(
            $"the ring of {what} to beat anew",
            () => beat.Particles is [var first, ..] && first.RemainingLifetime >= first.StartLifetime * FreshBeat,
            BeatSeconds
        );
        var glows = ring.Parent!.GetComponentsInChildren<ParticleSystem>();
        void Show(bool isShown)
        {
            foreach (var glow in glows)
                glow.Enabled = isShown;
        }

        var box = ScreenBoxOf(ring);
        var brightening = DrawnOver.BrighteningIn(journey, Show, box);
        var brightest = brightening.Count == 0 ? 0 : brightening[0];
        var tenth = brightening.Count == 0 ? 0 : brightening[brightening.Count / 10];
        var seen =
            $"the ring of {what}, {Apart(ring.Position):0.0} m from the hero, brightens {brightening.Count} pixels "
            + $"of {DrawnOver.Text(box)}, by {brightest} at most and by {tenth} at the tenth brightest";
        Assert.True(
            brightening.Count >= GlowPixels && tenth >= GlowBrightening,
            $"{seen}: it does not stand out of the fogged road, short of {GlowBrightening} over {GlowPixels} pixels"
        );
        Console.WriteLine($"opening: {seen}");
    }

    /// <summary>Where the ring lies on the screen at its widest, in pixels.</summary>
    private static (float Left, float Right, float Bottom, float Top) ScreenBoxOf(Transform ring)
    {
        var camera = Camera.Main!;
        var reach = RingReach();
        var edges = new[] { new Vector3(reach, 0, 0), new(-reach, 0, 0), new(0, 0, reach), new(0, 0, -reach) }
            .Select(edge => camera.WorldToScreenPoint(ring.Position + edge))
            .ToList();
        return (edges.Min(e => e.X), edges.Max(e => e.X), edges.Min(e => e.Y), edges.Max(e => e.Y));
    }
}
