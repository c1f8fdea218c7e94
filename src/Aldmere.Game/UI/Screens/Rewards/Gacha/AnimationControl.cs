namespace Aldmere;

/// <summary>One card of the eleven: its object, its turning, its flight and where it lies on the table.</summary>
public sealed class AnimationControl(GameObject obj, CardFlip? ani, TweenPosition? tp, GameObject parentObj)
{
    private const float FlightSeconds = 0.3f;
    private const float Near = 1e-10f;

    /// <summary>Stands for the card's own place on the table, as a start or a goal.</summary>
    public static readonly Vector3 OwnPlace = new(0, 0, -1);

    public GameObject obj { get; } = obj;

    public GameObject parentObj { get; } = parentObj;

    public CardFlip? ani { get; } = ani;

    public TweenPosition? tp { get; } = tp;

    public Vector3 originalPos { get; set; }

    public void SetGoalPosition(Vector3 startVec, Vector3 goalVec)
    {
        if (tp is null)
            return;

        tp.ResetToBeginning();
        tp.From = IsOwnPlace(startVec) ? originalPos : startVec;
        tp.To = IsOwnPlace(goalVec) ? originalPos : goalVec;
        tp.Duration = FlightSeconds;
    }

    private static bool IsOwnPlace(Vector3 place) => (place - OwnPlace).LengthSquared() < Near;

    /// <summary>Plays a turning and the flight, and says how long the turning lasts.</summary>
    public float StartAnim(string aniName)
    {
        var length = ani?.Play(aniName) ?? 0;
        tp?.PlayForward();
        return length;
    }

    public void SetParent(GameObject? parentGo)
    {
        if (parentGo is null)
            return;

        obj.Transform.SetParent(parentGo.Transform, keepWorldPose: true);
        GameUtility.SetLayer(obj, parentGo.Layer);
    }

    /// <summary>The card at once in its place, face up.</summary>
    public void SkipAnim()
    {
        SetParent(parentObj);
        if (tp is not null)
            tp.Enabled = false;
        obj.Transform.LocalPosition = originalPos;
        ani?.Play(CardFlip.Zoomout, 0.5f);
    }
}
