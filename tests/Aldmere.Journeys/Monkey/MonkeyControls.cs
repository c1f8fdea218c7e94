namespace Aldmere.Journeys;

/// <summary>The controls on the screen that a pointer could press now, in the scenes' own order.</summary>
internal static class MonkeyControls
{
    public static List<GameObject> Reachable() =>
        [
            .. Scenes
                .AllRoots()
                .SelectMany(root => root.GetComponentsInChildren<BoxCollider>())
                .Where(collider => collider.Enabled)
                .Select(collider => collider.GameObject)
                .Where(IsControl)
                .Where(UICamera.IsReachable),
        ];

    /// <summary>The object's name with those of its parents, enough to find it again.</summary>
    public static string PathOf(GameObject control)
    {
        var names = new List<string>();
        for (var node = control.Transform; node is not null; node = node.Parent)
            names.Add(node.GameObject.Name);

        names.Reverse();
        return string.Join("/", names);
    }

    private static bool IsControl(GameObject candidate) =>
        candidate.Components.Any(component => component is IClickHandler or IPressHandler);
}
