namespace Aldmere;

/// <summary>The parameters of a card skill, and what it plays on its caster and its target.</summary>
public sealed class CardSkillData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1, Enum = typeof(eOPTION_LIST))]
    public int option_list;

    [Column(2)]
    public int cardskill_value1;

    [Column(3)]
    public int cardskill_value2;

    [Column(4)]
    public int cardskill_value3;

    [Column(5)]
    public int cardskill_value4;

    [Column(6)]
    public int cardskill_value5;

    [Column(7), RowRef(ResourceType.FxInfoDataDB)]
    public int cardskill_effect;

    [Column(8), RowRef(ResourceType.SoundInfoDataDB)]
    public int cardskill_fx_sound;

    [Column(9), RowRef(ResourceType.FxInfoDataDB)]
    public int cardskill_effect_reaction;

    [Column(10), RowRef(ResourceType.SoundInfoDataDB)]
    public int cardskill_fx_sound_reaction;
}

/// <summary>The card skills by id.</summary>
public sealed class CardSkillDataManager()
    : DataTable<CardSkillDataManager, CardSkillData>(ResourceType.CardSkillDataDB, row => row.id);
