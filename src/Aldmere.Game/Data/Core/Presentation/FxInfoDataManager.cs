/*
 * Keeps effects by id, from the table or built-in JSON; ids below 1 give null without a lookup.
 */
namespace Aldmere;

/// <summary>The effects by id.</summary>
public sealed class FxInfoDataManager()
    : PreviewTable<FxInfoDataManager, FxInfoData, PreviewFxInfoData>(
        ResourceType.FxInfoDataDB,
        row => row.id,
        "Json/PREVIEW_FX_INFO"
    )
{
    public override FxInfoData? Get(int id) => id < 1 ? null : base.Get(id);
}
