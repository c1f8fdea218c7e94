using Box = (float Left, float Right, float Bottom, float Top);

namespace Aldmere.Journeys;

// A townsperson's sign that comes down to the town's bottom buttons, as when the camera turns while the hero walks.
internal static partial class TownLabelsJourney
{
    private const string BagButton = "TownEQUIP";

    /// <summary>How far the sign's foot is brought into the Bag button's box, in pixels: less than half its height.</summary>
    private const float IntoTheButton = 8;

    /// <summary>The share of the screen's height, from its foot, in which the bottom buttons stand.</summary>
    private const float BottomBar = 0.2f;

    private const int PlacingSteps = 4;

    /// <summary>
    /// The Minter stands where his sign's foot comes a few pixels into the top of the Bag button, with nothing else of
    /// the interface over the sign: the sign hides, or stands clear, and never shows over the bottom buttons.
    /// </summary>
    private static void SignAtTheBottomButtons(Journey journey)
    {
        var sign = ShownSign(TradingOrderNPC.PorvaneNPCType.GetQuest);
        var npc = sign.owner!;
        var home = npc.Transform.Position;
        var (left, right, _, top) = Journey.ScreenBox(Journey.Shown(BagButton)!.GetComponent<UIRect>()!);
        var wanted = new Vector2((left + right) / 2, top - IntoTheButton);
        var place = home;
        void Stand() => npc.Transform.Position = place;

        journey.Stepped += Stand;
        for (var step = 0; step < PlacingSteps; step++)
        {
            journey.Wait(0.2f);
            var (footLeft, footRight, foot, _) = Journey.ScreenBox(sign.speechBubble!);
            place += GroundShift(sign.pivot!.Position, wanted - new Vector2((footLeft + footRight) / 2, foot));
        }

        journey.Wait(1).Shot("labels-sign-at-the-bottom-buttons");
        var box = Journey.ScreenBox(sign.speechBubble!);
        var alpha = sign.GetComponent<Panel>()!.Alpha;
        var met = BottomButtons().Where(button => Meet(box, Journey.ScreenBox(button))).Select(NameOf).ToList();
        journey.Stepped -= Stand;
        npc.Transform.Position = home;
        Assert.True(
            box.Bottom < top && box.Bottom > top - (IntoTheButton * 2),
            $"the sign ({DrawnOver.Text(box)}) was not brought to the Bag button's top at {top:0}"
        );
        Assert.True(
            alpha == 0 || met.Count == 0,
            $"the sign \"{sign.lbl_npcName?.Text}\" ({DrawnOver.Text(box)}) shows at alpha {alpha} over "
                + string.Join(", ", met)
        );
    }

    /// <summary>The shown sign of a townsperson who runs a kind of trading order.</summary>
    private static TradingOrderTag ShownSign(TradingOrderNPC.PorvaneNPCType type)
    {
        var sign = EngineObject
            .FindObjectsOfType<TradingOrderTag>()
            .FirstOrDefault(tag => tag.owner is { } owner && owner.TradingOrderType == type && tag.pivot != null);
        return sign ?? throw new JourneyFailure($"no townsperson's sign for {type} stands in the town");
    }

    /// <summary>How far along the ground a point of the scene at that height moves for the screen to show it so far off.</summary>
    private static Vector3 GroundShift(Vector3 point, Vector2 pixels)
    {
        var camera = Camera.Main!;
        var ray = camera.ScreenPointToRay(camera.WorldToScreenPoint(point).AsVector2() + pixels);
        var along = (point.Y - ray.Origin.Y) / ray.Direction.Y;
        var moved = ray.Origin + (ray.Direction * along);
        return (moved - point) with { Y = 0 };
    }

    /// <summary>The town's buttons that stand along the foot of the screen.</summary>
    private static List<UIRect> BottomButtons() =>
        [
            .. EngineObject
                .FindObjectsOfType<TownMainButton>()
                .Where(button => button.GameObject.ActiveInHierarchy)
                .Select(button => button.GetComponent<UIRect>()!)
                .Where(rect => rect is not null && Journey.ScreenBox(rect).Top < Screen.Height * BottomBar),
        ];

    private static string NameOf(UIRect button) =>
        $"{button.GameObject.Name} ({DrawnOver.Text(Journey.ScreenBox(button))})";

    private static bool Meet(Box a, Box b) =>
        a.Left < b.Right && b.Left < a.Right && a.Bottom < b.Top && b.Bottom < a.Top;
}
