namespace Aldmere;

/// <summary>Shakes the picture of some cameras. They stay where they are, so whatever steers them is not upset.</summary>
public sealed class CameraShake : Behaviour
{
    public List<Camera> Cameras { get; set; } = [];

    /// <summary>The share of its strength that each swing loses.</summary>
    public float Decay { get; set; } = 0.2f;

    public bool MultiplyByTimeScale { get; set; } = true;

    /// <summary>One hard swing to the side, for the buff skill of the knights raid.</summary>
    public void ShakeKnightsRaidBuffSkill()
    {
        var seed = Rng.InsideUnitSphere;
        foreach (var camera in Cameras)
            StartRoutine(Shake(camera, seed, shakes: 1, amount: new Vector3(10, 0, 0), distance: 0.3f, speed: 30));
    }

    protected override void Awake()
    {
        if (Cameras.Count == 0 && GameObject.GetComponent<Camera>() is { } own)
            Cameras.Add(own);
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        foreach (var camera in Cameras)
            camera.ViewShift = Matrix4x4.Identity;
    }

    /// <summary>Swings there and back at a speed in radians a second; the seed decides which way first.</summary>
    private IEnumerator Shake(Camera camera, Vector3 seed, int shakes, Vector3 amount, float distance, float speed)
    {
        var direction = (amount * Vector3.CopySign(Vector3.One, seed)).Normalized;
        for (
            var angle = 0f;
            angle < shakes * MathF.Tau;
            angle += speed * (MultiplyByTimeScale ? Time.DeltaTime : Time.UnscaledDeltaTime)
        )
        {
            var strength = distance * MathF.Pow(1 - Decay, MathF.Floor(angle / MathF.Tau));
            camera.ViewShift = Matrix4x4.CreateTranslation(direction * strength * MathF.Sin(angle));
            yield return null;
        }

        camera.ViewShift = Matrix4x4.Identity;
    }
}
