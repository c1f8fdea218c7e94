using System.Globalization;

namespace Aldmere;

/// <summary>What the guild dungeon's screens share: how a rank shows, and the description of a reward.</summary>
public static class GuildDungeonRanks
{
    private const string BadgeSprite = "icon_ranking_00";
    private const int BadgedRanks = 3;
    private const string NoRank = "-";

    /// <summary>The first three ranks show their badge, any other its number, and no rank a dash.</summary>
    public static void Show(int rank, Label? label, Sprite? badge)
    {
        var isBadged = rank is >= 1 and <= BadgedRanks;
        GameUtility.SetActive(label, !isBadged);
        GameUtility.SetActive(badge, isBadged);
        if (isBadged)
            badge?.SpriteName = BadgeSprite + rank.ToString("n0", CultureInfo.InvariantCulture);
        else
            label?.Text = TextOf(rank);
    }

    public static string TextOf(int rank) => rank < 0 ? NoRank : rank.ToString("n0", CultureInfo.CurrentCulture);

    /// <summary>Opens the description of a reward: an item's own, or its kind's.</summary>
    public static void OpenDescription(RewardData? reward)
    {
        if (reward is null)
            return;

        var load = (Action<Texture2D>)IconTextureManager.OnLoadTexture2D_AlertPopupItemDesc;
        var type = (eREWARD_TYPE)reward.rewardType;
        if (type != eREWARD_TYPE.ITEM)
            UIUtility.OpenAlertPopupItemDescription(type, load, reward.rewardValue);
        else if (ItemInfoDataManager.Instance.Get(reward.rewardValue) is { } item)
            UIUtility.OpenAlertPopupItemDescription(item, load);
    }

    /// <summary>The class picture of a hero, put in place when it has loaded.</summary>
    public static void ShowClass(Picture? picture, eREQUIREMENT_CLASS heroClass)
    {
        if (picture == null)
            return;

        var name = IconTextureManager.GetProfileTextureName(heroClass);
        var texture = IconTextureManager.Instance.GetTexture(
            IconTexCategory.Job,
            name,
            loaded => ShowLoaded(picture, loaded)
        );
        ShowLoaded(picture, texture);
    }

    private static void ShowLoaded(Picture picture, Texture2D? texture)
    {
        if (picture != null && texture != null)
            picture.Texture = texture;
    }
}
