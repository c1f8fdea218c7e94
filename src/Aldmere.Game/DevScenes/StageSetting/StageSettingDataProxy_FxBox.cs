namespace Aldmere;

/// <summary>One of a sector's end-box effects, shown running where the sector row puts it.</summary>
public sealed class StageSettingDataProxy_FxBox : Behaviour
{
    private const string EffectCategory = "Effect";
    private const string EffectName = "Fx";

    /// <summary>How far each particle system is run ahead, so that the picture shows the effect under way.</summary>
    private const float RunAheadSeconds = 10;

    /// <summary>The effect.</summary>
    public GameObject? Trans { get; private set; }

    /// <summary>The effect row.</summary>
    public int FxIndex { get; private set; } = -1;

    /// <summary>Whether it is the sector's first end-box effect or its second.</summary>
    public bool IsFx1 { get; private set; } = true;

    public StageSettingDataProxy_Sector? Sector { get; private set; }

    public void Init(StageSettingDataProxy_Sector sector, bool isFx1)
    {
        Sector = sector;
        IsFx1 = isFx1;
        FxIndex = isFx1 ? sector.Data.FxIdx1 : sector.Data.FxIdx2;
        MakeFx();
    }

    public void MakeFx()
    {
        if (FxInfoDataManager.Instance.Get(FxIndex) is not { } row)
            return;

        if (Trans != null)
            EngineObject.DestroyImmediate(Trans);

        Trans = ResManager.LoadAndInstantiate(EffectCategory, row.path, loadCallBack: Place);
        if (Trans != null)
            Place(Trans);
    }

    private void Place(GameObject effect)
    {
        Trans = effect;
        effect.Name = EffectName + (IsFx1 ? "1" : "2");
        if (Sector?.SectorData is { } sector)
        {
            var (position, rotation) = IsFx1
                ? (sector.fx_1_pos, sector.fx_1_rotation)
                : (sector.fx_2_pos, sector.fx_2_rotation);
            Transform.SetPositionAndRotation(position, Quaternion.Euler(rotation));
        }

        effect.Transform.SetPositionAndRotation(Transform.Position, Transform.Rotation);
        effect.Transform.LocalScale = Transform.LocalScale;
        effect.Transform.SetParent(Transform, keepWorldPose: true);
        foreach (var particles in effect.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
            particles.Simulate(RunAheadSeconds, withChildren: false);
    }
}
