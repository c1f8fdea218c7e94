/*
 * Feeds town pushes and server buff records to the network handlers and reads back what they
 * change for another hero. The constructor registers that hero and the option behind a rune buff,
 * both of which must exist before a handler runs. Push builds the wire message of a guild push,
 * and Rune builds one buff record.
 */
namespace Aldmere.Tests;

/// <summary>What the town's pushes change in other heroes' records, and the buffs rebuilt from server records.</summary>
public sealed class TownLooksTests : PlayerStateTest
{
    private const int Other = 7001;
    private const int RuneOption = 41;

    public TownLooksTests()
    {
        State.ActorMng.SetActor(new P_UserData { m_index = Other, m_name = "Wenna" }, default, false);
        Fill(
            OptionDataManager.Instance,
            new
            {
                index = RuneOption,
                option_list = eOPTION_LIST.ability_attack_power,
                ability_Value = 40,
            }
        );
    }

    [Fact]
    public void AGuildPushGivesAHeroItsBadgeAndAGuildOfNoneClearsIt()
    {
        var actor = State.ActorMng.GetActor(Other)!;
        Assert.Null(actor.ShortGuildInfo);

        NetworkManager.Instance.OnLobbyGuildInfo(Push(("5", Other), ("1", 12), ("2", "Lanterns")));
        Assert.Equal(("Lanterns", 12L), (actor.ShortGuildInfo!.m_guildName, actor.ShortGuildInfo.m_guildID));

        // Guild 0 comes without a name. The hero keeps its guild record, but the id in it drops to
        // 0 and the hero no longer counts as a guild member.
        NetworkManager.Instance.OnLobbyGuildInfo(Push(("5", Other), ("1", 0)));
        Assert.Equal(0, actor.ShortGuildInfo.m_guildID);
        Assert.False(actor.IsGuild);
    }

    [Fact]
    public void RuneBuffsOfTheOwnAccountAreNotAddedAgain()
    {
        // Account 5 becomes the player's own, so of the two runes only that of account 6 counts:
        // the sum is 40, not 80. InitBuffs then takes the hero's sum back to 0.
        State.UserData.SetAccountAuth(5);
        CostumeAndFoodBuffInfoPacket[] runes = [Rune(account: 5), Rune(account: 6)];

        NetworkManager.AddKnightsBuffs(Other, runes);

        var buffs = BuffManager.Instance;
        Assert.Equal(40, buffs.GetCharacterSum(Other, eOPTION_LIST.ability_attack_power));
        NetworkManager.InitBuffs(Other);
        Assert.Equal(0, buffs.GetCharacterSum(Other, eOPTION_LIST.ability_attack_power));
    }

    private static CostumeAndFoodBuffInfoPacket Rune(int account) =>
        new()
        {
            UserID = account,
            BuffGroupType = eBUFF_GROUP_TYPE.KNIGHTS_RUNE,
            BuffOptionID = RuneOption,
        };

    /// <summary>
    /// An int is written as an int and anything else is cast to a string, so a long, for instance,
    /// throws here.
    /// </summary>
    private static Response Push(params (string Key, object Value)[] values)
    {
        var push = new WireObject();
        foreach (var (key, value) in values)
        {
            if (value is int number)
                push.PutInt(key, number);
            else
                push.PutUtfString(key, (string)value);
        }

        return new Response(push);
    }
}
