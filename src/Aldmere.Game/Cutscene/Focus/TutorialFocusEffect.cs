namespace Aldmere;

/// <summary>A highlight that plays around the focused widgets, sized to them by its shape.</summary>
public class TutorialFocusEffect : BaseTutorialFocus
{
    private const string HexagonEffect = "UI/Scene/FX_UI_tutorial_skill";
    private const string CircleEffect = "UI/Scene/FX_UI_tutorial_ring";
    private const string BoxEffect = "UI/Scene/FX_UI_tutorial_box";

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
        var ratio = GetEffectRatio(figureType);
        Eff.Transform.LocalPosition = CenterLocalPosition;
        Eff.Transform.LocalScale = new Vector3(size.X * ratio.X, size.Y * ratio.Y, 1);
    }

    protected override void OnDestroy() => ResManager.Destroy(Eff);
}
