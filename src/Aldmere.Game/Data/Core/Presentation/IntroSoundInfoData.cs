namespace Aldmere;

/// <summary>A sound of the intro.</summary>
public sealed class IntroSoundInfoData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1)]
    public string path = "";

    [Column(2)]
    public bool loop_bool;

    [Column(3)]
    public int gain;
}

/// <summary>The intro sounds by id.</summary>
public sealed class IntroSoundInfoDataManager()
    : DataTable<IntroSoundInfoDataManager, IntroSoundInfoData>(ResourceType.IntroSoundInfoDataDB, row => row.id);
