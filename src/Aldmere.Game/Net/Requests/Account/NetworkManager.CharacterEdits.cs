namespace Aldmere;

// Changes to the current character: a new name, and what the hero shows.
public sealed partial class NetworkManager
{
    private const string EditValueKey = "1";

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
