/*
 * Holds a pet's data and tag settings as plain properties, which Init leaves untouched because it
 * just records the call.
 */
namespace Aldmere;

public partial class PetUnit : GameUnit
{
    public PetInfoData? infoData { get; set; }

    /// <summary>
    /// Reads as null even after Init was given an owner.
    /// </summary>
    public PlayerUnit? OwnerUnit => Unbuilt.Reached<PlayerUnit?>(null);

    public void Init(PetInfoData data, PlayerUnit? OwnerUnit) => Unbuilt.Reached();

    public GameObject? tamingTag { get; set; }

    public bool showTag { get; set; }
}
