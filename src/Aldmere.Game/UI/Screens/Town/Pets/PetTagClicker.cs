namespace Aldmere;

/// <summary>The touch target of a wild pet's tag.</summary>
public sealed class PetTagClicker : Behaviour
{
    public int petID { get; set; }

    /// <summary>Asks the server for the reward of having caught the pet; its reply updates the pets.</summary>
    public void OnClicktaming() => NetworkManager.Instance.RequestLobbyPetEventClickReward(petID).Forget();
}
