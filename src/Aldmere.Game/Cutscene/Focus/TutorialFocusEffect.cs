namespace Aldmere;

/// <summary>A highlight that plays around the focused widgets, sized to them by its shape.</summary>
public class TutorialFocusEffect : BaseTutorialFocus
{
    private const string HexagonEffect = "UI/Scene/FX_UI_tutorial_skill";
    private const string CircleEffect = "UI/Scene/FX_UI_tutorial_ring";
    private const string BoxEffect = "UI/Scene/FX_UI_tutorial_box";

    /// <summary>The share of the box glow's texture, across and up, that its outline's line runs along.</summary>
    public const float OutlineLineShare = 0.766f;

    /// <summary>
    /// The share of the box effect's scale that its drawn outline spans, across and up: its quad's scale in the
    /// effect times the share of the texture that the line runs along.
    /// </summary>
    private static readonly Vector2 BoxOutlineShare = new Vector2(0.52f, 0.67f) * OutlineLineShare;

    public GameObject? Eff { get; private set; }

    public Vector3 ParticleEmitScale = Vector3.One;

    public float GravityScale = 1;

    public static string GetEffectPath(eTutorialFocusFigureType figureType) =>
        figureType switch
        {
            eTutorialFocusFigureType.Hexagon => HexagonEffect,
            eTutorialFocusFigureType.Circle => CircleEffect,
            _ => BoxEffect,
        };

    /// <summary>How much larger than the widgets the effect is drawn, across and up.</summary>
    public static Vector2 GetEffectRatio(eTutorialFocusFigureType figureType) =>
        figureType switch
        {
            eTutorialFocusFigureType.Hexagon => new(1, 1),
            eTutorialFocusFigureType.Circle => new(2.5f, 2.5f),
            _ => new(2.8f, 2.5f),
        };

    public void OnEnter(eTutorialFocusFigureType figureType, int renderQueue, Transform[] objs)
    {
        OnEnter(objs);
        Eff = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.Effect, GetEffectPath(figureType));
        if (Eff == null)
            return;

        GameUtility.AddChild(Eff.Transform, Transform, position: Vector3.Zero);
        foreach (var renderer in Eff.GetComponentsInChildren<Renderer>(true))
        {
            foreach (var material in renderer.Materials)
                material.RenderQueue = renderQueue;
        }

        Eff.Transform.ScaleByTransformVector3(ParticleEmitScale, GravityScale);
        var size = MaxLocalPosition - MinLocalPosition;
        var scale = EffectScale(figureType, new Vector2(size.X, size.Y));
        Eff.Transform.LocalPosition = CenterLocalPosition;
        Eff.Transform.LocalScale = new Vector3(scale.X, scale.Y, 1);
    }

    /// <summary>
    /// The effect's scale over widgets of a size: the size times the shape's ratio. The box's outline stands outside
    /// the widgets by a share of their size, which along a long row would reach far past the row's own panel, so a
    /// box stands out by the same width on every side, the narrower of the two.
    /// </summary>
    public static Vector2 EffectScale(eTutorialFocusFigureType figureType, Vector2 size)
    {
        var scale = size * GetEffectRatio(figureType);
        if (figureType is eTutorialFocusFigureType.Hexagon or eTutorialFocusFigureType.Circle)
            return scale;

        var outline = scale * BoxOutlineShare;
        var margin = MathF.Max(MathF.Min(outline.X - size.X, outline.Y - size.Y), 0);
        return (size + new Vector2(margin)) / BoxOutlineShare;
    }

    protected override void OnDestroy() => ResManager.Destroy(Eff);
}
