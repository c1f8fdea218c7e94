namespace Aldmere.Journeys;

/// <summary>
/// The town's signs stand behind a tutorial's dim, as behind any control of the interface: a hero's name, a stall's or
/// a townsperson's sign and a wild pet's call to tame it all fade under it, so that none stands out of the dimmed
/// town as though it were what the tutorial points at. The picture is taken twice in one frame, with the signs and
/// without them, and must read the same where each sign stands.
/// </summary>
internal static class SignsUnderTheDim
{
    /// <summary>Game seconds in which every sign under a dim has looked for what covers it and faded.</summary>
    private const float FadeSeconds = 1;

    /// <summary>Looks at the signs under the dim that stands now, which must hold a pet's tag among them.</summary>
    public static void Look(Journey journey, string dim)
    {
        journey.Wait(FadeSeconds);
        var signs = SignsOnScreen();
        Assert.True(
            signs.Any(sign => sign.Tag.GetComponent<PetTag>() is not null),
            $"no pet's tag stood in the town to be looked at under the {dim}"
        );
        var boxes = signs.Select(sign => BoxOf(sign.Face)).ToList();
        var shown = DrawnOver.PixelsIn(journey, [.. signs.Select(sign => sign.Tag)], boxes);
        for (var index = 0; index < signs.Count; index++)
        {
            var sign = signs[index];
            Assert.True(
                shown[index] == 0,
                $"{Named(sign)} shows through the {dim} over {shown[index]} pixels ({DrawnOver.Text(boxes[index])})"
            );
            Assert.True(sign.Tag.GetComponent<Panel>()!.Alpha == 0, $"{Named(sign)} stands unfaded under the {dim}");
        }
    }

    /// <summary>The tags over the town's heroes, stalls, townsfolk and pets whose faces stand on the screen.</summary>
    internal static List<(GameObject Tag, UIRect Face)> SignsOnScreen() =>
        [
            .. NameTagManager
                .Instance.Transform.Children.Select(child => child.GameObject)
                .Where(tag => tag.ActiveInHierarchy && tag.GetComponent<Panel>() is not null)
                .Select(tag => (Tag: tag, Face: FaceOf(tag)!))
                .Where(sign => sign.Face is not null && IsOnScreen(BoxOf(sign.Face))),
        ];

    /// <summary>Where a face lies on the screen: a name's words, or a bubble's whole box.</summary>
    internal static (float Left, float Right, float Bottom, float Top) BoxOf(UIRect face) =>
        face is Label words ? DrawnOver.WordsOf(words) : Journey.ScreenBox(face);

    /// <summary>The part of a tag that shows what it is: its face where it fades as a sign, else a pet's bubble.</summary>
    private static UIRect? FaceOf(GameObject tag) =>
        tag.GetComponent<CoveredSign>()?.Face ?? tag.GetComponent<PetTag>()?.clicker?.GetComponent<UIRect>();

    private static bool IsOnScreen((float Left, float Right, float Bottom, float Top) box)
    {
        var (middleX, middleY) = ((box.Left + box.Right) / 2, (box.Bottom + box.Top) / 2);
        return middleX > 0 && middleX < Screen.Width && middleY > 0 && middleY < Screen.Height;
    }

    internal static string Named((GameObject Tag, UIRect Face) sign) =>
        $"the sign \"{sign.Face.GetComponentInChildren<Label>()?.Text}\" ({sign.Tag.Name})";
}
