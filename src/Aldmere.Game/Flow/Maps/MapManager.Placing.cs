/*
 * Applies a made map's fog, render settings and baked light, and shows, moves or turns it. The
 * methods do nothing while MapRoot is null, so an early placement is lost unless it goes through
 * PlaceOnLoad. Combine calls InitFloatObject just before it joins the scenery.
 */
namespace Aldmere;

// Showing and placing the map, and the light and air it asks for.
public sealed partial class MapManager
{
    /// <summary>The map's fog, then its own render settings over it, and its baked light.</summary>
    public void SetRenderSettings()
    {
        if (MapRoot == null)
            return;

        // The fog goes first because SetOutSettings writes the same values and must win on a map
        // that has both.
        SetFog();
        MapRoot.GetComponent<RenderSettingsInfo>()?.SetOutSettings();
        // Order and empty entries are kept, since a renderer picks its picture by position;
        // without lightmaps the list is set empty.
        LightmapSettings.Lightmaps =
        [
            .. (CombinedLightmaps ?? []).Select(color => new LightmapData { LightmapColor = color }),
        ];
        LightmapSettings.LightmapsMode = LightmapsMode.NonDirectional;
    }

    public void SetFog()
    {
        if (MapRoot?.GetComponentInChildren<FogInfo>(includeInactive: true) is not { } fog)
            return;

        RenderSettings.Fog = true;
        RenderSettings.FogMode = fog.FogMode;
        RenderSettings.FogColor = fog.Color;
        RenderSettings.FogStart = fog.StartDistince;
        RenderSettings.FogEnd = fog.EndDistince;
    }

    /// <summary>Moves the decorations that face the camera or move by themselves out of the joined scenery.</summary>
    public void InitFloatObject()
    {
        if (MapRoot == null)
            return;

        FloatObjectRoot = new GameObject(FloatRootName);
        foreach (var billboard in MapRoot.GetComponentsInChildren<Billboard>(includeInactive: true))
            Float(billboard.Transform);

        if (GameObject.Find(AnimationObjectName) is { } animated)
            Float(animated.Transform);
    }

    public void SetActive(bool act)
    {
        if (MapRoot == null)
            return;

        MapRoot.SetActive(act);
        // Render settings are global, so a map shown again must put its own back.
        if (act)
            SetRenderSettings();
    }

    public void SetPosition(float x, float y, float z)
    {
        if (MapRoot != null)
            MapRoot.Transform.Position = new(x, y, z);
    }

    public void SetRotation(float x, float y, float z, bool isWorldSpace)
    {
        if (MapRoot == null)
            return;

        var rotation = Quaternion.Euler(x, y, z);
        if (isWorldSpace)
            MapRoot.Transform.Rotation = rotation;
        else
            MapRoot.Transform.LocalRotation = rotation;
    }

    public void SetParent(GameObject? go)
    {
        if (MapRoot != null)
            GameUtility.AddChild(MapRoot, go);
    }

    private void Float(Transform piece)
    {
        // Read before the parent changes: under a new root at the origin, a piece at (5, 0, 3)
        // stays there as local (5, 0, 3).
        var position = piece.Position;
        piece.SetParent(FloatObjectRoot!.Transform);
        piece.LocalPosition = position;
    }
}
