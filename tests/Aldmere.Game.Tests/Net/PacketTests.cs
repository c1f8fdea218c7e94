/*
 * Checks how packets turn into wire objects and back. One test finds the packet types by
 * reflection, fills them with sample values through Filled and Sample, and compares the dumps
 * before and after a trip through the binary codec. The others read small hand-written wire
 * objects, to pin down the conversions, defaults and refusals that a plain round trip would not
 * show.
 */
using System.Reflection;

namespace Aldmere.Tests;

public class PacketTests : TableFixture
{
    /// <summary>
    /// Grows with each sample, so neighbouring fields hold different values and two swapped keys
    /// show up in the dump.
    /// </summary>
    private int nextNumber = 2;

    [Fact]
    public void EveryRecordReadsBackWhatItWrites()
    {
        // These two rework what they read and have tests of their own.
        Type[] reworked = [typeof(KnightsInfoPacket), typeof(ScenarioInfoPacket)];
        // A new concrete packet type in this assembly is picked up without being listed here, and
        // it needs a public constructor without parameters.
        var types = typeof(Packet)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Packet)) && !type.IsAbstract)
            .Except(reworked)
            .ToList();
        // Without this, an empty search would let the loop below pass without checking anything.
        Assert.NotEmpty(types);

        foreach (var type in types)
        {
            // Going through the binary form also tests that the written value types survive the
            // codec, which passing the wire object straight on would not.
            var written = Filled(type).ToWire();
            var read = (Packet)Activator.CreateInstance(type)!;
            read.Initialize(new Response(WireCodec.FromBinary(written.ToBinary())));

            Assert.Equal($"{type.Name} {written.GetDump()}", $"{type.Name} {read.ToWire().GetDump()}");
            // A field may carry several key marks; a key may appear again under another form but
            // not twice within the same one.
            Assert.Distinct(
                KeyedFields(type)
                    .SelectMany(field => field.GetCustomAttributes<WireKeyAttribute>())
                    .Select(mark => (mark.Form, mark.Key))
            );
        }
    }

    [Fact]
    public void TheUpdateBlockTellsAbsentFromZero()
    {
        // Key 2 is sent as 0 and must read as 0, while the fields whose keys are absent must stay
        // null, so a caller can tell "now zero" from "not changed".
        var block = new Response(new WireObject { ["cud"] = new WireObject { ["2"] = 0 } }).GetCUD();

        Assert.Equal(0, block.ruby);
        Assert.Null(block.mirel);
        Assert.Null(block.items);
    }

    [Fact]
    public void MalformedRepliesAreRefused()
    {
        Assert.Throws<InvalidDataException>(() => new Response(new WireObject()).GetCUD());
        Assert.Throws<InvalidDataException>(() => Transit.Read<CharacterInfoPacket>(new() { ["1"] = 5 }));
        Assert.Throws<InvalidDataException>(() =>
            Transit.Read<GuildWarResetPositionPacket>(new() { ["2"] = new[] { 1f, 2f } })
        );
        // A number in place of the expected value surfaces here as a failed cast and not as
        // InvalidDataException, so a caller that catches only the latter would miss it.
        Assert.Throws<InvalidCastException>(() => Transit.Read<RewardPacket>(new() { ["1"] = 3 }));
    }

    [Fact]
    public void ItemsAndCardsReadTheSameKeysDifferently()
    {
        // Key 99 picks the layout: with 1, key 3 is the unique id and the count stays 0.
        var card = Transit.Read<CharacterItemPacket>(
            new()
            {
                ["99"] = 1,
                ["3"] = 77L,
                ["7"] = true,
            }
        );
        // With 99 at 0, key 3 is the count and the unique id moves to key 4.
        var shown = Transit.Read<CharacterItemPacket>(
            new()
            {
                ["99"] = 0,
                ["102"] = true,
                ["103"] = true,
                ["3"] = 5,
                ["4"] = 78L,
            }
        );
        // With 99 at 4, the 100 under key 2 is not taken as the item id.
        var listed = Transit.Read<CharacterItemPacket>(new() { ["99"] = 4, ["2"] = 100 });

        Assert.Equal((77L, 0, true), (card.unique_id, card.count, card.is_lock));
        Assert.Equal((eINVENTORY.DISPLAY_ITEM, 78L, 5), (shown.type, shown.unique_id, shown.count));
        Assert.Equal(0, listed.item_id);
    }

    [Fact]
    public void ValuesAreConvertedAsTheyAreRead()
    {
        // The value is divided by 1000 and cut off, not rounded, so 59,999 gives 59.
        Assert.Equal(59, Transit.Read<ShopBuyInfoPacket>(new() { ["2"] = 59_999L }).remainSec);
        // A key 2 that is present with 0 negates the id, whereas an absent key 2 leaves it at 12,
        // as the next line shows.
        Assert.Equal(-12, Transit.Read<StallInfoPacket>(new() { ["1"] = 12, ["2"] = 0 }).stallUID);
        Assert.Equal(12, Transit.Read<StallInfoPacket>(new() { ["1"] = 12 }).stallUID);
        // An absent id reads as the largest long and not as 0.
        Assert.Equal(long.MaxValue, Transit.Read<UserInfoPacket>(new()).meta_uid);
        Assert.True(Transit.Read<CharacterInfoPacket>(new() { ["38"] = new WireObject(), ["71"] = false }).receiveBuff);
        Assert.Equal(-1f, Transit.Read<PetEventInfoPacket>(new() { ["5"] = 9 }).DestroyRemainRealTime);
        // The chapter id comes back joined with its episode: 3 * 100 + 2 = 302.
        Assert.Equal(
            302,
            new ScenarioInfoPacket { episode_id = 3, chapter_info = [new() { chapter_id = 2 }] }
                .Sent()
                .chapter_info[0]
                .chapter_id
        );
        // The rewards go in as levels 3 and 1 and come back sorted by level.
        Assert.Equal(
            [1, 3],
            new AdventureEventProgressPacket { Rewards = [new() { Level = 3 }, new() { Level = 1 }] }
                .Sent()
                .Rewards!.Select(reward => reward.Level)
        );
    }

    [Fact]
    public void AMatchRecordFindsItsPlayersInRunsOfKeys()
    {
        // The players' values lie flat under numbered keys, and the key alone decides the camp,
        // the slot and the field. A 1 under key 57 marks the third enemy as escaped, while the 2
        // under key 17 marks nobody.
        var match = Transit.Read<PvpRecordPacket>(
            new()
            {
                ["17"] = (byte)2,
                ["23"] = "Wren",
                ["48"] = 9,
                ["57"] = (byte)1,
            }
        );

        Assert.False(match.allyRecords[0].escaped);
        Assert.Equal("Wren", match.allyRecords[1].name);
        Assert.Equal((9L, true), (match.enemyRecords[2].index, match.enemyRecords[2].escaped));
    }

    [Fact]
    public void AGuildBadgeNeedsAllItsKeys()
    {
        var values = new LobbyUserInfoPacket
        {
            cid = 1,
            shortGuildInfoPacket = new() { GuildName = "Larks" },
        }.ToWire();

        // The badge must be read before key 999 is removed, because both reads share the same wire
        // object.
        var badge = Transit.Read<LobbyUserInfoPacket>(values).shortGuildInfoPacket;
        values.RemoveElement("999");

        // The guild id was never set, so it arrives as int.MaxValue; the badge still counts as
        // present.
        Assert.Equal(("Larks", int.MaxValue), (badge?.GuildName, badge?.GuildID));
        // One missing key drops the whole badge, although the guild name is still there.
        Assert.Null(Transit.Read<LobbyUserInfoPacket>(values).shortGuildInfoPacket);
    }

    [Fact]
    public void AKnightsGroupHasFiveSlots()
    {
        // A slot of "0:0" is an empty one and reads as null, but it still has to be sent, since a
        // list of two slots is refused.
        var knights = new KnightsInfoPacket { ids = "0:0,0:0,0:0,0:0,0:0", shareRemainSec = 1.5f }.Sent();

        Assert.All(knights.groupData, Assert.Null);
        Assert.Equal(1.5f, knights.shareRemainSec, precision: 3);
        Assert.Throws<InvalidDataException>(() => new KnightsInfoPacket { ids = "0:0,0:0" }.Sent());
    }

    private static IEnumerable<FieldInfo> KeyedFields(Type type) =>
        type.GetFields().Where(field => field.IsDefined(typeof(WireKeyAttribute)));

    /// <summary>
    /// Calls Sample for the keyed fields, and Sample calls back here for nested packets, so a
    /// packet type that contained itself would never finish. Nullable fields are filled by their
    /// underlying type, because null would leave nothing to compare.
    /// </summary>
    private Packet Filled(Type type)
    {
        var packet = (Packet)Activator.CreateInstance(type)!;
        foreach (var field in KeyedFields(type))
            field.SetValue(packet, Sample(Nullable.GetUnderlyingType(field.FieldType) ?? field.FieldType));

        // Reading an item looks its row up and can change its place; a card is taken as it comes.
        if (packet is CharacterItemPacket item)
            (item.type, item.is_nft_wallet, item.is_display) = (eINVENTORY.INVEN_CARD, false, false);
        (packet as TradeItemDataPacket)?.abilities = null;
        (packet as LobbyUserInfoPacket)?.is_ready = false;
        return packet;
    }

    private object? Sample(Type type)
    {
        // Stays between 2 and 201, so it fits a byte, and is never 0 or 1, which could pass for a
        // default.
        var number = nextNumber++ % 200 + 2;
        if (type.IsArray)
        {
            // One element is enough to send the element type through the codec.
            var array = Array.CreateInstance(type.GetElementType()!, 1);
            array.SetValue(Sample(type.GetElementType()!), 0);
            return array;
        }

        // Enums must come before the last arm, as Convert.ChangeType can't make them from a
        // number. Generic collections are left empty, and dates are whole days, so no fraction of
        // a second can be lost on the wire.
        return type switch
        {
            { IsEnum: true } => Enum.ToObject(type, number),
            { IsGenericType: true } => Activator.CreateInstance(type),
            _ when type.IsSubclassOf(typeof(Packet)) => Filled(type),
            _ when type == typeof(DateTime) => DateTime.UnixEpoch.AddDays(number),
            _ when type == typeof(Vector3) => new Vector3(number, 1f, 2f),
            _ => Convert.ChangeType(number, type),
        };
    }
}
