/*
 * Measures a subject's renderers as one box, then sets up a camera to suit it. Frame sorts the
 * subject first: a wide box makes it a place, particle systems alone make it an effect, and
 * anything else is a solid thing. That choice sets the camera's angle, the backdrop and whether
 * AddShadow lays a dark disc under it. Camera and shadow are new objects beside the subject, which
 * itself stays unchanged.
 */
namespace Aldmere.Tools;

/// <summary>Frames a figure, prop, effect or map against a plain backdrop.</summary>
internal static class WorldPreview
{
    private const float FieldOfView = 28;
    private const float Margin = 1.08f;

    /// <summary>Anything wider than this is a place, and is seen from above as in the game.</summary>
    private const float PlaceWidth = 15;
    private const int ShadowSize = 64;

    private static readonly Color Backdrop = Color.Parse("#8fc463");
    private static readonly Color EffectBackdrop = Color.Parse("#1d2749");

    /// <summary>Adds a camera that sees the whole subject, turned about it by some degrees.</summary>
    public static void Frame(GameObject subject, float turn)
    {
        var renderers = subject.GetComponentsInChildren<Renderer>();
        var box = renderers
            .Select(renderer => renderer.Bounds)
            .DefaultIfEmpty(new(default, Vector3.One))
            .Aggregate(Join);
        var isPlace = Math.Max(box.Size.X, box.Size.Z) > PlaceWidth;
        // All holds for an empty list too, so a subject without renderers counts as an effect.
        // That keeps it from the shadow step below, whose Aggregate has no seed and throws on an
        // empty sequence.
        var isEffect = renderers.All(renderer => renderer is ParticleSystem);
        var rotation = isPlace ? Quaternion.Euler(50, turn, 0) : Quaternion.Euler(isEffect ? 35 : 12, 200 + turn, 0);
        // The box's half diagonal is the same from every angle, so the subject fits whatever the
        // turn. A screen narrower than it is high sees less to the sides: an aspect of 0.5 doubles
        // the reach.
        var reach = Math.Max(box.Extents.Length(), 0.01f) * Margin / Math.Min(Screen.Aspect, 1);
        // Extents of (1, 1, 1) give a reach of 1.73 * 1.08 = 1.87, and 1.87 / tan 14° puts the
        // camera about 7.5 away.
        var distance = reach / MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);

        var camera = new GameObject("Camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
        camera.Transform.SetPositionAndRotation(box.Center - rotation * Vector3.UnitZ * distance, rotation);
        camera.FieldOfView = FieldOfView;
        // Both clip planes scale with the distance, so tiny props and whole maps alike lie between
        // them.
        camera.NearClip = distance / 10;
        camera.FarClip = distance * 10;
        camera.BackgroundColor = isEffect ? EffectBackdrop : Backdrop;
        if (!isPlace && !isEffect)
            AddShadow(
                renderers
                    .Where(renderer => renderer is not ParticleSystem)
                    .Select(renderer => renderer.Bounds)
                    .Aggregate(Join)
            );
    }

    private static Bounds Join(Bounds all, Bounds next)
    {
        all.Encapsulate(next);
        return all;
    }

    private static void AddShadow(Bounds box)
    {
        var shadow = new GameObject("Shadow").AddComponent<MeshRenderer>();
        shadow.Transform.SetPositionAndRotation(box.Center.WithY(box.Min.Y), Quaternion.Euler(90, 0, 0));
        shadow.Transform.LocalScale = new(Math.Max(box.Size.X, box.Size.Z));
        shadow.SharedMesh = Mesh.Quad;
        // The painted formula is 1 at 0.8 from x = y = 0 and 0 at 1, so the disc fades over its
        // outer fifth.
        shadow.SharedMaterial = new(Shader.UnlitTransparent)
        {
            Color = Color.Black.WithAlpha(0.25f),
            MainTexture = Texture2D.Painted(ShadowSize, (x, y) => 5 * (1 - float.Hypot(x, y))),
        };
    }
}
