/*
 * Describes one level of a rune's group buff as a table row. KnightsBuffDataManager files each row
 * under its Rune and sorts by Level, so neither field should change once the row is indexed.
 */
namespace Aldmere;

/// <summary>One level of the group buff of a rune.</summary>
public sealed class KnightsBuffData : TableRow
{
    [Column(0)]
    public int Id;

    [Column(1)]
    public Rune Rune;

    [Column(2), RowRef(ResourceType.OptionDataDB)]
    public int Ability;

    [Column(3), TextRef]
    public int Name;

    [Column(4), TextRef]
    public int EffectDesc;

    [Column(5), TextRef]
    public int ConceptDesc;

    [Column(6), SpriteRef]
    public string LargeIconName = "";

    [Column(7), SpriteRef]
    public string SmallIconName = "";

    [Column(8)]
    public int Level;

    [Column(9)]
    public int NeedGroupLevel;
}
