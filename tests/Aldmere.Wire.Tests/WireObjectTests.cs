/*
 * Checks how wire objects treat absent keys and wrong types, and how their binary form survives a
 * round trip or refuses damage. Sample supplies the mixed values for both binary tests, so a type
 * added there is covered by the round trip and by the truncation loop.
 */
namespace Aldmere.Wire.Tests;

public class WireObjectTests
{
    [Fact]
    public void AbsentKeysReadAsDefaultsAndOtherTypesAreRefused()
    {
        var values = new WireObject { ["1"] = 7, ["2"] = (string?)null };

        Assert.False(values.ContainsKey("2"));
        Assert.Equal(0, values.GetInt("2"));
        Assert.Null(values.GetSFSArray("2"));
        // An int is not widened to a long, even though 7 would fit, and the error must name the
        // key in quotes.
        Assert.Contains("\"1\"", Assert.Throws<InvalidCastException>(() => values.GetLong("1")).Message);
    }

    [Fact]
    public void TheBinaryFormKeepsEveryValueAndItsType()
    {
        var sent = Sample();

        var received = WireCodec.FromBinary(sent.ToBinary());

        // Equal dumps compare the whole tree at once; the typed reads after it would throw if a
        // value came back as another type.
        Assert.Equal(sent.GetDump(), received.GetDump());
        Assert.Equal(3L, received.GetLong("long"));
        Assert.Equal([1.5f, -3f], received.GetSFSArray("list")!.GetSFSObject(1)!.GetFloatArray("at")!);
        Assert.Equal(new Version(1, 2), received.GetClass<Version>("class"));
    }

    [Fact]
    public void DamagedOrEndlessInputIsRefused()
    {
        var bytes = Sample().ToBinary();
        var deep = Enumerable.Range(0, 100).Aggregate(new WireObject(), (inner, _) => new WireObject { ["1"] = inner });

        // Tries each proper prefix, from no bytes to one byte short of the whole, so a cut at any
        // point must be refused.
        for (var length = 0; length < bytes.Length; length++)
            Assert.Throws<InvalidDataException>(() => WireCodec.FromBinary(bytes.AsMemory(0, length)));
        Assert.Throws<InvalidDataException>(() => WireCodec.FromBinary(deep.ToBinary()));
    }

    private static WireObject Sample()
    {
        // The casts matter: the same 3 is stored as byte, short and long, so a codec that merged
        // number types would be noticed.
        var values = new WireObject
        {
            ["byte"] = (byte)3,
            ["short"] = (short)3,
            ["long"] = 3L,
            ["double"] = 0.25,
            ["names"] = new[] { "Wren", "보리" },
            ["bytes"] = new byte[] { 0, 255 },
            ["list"] = new WireArray
            {
                true,
                new WireObject { ["at"] = new[] { 1.5f, -3f } },
            },
        };
        values.PutNull("nothing");
        values.PutText("text", "A long tale");
        values.PutClass("class", new Version(1, 2));
        return values;
    }
}
