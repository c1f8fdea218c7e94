using AldNet;

namespace Aldmere;

/// <summary>A time-limited benefit of the hero, counting its remaining time down on the real-time clock.</summary>
public class AvatarMonthlyInfo
{
    protected AvatarMonthlyInfo(double remainSeconds)
    {
        Cooltime = new CoolTime((float)remainSeconds);
        Cooltime.SetAbsolute();
    }

    public CoolTime? Cooltime { get; protected set; }

    /// <summary>Whether the countdown is still running.</summary>
    public bool IsRunning => Cooltime is { IsCool: false };

    /// <summary>Whole seconds left; 0 once the countdown has finished.</summary>
    public long GetRemainTime() =>
        Cooltime is not { IsCool: false } countdown ? 0 : Math.Max(0, (long)countdown.RemainingTime);
}

/// <summary>A monthly premium subscription.</summary>
public sealed class AvatarMonthlyPremiumInfo(CMonthlyPremiumInfo record) : AvatarMonthlyInfo(record.m_remainTimeSec)
{
    public CMonthlyPremiumInfo ServerData { get; } = record;

    public PremiumData? GetTableData() => PremiumDataManager.Instance.Get((int)ServerData.m_premiumID);
}

/// <summary>A package that pays a daily reward for a number of days.</summary>
public sealed class AvatarMonthlyPackageInfo(CFixedAmountPackInfo record) : AvatarMonthlyInfo(record.m_remainTimeSec)
{
    public CFixedAmountPackInfo ServerData { get; } = record;

    public DailyPackageData? GetTableData() => DailyPackageDataManager.Instance.Get((int)ServerData.m_packageID);
}

/// <summary>The bonus that buying a costume product grants for a while.</summary>
public sealed class AvatarCostumeBuyBuffInfo(CSpecialCostumeBuffInfo record) : AvatarMonthlyInfo(record.m_remainTimeSec)
{
    public CSpecialCostumeBuffInfo ServerData { get; } = record;

    public ShopInfoData? ShopTableData { get; } = ShopInfoDataManager.Instance.Get((int)record.m_product_id);
}

/// <summary>A food buff, one per buff group.</summary>
public sealed class AvatarFoodBuffInfo : AvatarMonthlyInfo
{
    public AvatarFoodBuffInfo(CFoodEffect record)
        : base(record.remainSeconds)
    {
        ServerData = record;
        if (FoodBuffDataManager.Instance.Get(record.m_foodID) is { food_ability: >= 1 } row)
            BuffAbility = new AbilityValue(row.food_ability);
    }

    public CFoodEffect ServerData { get; }

    public AbilityValue? BuffAbility { get; }

    public FoodBuffData? GetTableData() => FoodBuffDataManager.Instance.Get(ServerData.m_foodID);

    public string GetBuffTitle() => BuffAbility?.OptionTitle ?? "";

    public string GetBuffVal() => BuffAbility?.OptionValueStr ?? "";

    /// <summary>Adds more time to the whole seconds left; the new countdown runs on unscaled frame time.</summary>
    public void Extend(float seconds) => Cooltime = new CoolTime(GetRemainTime() + seconds, useUnscaledTime: true);
}
