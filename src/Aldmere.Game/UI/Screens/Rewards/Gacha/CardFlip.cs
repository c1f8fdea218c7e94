namespace Aldmere;

/// <summary>
/// How a card of an opening moves by itself: dealt face down, lifted and turned face up, and laid down again. Each
/// move has a name and a length; the back and the face swap halfway through the turn.
/// </summary>
public sealed class CardFlip : Behaviour
{
    public const string Deal = "CardEffect";
    public const string Zoom = "CardEffectZoom";
    public const string Zoomout = "CardEffectZoomout";
    private const float MoveSeconds = 0.3f;
    private const float DealtFrom = 0.6f;
    private const float Lifted = 1.5f;
    private const float Turned = 0.5f;

    [Bind]
    public GameObject? Back;

    [Bind]
    public GameObject? Face;

    private float from = 1;
    private float to = 1;
    private float elapsed;
    private bool isTurning;

    /// <summary>Starts a move from a share of its length, and gives the whole length.</summary>
    public float Play(string move, float normalizedTime = 0)
    {
        (from, to, isTurning) = move switch
        {
            Deal => (DealtFrom, 1f, false),
            Zoom => (1f, Lifted, true),
            _ => (Lifted, 1f, false),
        };
        elapsed = MoveSeconds * normalizedTime;
        ShowFace(move != Deal && (move != Zoom || normalizedTime >= Turned));
        Step();
        return MoveSeconds;
    }

    protected override void Update()
    {
        base.Update();
        if (elapsed >= MoveSeconds)
            return;

        elapsed += Time.DeltaTime;
        Step();
    }

    private void Step()
    {
        var share = Math.Clamp(elapsed / MoveSeconds, 0, 1);
        var scale = from + ((to - from) * share);
        // A turn narrows the card to its edge and opens it again on its other side.
        var width = isTurning ? Math.Abs(1 - (2 * share)) : 1;
        Transform.LocalScale = new Vector3(scale * Math.Max(width, 0.05f), scale, 1);
        if (isTurning && share >= Turned)
            ShowFace(true);
    }

    private void ShowFace(bool isFace)
    {
        GameUtility.SetActive(Back, !isFace);
        GameUtility.SetActive(Face, isFace);
    }
}
