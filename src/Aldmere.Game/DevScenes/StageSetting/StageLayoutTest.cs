namespace Aldmere;

/// <summary>
/// A stand-alone scene for a stage's layout: the stage written on the scene is read from its table and laid out under
/// the scene's <see cref="StageSettingDataProxy"/>, and the main camera looks down on the whole of it. Nothing in the
/// game opens it.
/// </summary>
public sealed class StageLayoutTest : Behaviour
{
    private const float ViewPitch = 55;
    private const float Margin = 1.3f;

    /// <summary>The row of the stage's table.</summary>
    public int StageIndex { get; set; } = 100101;

    /// <summary>Which table the row is in.</summary>
    public StageSettingDataProxy.StageType StageType { get; set; } = StageSettingDataProxy.StageType.Dungeon;

    /// <summary>The layout, once built.</summary>
    public StageSettingDataProxy? Proxy { get; private set; }

    protected override void Awake()
    {
        ApplicationManager.Instance.Init();
        Proxy = GetComponentInChildren<StageSettingDataProxy>() ?? GameObject.AddComponent<StageSettingDataProxy>();
        Proxy.ReadSerialize(RowOf(StageIndex, StageType), StageType);
    }

    protected override void Start()
    {
        if (Camera.Main is { } camera && Proxy != null)
            LookDownOn(camera, Proxy);
    }

    /// <summary>Puts the camera above the layout, pitched down, far enough back to see every part of it across and
    /// along.</summary>
    private static void LookDownOn(Camera camera, StageSettingDataProxy proxy)
    {
        // Effects reach far past what they show, so the boxes and models alone are framed.
        var parts = proxy.GetComponentsInChildren<Renderer>().Where(part => part is not ParticleSystem).ToArray();
        if (parts.Length == 0)
            return;

        var box = parts[0].Bounds;
        foreach (var part in parts)
            box.Encapsulate(part.Bounds);

        var rotation = Quaternion.Euler(ViewPitch, 0, 0);
        var reach = Math.Max(box.Extents.X / Screen.Aspect, box.Extents.Z) * Margin;
        var distance = reach / MathF.Tan(float.DegreesToRadians(camera.FieldOfView) / 2);
        camera.Transform.SetPositionAndRotation(box.Center - (rotation * Vector3.UnitZ * distance), rotation);
        camera.FarClip = Math.Max(camera.FarClip, distance * 2);
    }

    private static IData? RowOf(int index, StageSettingDataProxy.StageType type) =>
        type switch
        {
            StageSettingDataProxy.StageType.Dungeon => MapChapterDataManager.Instance.Get(index),
            StageSettingDataProxy.StageType.Raid => RaidDataManager.Instance.Get(index),
            StageSettingDataProxy.StageType.Daily => DailyDungeonDataManager.Instance.Get(index),
            _ => null,
        };
}
