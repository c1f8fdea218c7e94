namespace Aldmere;

// The town pets near the hero: their taming tags, and asking the server for new ones when their time is up.
public sealed partial class TownState_Running
{
    private const float TagDistanceUnit = 0.01f;
    private const float AfterRespawnRequest = 10;
    private const float BetweenChecks = 1;

    /// <summary>Shows a pet's taming tag while the hero is close enough and the pet allows it.</summary>
    public static void CheckCollectButton()
    {
        var avatar = GameUnitManager.Instance.Avatar;
        if (avatar == null || VData.Instance.PetMng is not { list_PetUnit: { Count: > 0 } pets })
            return;

        foreach (var pet in pets)
        {
            if (pet == null)
                continue;

            // A pet without a tag ends the check for the rest of the list.
            if (pet.tamingTag == null)
                return;

            var reach = (pet.infoData?.pet_location_y ?? 0) * TagDistanceUnit;
            var isNear = Vector3.DistanceSquared(avatar.Transform.Position, pet.Transform.Position) < reach * reach;
            pet.tamingTag.SetActive(isNear && pet.showTag);
        }
    }

    /// <summary>Asks for new pets whenever the last ones' time has run out, for as long as the town lasts.</summary>
    public static IEnumerator CheckTownPetRespawnse()
    {
        while (true)
        {
            var pets = VData.Instance.PetMng;
            var isDue =
                GameStateManager.IsTownState()
                && GameUnitManager.Instance.Avatar != null
                && pets is not null
                && pets.RespawnseRemainTime < Time.RealtimeSinceStartup;
            if (isDue)
            {
                NetworkManager.Instance.RequestLobbyEventPetExpire(true).Forget();
                yield return new WaitForSeconds(AfterRespawnRequest);
            }
            else
            {
                yield return new WaitForSeconds(BetweenChecks);
            }
        }
    }
}
