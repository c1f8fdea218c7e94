/*
 * Gives null rather than an empty array, so check before looping over the parts.
 */
namespace Aldmere;

public partial class PlayerStatus
{
    public string[]? GetPathParts(ItemInfoData? equip) => Unbuilt.Reached<string[]?>(null);
}
