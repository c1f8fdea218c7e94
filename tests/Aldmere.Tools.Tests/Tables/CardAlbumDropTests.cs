namespace Aldmere.Tools.Tests;

/// <summary>The places that the built card album names for its cards, against what those places pay.</summary>
public sealed class CardAlbumDropTests : BuiltTablesTest
{
    [Fact]
    public void An_album_sends_the_player_to_the_tower_only_when_a_floor_pays_one_of_its_cards()
    {
        var towerCards = TowerOfChallengeStageDataManager
            .Instance.EntireItems.Where(floor => floor.Reward.RewardType == eREWARD_TYPE.ITEM)
            .Select(floor => floor.Reward.ItemId)
            .ToHashSet();
        var albums = CardAlbumDataManager.Instance.EntireItems.ToList();

        Assert.NotEmpty(albums);
        var misleading = albums
            .Where(album => album.drop_Tower && !album.album.Any(towerCards.Contains))
            .Select(album => album.index);
        Assert.Empty(misleading);
    }
}
