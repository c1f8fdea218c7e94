using AldNet;

namespace Aldmere;

// Changes to the current character: eating a food for its timed buff, a new name, and what the hero shows.
public sealed partial class NetworkManager
{
    private const string EditValueKey = "1";

    /// <summary>
    /// Eats one food from the bag. The server knows the food by its unique id; the table id only finds the buff to
    /// show here.
    /// </summary>
    public async Task RequestEatFood(long uniqueId, int itemId)
    {
        var request = Protocol.NewInstance();
        request.PutLong(EditValueKey, uniqueId);
        var reply = await Protocol.EAT_FOOD.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        CharacterUpdateDataManager.SetCUD(reply.GetCUD(), false, false);
        if (
            ItemInfoDataManager.Instance.Get(itemId) is { } item
            && FoodBuffDataManager.Instance.Get(item.food_Effect) is { } food
        )
        {
            PeriodBuffManager.Instance.UpdateBuff(new CFoodEffect(food));
            UIStateManager.SendEventMessage("RefreshPeriodBuffs");
            UIStateManager.SendEventMessage("RefreshEquipItemStats");
        }

        UIStateManager.SendEventMessage("RefreshFoodBuffFrame");
    }

    /// <summary>Renames the character, then goes back to the character screen, where the new name shows.</summary>
    public async Task RequestNicknameChange(string newName)
    {
        var request = Protocol.NewInstance();
        request.PutUtfString(EditValueKey, newName);
        var reply = await Protocol.CHAR_NAME_CHANGE.SendAsync(request);
        if (reply.resultCode == ResultCode.REACHED_LIMIT)
        {
            // The nickname popup answers this with its own alert.
            UIStateManager.SendEventMessage("Rename_REACHED_LIMIT");
            return;
        }

        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        if (reply.ContainsKey(Response.CharacterUpdateKey))
            CharacterUpdateDataManager.SetCUD(reply.GetCUD(), false, false);

        isSendCharacterChange = true;
        RequestCharacterChange().WrapNetworkErrors();
    }

    /// <summary>Tells the server that the player showed or hid the weapon costume (1) or the costume (2).</summary>
    public async Task RequestCharSkinChange(int skinType)
    {
        var request = Protocol.NewInstance();
        request.PutInt(EditValueKey, skinType);
        var reply = await Protocol.CHAR_SKIN_CHANGE.SendAsync(request);
        if (!reply.isSuccess)
            reply.ShowResultCode();
    }
}
