namespace Aldmere;

/// <summary>
/// The costumes collected in the closet and the pet collection score. Each count reaches a closet level whose
/// option the account carries as its closet buff.
/// </summary>
public class CostumeClosetData
{
    private int _weaponCnt;
    private int _armorCnt;

    public int petScore { get; set; }

    public int weaponCnt
    {
        get => _weaponCnt;
        set
        {
            _weaponCnt = value;
            ApplyClosetBuff(value, isWeapon: true);
        }
    }

    public int armorCnt
    {
        get => _armorCnt;
        set
        {
            _armorCnt = value;
            ApplyClosetBuff(value, isWeapon: false);
        }
    }

    public void InitCount(int weapon, int armor)
    {
        weaponCnt = weapon;
        armorCnt = armor;
    }

    public void AddWeaponCount(int cnt) => weaponCnt += cnt;

    public void AddArmorCount(int cnt) => armorCnt += cnt;

    public void InitScore(int score) => petScore = score;

    public void AddPetScore(int score) => petScore += score;

    public int GetWeaponCount() => weaponCnt;

    public int GetArmorCount() => armorCnt;

    public int GetPetScore() => petScore;

    /// <summary>A count that reaches no level, or a level whose option has no row, leaves the buff as it is.</summary>
    private static void ApplyClosetBuff(int count, bool isWeapon)
    {
        if (ItemCostumeClosetDataManager.Instance.GetActiveCloset(count, isWeapon) is not { } level)
            return;

        if (OptionDataManager.Instance.Get(level.option_id) is { } option)
            BuffManager.Instance.InitCostumeClosetBuff(option);
    }
}
