namespace Aldmere;

/// <summary>The two lines of the character who presents an offer.</summary>
public readonly record struct NpcTextGroup(
    [Column(Name = "1"), TextRef] int npc_Text_1,
    [Column(Name = "2"), TextRef] int npc_Text_2
) : ISelfComparer<NpcTextGroup>;
