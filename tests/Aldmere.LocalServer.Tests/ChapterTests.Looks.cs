namespace Aldmere.LocalServer.Tests;

// The hero that a chapter's entry gives shows what the hero chose to show of its costumes.
public sealed partial class ChapterTests
{
    [Fact]
    public void AChaptersHeroKeepsTheCostumeLooksThatTheHeroChose()
    {
        const int WeaponLookSwitch = 1;
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var player = new TownPlayer(server.Address, "device-chapter-looks");
        player.EnterTown("Rowan");
        Assert.Equal(
            ResultCode.SUCCESS.Key,
            player.CodeOf(Protocol.CHAR_SKIN_CHANGE, new() { ["1"] = WeaponLookSwitch })
        );

        var entry = new Response(player.Ask(Protocol.ENTER_SINGLE_CHAPTER, Entry(FirstChapter)));

        var hero = entry.GetPacket<DungeonInfoPacket>("2").heroPacket;
        Assert.Equal((true, false), (hero.isCostumeSkin, hero.isCardSkin));
    }
}
