/*
 * Keeps sounds by id, from the table or its built-in JSON copy.
 */
namespace Aldmere;

/// <summary>The sounds by id.</summary>
public sealed class SoundInfoDataManager()
    : PreviewTable<SoundInfoDataManager, SoundInfoData, PreviewSoundInfoData>(
        ResourceType.SoundInfoDataDB,
        row => row.id,
        "Json/PREVIEW_SOUND_INFO"
    )
{
    /// <summary>
    /// Id 0 gives null at once; negative ids still reach the base.
    /// </summary>
    public override SoundInfoData? Get(int id) => id == 0 ? null : base.Get(id);

    public IReadOnlyList<SoundInfoData> GetAll() => EntireItems;
}
