namespace Aldmere;

/// <summary>
/// The cut in which the two rivals face each other: each portrait follows a point that the cut animates, its top-left
/// corner on that point.
/// </summary>
public sealed class OpeningDirecting_06 : Behaviour
{
    private const float Overscan = 1.05f;

    [Bind]
    public Transform? Hesper;

    [Bind]
    public Transform? HesperHand;

    [Bind]
    public Transform? Loki;

    [Bind]
    public Transform? LokiHand;

    [Bind]
    public Picture? TexHesper;

    [Bind]
    public Picture? TexHesperHand;

    [Bind]
    public Picture? TexLoki;

    [Bind]
    public Picture? TexLokiHand;

    public Vector3 PivotDeltaHesper;
    public Vector3 PivotDeltaHesperHand;
    public Vector3 PivotDeltaLoki;
    public Vector3 PivotDeltaLokiHand;

    /// <summary>How far a portrait's pivot lies from its top-left corner, once it is scaled up.</summary>
    public static Vector3 PivotDelta(Widget texture)
    {
        var offset = texture.PivotOffset;
        var fromLeft = offset.X * texture.Width * Overscan;
        var fromTop = (1 - offset.Y) * texture.Height * Overscan;
        return new(fromLeft, -fromTop, 0);
    }

    protected override void Awake()
    {
        var factor = OpeningDuration.WideFactor;
        PivotDeltaHesper = Prepare(TexHesper, factor);
        PivotDeltaHesperHand = Prepare(TexHesperHand, factor);
        PivotDeltaLoki = Prepare(TexLoki, factor);
        PivotDeltaLokiHand = Prepare(TexLokiHand, factor);
    }

    protected override void Update()
    {
        Follow(Hesper, TexHesper, PivotDeltaHesper);
        Follow(HesperHand, TexHesperHand, PivotDeltaHesperHand);
        Follow(Loki, TexLoki, PivotDeltaLoki);
        Follow(LokiHand, TexLokiHand, PivotDeltaLokiHand);
    }

    private static Vector3 Prepare(Picture? texture, float factor)
    {
        if (texture == null)
            return Vector3.Zero;

        texture.Transform.LocalScale = Vector3.One * (Overscan * factor);
        return PivotDelta(texture);
    }

    private static void Follow(Transform? point, Picture? texture, Vector3 pivotDelta)
    {
        if (point == null || texture == null)
            return;

        texture.Transform.Position = point.Position;
        texture.Transform.LocalPosition += pivotDelta;
    }
}
