namespace Aldmere;

/// <summary>The effects on a weapon that carries a card, by the card's element; "_l" is the left hand.</summary>
public sealed class WeaponCardEquipEffectData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1), RowRef(ResourceType.FxInfoDataDB)]
    public int weapon_fire_effect;

    [Column(2), RowRef(ResourceType.FxInfoDataDB)]
    public int weapon_fire_effect_l;

    [Column(3), RowRef(ResourceType.FxInfoDataDB)]
    public int weapon_water_effect;

    [Column(4), RowRef(ResourceType.FxInfoDataDB)]
    public int weapon_water_effect_l;

    [Column(5), RowRef(ResourceType.FxInfoDataDB)]
    public int weapon_wind_effect;

    [Column(6), RowRef(ResourceType.FxInfoDataDB)]
    public int weapon_wind_effect_l;

    [Column(7), RowRef(ResourceType.FxInfoDataDB)]
    public int weapon_ground_effect;

    [Column(8), RowRef(ResourceType.FxInfoDataDB)]
    public int weapon_ground_effect_l;
}

/// <summary>The weapon card effects by id.</summary>
public sealed class WeaponCardEquipEffectDataManager()
    : DataTable<WeaponCardEquipEffectDataManager, WeaponCardEquipEffectData>(
        ResourceType.WeaponCardEquipEffectDataDB,
        row => row.id
    );
