namespace Aldmere;

// Eating a food from the bag, which starts or renews its buff.
public sealed partial class NetworkManager
{
    private const string EatenFoodKey = "1";

    /// <summary>Eats one of a stack; the server takes it from the bag, and its buff starts here as there.</summary>
    public async Task RequestEatFood(long uniqueId, int itemId)
    {
        var request = Protocol.NewInstance();
        request.PutLong(EatenFoodKey, uniqueId);
        var reply = await Protocol.EAT_FOOD.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        CharacterUpdateDataManager.SetCUD(reply.GetCUD(), false, false);
        var row = ItemInfoDataManager.Instance.Get(itemId);
        if (row is not null && FoodBuffDataManager.Instance.Get(row.food_Effect) is { } buff)
        {
            PeriodBuffManager.Instance.UpdateBuff(new CFoodEffect(buff));
            UIStateManager.SendEventMessage("RefreshPeriodBuffs");
            UIStateManager.SendEventMessage("RefreshEquipItemStats");
        }

        UIStateManager.SendEventMessage("RefreshFoodBuffFrame");
    }
}
