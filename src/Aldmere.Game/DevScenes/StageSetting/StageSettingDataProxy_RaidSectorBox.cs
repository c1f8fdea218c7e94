namespace Aldmere;

/// <summary>The box of a raid's sector that holds its fight, shown as a cube of the box's size.</summary>
public sealed class StageSettingDataProxy_RaidSectorBox : Behaviour
{
    private const string CubeName = "RaidSector";

    /// <summary>The colour the box is drawn in.</summary>
    public Color Color { get; } = new(208 / 255f, 6 / 255f, 111 / 255f, 1);

    public StageSettingDataProxy_Sector? Sector { get; private set; }

    /// <summary>The cube.</summary>
    public GameObject? Trans { get; private set; }

    public void Init(StageSettingDataProxy_Sector sector)
    {
        Sector = sector;
        MakeRaidSector();
    }

    public void MakeRaidSector()
    {
        Trans ??= Transform.Find(CubeName)?.GameObject;
        if (Trans != null)
            return;

        var seeThrough = Color with { A = 0.35f };
        Trans = StageParts.Cube(CubeName, Transform, seeThrough);
    }
}
