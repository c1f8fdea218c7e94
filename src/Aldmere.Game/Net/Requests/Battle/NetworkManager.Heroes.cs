/*
 * Turns a character's actor data into a placed unit. CreatePlayer resets the unit already found
 * under that index or has a new one created, and returns null if neither yields one. It finishes
 * with BringPet, which brings at most one pet.
 */
namespace Aldmere;

// Heroes of other players, made from the characters that the server sent.
public sealed partial class NetworkManager
{
    /// <summary>The unit of a known character, made or reset, placed where it stands and following the server.</summary>
    public static PlayerUnit? CreatePlayer(ActorData ad, bool isNetwork)
    {
        var heroIndex = ad.index;
        if (!VData.IsValid() || VData.Instance.ActorMng.GetActor(heroIndex) is null)
            return null;

        var units = GameUnitManager.Instance;
        var unit = units.FindUnit(heroIndex) as PlayerUnit;
        if (unit is null)
            unit = units.CreatePlayer(heroIndex, ad, isNetwork, async: true, GameUnitType.None);
        else
            GameUnitManager.ResetPlayer(unit, ad, isNetwork);

        if (unit is null)
            return null;

        unit.Transform.Position = ad.position;
        unit.Transform.Rotation = Quaternion.Euler(0, GameUtility.GetRandomRotateValue(), 0);
        unit.AddNetworkGuestEvent();
        BringPet(unit, ad);
        return unit;
    }

    public static void BringPet(PlayerUnit unit, ActorData ad)
    {
        var worn = ad.EquipMng?.GetEquip(eEQUIP_SLOT.PET) is { } item
            ? PetInfoDataManager.Instance.GetNftPet(item.Index)
            : null;
        // A worn pet item wins: it passes float.MaxValue where the other pet passes its end time,
        // and the return keeps a second pet from being made.
        if (worn is not null)
        {
            unit.CreatePet(worn.id, float.MaxValue, createSpawnEff: false, isEquipPet: true);
            return;
        }

        // The end time is on the clock that counts from startup: at 620 seconds, a pet with 500 is
        // left out and one with 900 comes.
        if (ad.user.hasPetInfo is { pet_Id: > 0 } pet && pet.pet_destroy_remain_RealTime > Time.RealtimeSinceStartup)
            unit.CreatePet(pet.pet_Id, pet.pet_destroy_remain_RealTime, createSpawnEff: false, isEquipPet: false);
    }
}
