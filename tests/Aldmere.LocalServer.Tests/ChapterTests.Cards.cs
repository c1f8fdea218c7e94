namespace Aldmere.LocalServer.Tests;

// The hero that a chapter's entry gives wears the cards that the server's own hero wears, each once and where it now
// lies, so that the fight counts what the server counts.
public sealed partial class ChapterTests
{
    private const int CinderHound = 90005;
    private const int FirstSocket = 0;
    private const int SecondSocket = 1;

    [Fact]
    public void AChaptersHeroWearsTheServersCardsOnceWhereTheyLie_AlsoAfterARestart()
    {
        int heroId;
        long hound;
        using (var server = new ServerFixture(data.Path, stepped: clock))
        {
            using var player = new TownPlayer(server.Address, "device-chapter-cards");
            heroId = player.EnterTown("Rowan");
            hound = Bag.IdOf(player, CinderHound);
            foreach (var socket in (int[])[FirstSocket, SecondSocket])
            {
                Assert.Equal(
                    ResultCode.SUCCESS.Key,
                    Bag.Move(player, eINVENTORY.INVEN_CARD, hound, eINVENTORY.CARD_QUICKSLOT_1, -1, socket)
                );
            }

            AssertWornAsTheServerHasIt(player, heroId, hound);
        }

        using (var again = new ServerFixture(data.Path, stepped: clock))
        {
            using var player = new TownPlayer(again.Address, "device-chapter-cards");
            Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.JOIN_GAME, new() { ["1"] = heroId }));
            Assert.Equal(ResultCode.SUCCESS.Key, player.CodeOf(Protocol.JOIN_GAME_INIT));
            AssertWornAsTheServerHasIt(player, heroId, hound);
        }
    }

    /// <summary>
    /// The client's reading of the entry's hero holds the hound once, in the second socket, and what the cards it wears
    /// add to its attack is what they add to the server's own fighter of the hero.
    /// </summary>
    private void AssertWornAsTheServerHasIt(TownPlayer player, int heroId, long hound)
    {
        var entry = new Response(player.Ask(Protocol.ENTER_SINGLE_CHAPTER, Entry(FirstChapter)));
        var packet = entry.GetPacket<DungeonInfoPacket>("2");
        var hero = new CChapterStartInfo(packet).m_myHeroInfo!;

        var worn = Assert.Single(hero.m_cardEquip);
        Assert.Equal((hound, SecondSocket), (worn.Key, worn.Value.m_quickslot_index1));
        var page = packet.heroPacket.currentCardQuickSlot;
        var heroClass = packet.heroPacket.templateID;
        var told = CardAttack(FighterMaker.CardsOf(heroClass, packet.heroPacket.equippedPackets, page));
        var kept = 0;
        BesideTheServer.Write(
            data.Path,
            tx => kept = CardAttack(FighterMaker.CardsOf(heroClass, Heroes.InUseItemsOf(tx, heroId), page))
        );
        Assert.True(kept > 0, "the server's own hero counts nothing of its card");
        Assert.Equal(kept, told);
    }

    private static int CardAttack(Model_Ability cards) => cards.GetAbility(eOPTION_LIST.ability_attack_power);
}
