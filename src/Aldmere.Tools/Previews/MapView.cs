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

    private const string MapFolder = "Map/";
    private const string MapSources = "maps/";

    public static bool IsMap(GameObject subject) => subject.GetComponent<RenderSettingsInfo>() is not null;

    /// <summary>
    /// Loads a map as the game does, its scenery readied, lit by its lightmaps and joined; null for a subject that is
    /// not a built map's name or its source.
    /// </summary>
    public static GameObject? Load(string subject, ContentPaths paths)
    {
        var name = File.Exists(subject) ? ContentPaths.Relative(paths.Sources, subject) : subject.Replace('\\', '/');
        var prefix = File.Exists(subject) ? MapSources : MapFolder;
        if (!name.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))
            return null;

        var loader = new MapManager();
        loader.LoadMap(Path.ChangeExtension(name[prefix.Length..], null), isCreateScene: true);
        loader.SetRenderSettings();
        return loader.MapRoot;
    }

    /// <summary>Puts the main camera before a map that is loaded and readied.</summary>
    public static void Frame(GameObject map, MapViewPoint point, Vector2 at, float turn)
    {
        Console.WriteLine($"{map.Name}: {MapCheck.TrianglesOf(map)} triangles, outlines counted twice.");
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
