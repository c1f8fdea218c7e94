namespace Aldmere.Tools;

/// <summary>Where the camera of a map's preview stands.</summary>
public enum MapViewPoint
{
    /// <summary>Behind a hero's shoulder, as the game follows him.</summary>
    Hero,

    /// <summary>High over the place, to see all of it.</summary>
    Above,
}

/// <summary>
/// Shows a map as the game does: readied like a loaded map, under its own light and fog, and seen from where the
/// game's camera follows a hero, or from above.
/// </summary>
internal static class MapView
{
    // The game's follow camera: its offset from the hero, its angles and its field of view.
    private static readonly Vector3 TownOffset = new(8.5f, 7.5f, -8.5f);
    private static readonly Vector3 TownAngles = new(28.5f, -45, 0);
    private const float TownFieldOfView = 35;
    private static readonly Vector3 DungeonOffset = new(5.8f, 6.86f, -5.8f);
    private static readonly Vector3 DungeonAngles = new(35, -45, 0);
    private const float DungeonFieldOfView = 45;

    private const float AbovePitch = 62;
    private const float AboveFieldOfView = 40;
    private const float AboveMargin = 1.05f;

    /// <summary>Maps whose name has this are towns, seen from the town's camera.</summary>
    private const string TownMark = "Town";

    public static bool IsMap(GameObject subject) => subject.GetComponent<RenderSettingsInfo>() is not null;

    /// <summary>Readies the map and puts the main camera before it.</summary>
    public static void Frame(GameObject map, MapViewPoint point, Vector2 at, float turn)
    {
        Console.WriteLine($"{map.Name}: {MapCheck.TrianglesOf(map)} triangles, outlines counted twice.");
        Ready(map);
        var camera = new GameObject("Camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
        camera.FarClip = 400;
        if (point == MapViewPoint.Hero)
            FollowHero(camera, map.Name.Contains(TownMark, StringComparison.Ordinal), new(at.X, 0, at.Y));
        else
            LookFromAbove(camera, map, turn);

        map.GetComponent<RenderSettingsInfo>()!.SetOutSettings();

        // From that far up the fog would hide the place that the view is there to show.
        if (point == MapViewPoint.Above)
            RenderSettings.Fog = false;
    }

    /// <summary>What the game does to a map that it has loaded: its scenery goes on the map's layer and is joined.</summary>
    private static void Ready(GameObject map)
    {
        foreach (var piece in map.GetComponentsInChildren<Transform>().Select(transform => transform.GameObject))
        {
            if (piece.Layer == GameConf.layer_Default)
                piece.Layer = GameConf.layer_Map;
        }

        StaticBatching.Combine(map);
    }

    private static void FollowHero(Camera camera, bool isTown, Vector3 hero)
    {
        var (offset, angles, fieldOfView) = isTown
            ? (TownOffset, TownAngles, TownFieldOfView)
            : (DungeonOffset, DungeonAngles, DungeonFieldOfView);
        camera.Transform.SetPositionAndRotation(hero + offset, Quaternion.Euler(angles.X, angles.Y, angles.Z));
        camera.FieldOfView = fieldOfView;
    }

    private static void LookFromAbove(Camera camera, GameObject map, float turn)
    {
        var box = map.GetComponentsInChildren<Renderer>()
            .Select(renderer => renderer.Bounds)
            .DefaultIfEmpty(new(default, Vector3.One))
            .Aggregate(
                (all, next) =>
                {
                    all.Encapsulate(next);
                    return all;
                }
            );
        var rotation = Quaternion.Euler(AbovePitch, -45 + turn, 0);
        var reach = Math.Max(box.Size.X, box.Size.Z) * 0.5f * AboveMargin;
        var distance = reach / MathF.Tan(float.DegreesToRadians(AboveFieldOfView) / 2);
        camera.Transform.SetPositionAndRotation(box.Center - rotation * Vector3.UnitZ * distance, rotation);
        camera.FieldOfView = AboveFieldOfView;
        camera.FarClip = distance * 3;
    }
}
