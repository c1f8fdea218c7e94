namespace Aldmere;

// The chairs and props that dress the account's street stalls: the first of each is everybody's, any other is the
// account's while its item lies in the bag.
public sealed partial class UserData
{
    private List<AlbaSkinData>? chairs;
    private List<AlbaSkinData>? props;

    public List<AlbaSkinData> possessionChairs => chairs ??= ItemInfoDataManager.Instance.GetDefaultSkinChairs();

    public List<AlbaSkinData> possessionProps => props ??= ItemInfoDataManager.Instance.GetDefaultSkinProps();

    /// <summary>Marks as owned each chair and prop whose item the bag holds.</summary>
    public void RefreshStallSkins()
    {
        var bag = VData.Instance.AvatarInvenMng;
        foreach (var skin in possessionChairs.Concat(possessionProps))
            skin.isEnabled = skin.index == 0 || bag.GetInvenItemWithTableID(skin.templateId) is { Count: > 0 };
    }
}
