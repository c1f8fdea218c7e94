namespace Aldmere.Journeys;

/// <summary>The three ways to walk the hero through the town: the stick, the movement keys and a click on the ground.</summary>
internal static class TownWalk
{
    private const int StickFinger = 1;
    private const float WalkSeconds = 1;
    private const float ClickedWalkSeconds = 2.5f;

    /// <summary>A walk of a second covers at least this much ground.</summary>
    private const float LeastStride = 1;

    /// <summary>How far from the hero the ground is clicked, along the screen's right.</summary>
    private const float ClickDistance = 4;

    /// <summary>How far from the stick's centre the finger pushes it, in screen pixels.</summary>
    private const float StickPush = 60;

    public static Vector3 Hero => GameUnitManager.Instance.Avatar!.GetPosition();

    /// <summary>Puts a finger on the stick, pushes it up and holds it there.</summary>
    public static void ByStick(Journey journey)
    {
        var pad = Scenes
            .AllRoots()
            .Select(root => root.GetComponentInChildren<SubPanelModule>())
            .First(found => found is not null);
        var centre = UICamera.ScreenPointOf(pad!.SpritePad!.GameObject)!.Value;
        var pushed = centre + new Vector2(0, StickPush);
        Walks(
            journey,
            "the stick",
            () =>
            {
                InputFeed.Touch(StickFinger, TouchPhase.Began, centre);
                InputFeed.Touch(StickFinger, TouchPhase.Moved, pushed);
                journey.Wait(WalkSeconds).Shot("walk-by-stick");
                InputFeed.Touch(StickFinger, TouchPhase.Ended, pushed);
            }
        );
    }

    /// <summary>Holds a movement key for a second.</summary>
    public static void ByKeys(Journey journey) =>
        Walks(
            journey,
            "the keys",
            () =>
            {
                InputFeed.Key(KeyCode.D, down: true);
                journey.Wait(WalkSeconds).Shot("walk-by-keys");
                InputFeed.Key(KeyCode.D, down: false);
            }
        );

    /// <summary>Clicks the ground a little way off, to which the hero then walks by itself.</summary>
    public static void ByClick(Journey journey)
    {
        var camera = Camera.Main!;
        var target = Hero + (camera.Transform.Right with { Y = 0 }) * ClickDistance;
        var point = camera.WorldToScreenPoint(target);
        Walks(
            journey,
            "a click on the ground",
            () =>
            {
                InputFeed.Click(new Vector2(point.X, point.Y));
                journey.Wait(ClickedWalkSeconds).Shot("walk-by-click");
            }
        );
    }

    private static void Walks(Journey journey, string how, Action walk)
    {
        journey.Wait(0.5f);
        var start = Hero;
        walk();
        journey.Wait(0.5f);
        var stride = Vector3.Distance(start with { Y = 0 }, Hero with { Y = 0 });
        Assert.True(stride >= LeastStride, $"By {how} the hero went only {stride} from {start} to {Hero}.");
    }
}
