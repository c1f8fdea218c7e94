namespace Aldmere.LocalServer.Tests;

/// <summary>The request that sets an order's group: the slots given first, the rest empty, and no rune.</summary>
internal static class KnightsGroupRequest
{
    /// <summary>The group's slots as the order keeps them: the given ones, then empty slots to the group's size.</summary>
    public static string Slots(params string[] slots) =>
        string.Join(
            ',',
            slots.Concat(Enumerable.Repeat(KnightsGroups.EmptySlot, KnightsInfoPacket.GroupSize - slots.Length))
        );

    public static WireObject Of(params string[] slots) =>
        new()
        {
            ["1"] = Slots(slots),
            ["3"] = false,
            ["2"] = (byte)Rune.None,
        };
}
