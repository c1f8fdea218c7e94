using Box = (float Left, float Right, float Bottom, float Top);

namespace Aldmere.Journeys;

// The pets' "Tame me!" among the heroes' names and the townsfolk's signs, while the pets walk past them.
internal static partial class TownLabelsJourney
{
    /// <summary>How far before and behind a name or a sign each pet walks, in units along the ground.</summary>
    private const float WalkReach = 1.5f;

    /// <summary>How far to the side of the line through the name or the sign each pet walks, in units.</summary>
    private const float WalkAside = 0.3f;

    /// <summary>How long one walk from before to behind takes, and how many there are, back and forth.</summary>
    private const float WalkSeconds = 3;

    private const int Walks = 2;

    private const float SharedPixel = 1;

    /// <summary>
    /// One pet walks from in front of the hero to behind him and back, the other past the Minter: on every frame no
    /// label that shows lies over another that shows, so that none is cut by another.
    /// </summary>
    private static void PetsWalkPastTheLabels(Journey journey)
    {
        var pets = TownPetsJourney.Pets()!.list_PetUnit.Where(unit => EngineObject.Exists(unit)).Take(2).ToList();
        var hero = GameUnitManager.Instance.Avatar!.GetPosition();
        var minter = ShownSign(TradingOrderNPC.PorvaneNPCType.GetQuest).owner!.Transform.Position;
        var ground = pets[0].Transform.Position.Y;
        var towards = Vector3.Normalize(Camera.Main!.Transform.Forward with { Y = 0 });
        var aside = Vector3.Normalize(Camera.Main!.Transform.Right with { Y = 0 }) * WalkAside;
        var spots = new[] { hero, minter }.Select(spot => (spot with { Y = ground }) + aside).ToList();
        var walked = 0f;
        var overlaps = 0;
        var frames = 0;
        string? first = null;
        void Walk()
        {
            walked += Time.DeltaTime;
            var share = walked / WalkSeconds % 2;
            var along = (share < 1 ? share : 2 - share) * 2 - 1;
            for (var index = 0; index < pets.Count; index++)
                pets[index].Transform.Position = spots[index] + (towards * (along * WalkReach));

            frames++;
            if (LabelsOverOneAnother() is { } pair)
            {
                overlaps++;
                first ??= $"{pair} at {walked:0.00} s";
            }
        }

        journey.Stepped += Walk;
        journey.Wait(WalkSeconds / 2).Shot("labels-pets-by-the-names");
        journey.Wait(WalkSeconds * Walks - (WalkSeconds / 2));
        journey.Stepped -= Walk;
        Assert.True(overlaps == 0, $"on {overlaps} of {frames} frames a label lay over another: first {first}");
    }

    /// <summary>
    /// Whether two boxes share more than the pixel that two labels stood one on the other share, as they are placed
    /// to the part of a pixel.
    /// </summary>
    private static bool LieOver(Box a, Box b) =>
        a.Left + SharedPixel < b.Right
        && b.Left + SharedPixel < a.Right
        && a.Bottom + SharedPixel < b.Top
        && b.Bottom + SharedPixel < a.Top;

    /// <summary>Two labels of the town that show and lie over one another, named; none when all stand clear.</summary>
    private static string? LabelsOverOneAnother()
    {
        var shown = SignsUnderTheDim
            .SignsOnScreen()
            .Where(sign => sign.Tag.GetComponent<Panel>()!.Alpha > 0)
            .Select(sign => (Sign: sign, Box: SignsUnderTheDim.BoxOf(sign.Face)))
            .ToList();
        for (var one = 0; one < shown.Count; one++)
        {
            for (var other = one + 1; other < shown.Count; other++)
            {
                if (LieOver(shown[one].Box, shown[other].Box))
                {
                    return $"{SignsUnderTheDim.Named(shown[one].Sign)} ({DrawnOver.Text(shown[one].Box)}) and "
                        + $"{SignsUnderTheDim.Named(shown[other].Sign)} ({DrawnOver.Text(shown[other].Box)})";
                }
            }
        }

        return null;
    }
}
