namespace Aldmere;

// The top bar's counters of currencies and points. Each reads the player state when it is asked.

/// <summary>Gold.</summary>
public sealed class TownMenuGold : TownMainMenu2
{
    public override long? Count => VData.IsValid() ? VData.Instance.UserData.Gold : null;

    public override long? MaxCount => UserData.GoldLimit;

    public override int? TweenMaxCount => 1_000_000;
}

/// <summary>Guild gold, which the town does not keep: always none held.</summary>
public sealed class TownMenuGuildGold : TownMainMenu2
{
    public override long? Count => 0;

    public override void OnReflash() => SetCount(Count);
}

/// <summary>The blue currency, in the second family.</summary>
public sealed class TownMenuBlueMirel : TownMainMenu2
{
    public override long? Count => VData.IsValid() ? VData.Instance.UserData.BlueMirel : null;

    public override long? MaxCount => UserData.GemLimit;

    public override int? TweenMaxCount => 10_000;
}

/// <summary>The blue currency, in the fourth family.</summary>
public sealed class TownMenuBlueMirel_4 : TownMainMenu4
{
    public override long? Count => VData.IsValid() ? VData.Instance.UserData.BlueMirel : null;

    public override long? MaxCount => UserData.GemLimit;

    public override int? TweenMaxCount => 10_000;
}

/// <summary>Rubies.</summary>
public sealed class TownMenuRuby : TownMainMenu3
{
    public override long? Count => VData.IsValid() ? VData.Instance.UserData.Ruby : null;

    public override long? MaxCount => UserData.GemLimit;

    public override int? TweenMaxCount => 10_000;
}

/// <summary>Diamonds.</summary>
public sealed class TownMenuDiamond : TownMainMenu4
{
    public override long? Count => VData.IsValid() ? VData.Instance.UserData.Diamond : null;

    public override long? MaxCount => UserData.GemLimit;

    public override int? TweenMaxCount => 10_000;
}

/// <summary>Skill points.</summary>
public sealed class TownMenuSkillPoint : TownMainMenu3
{
    public override long? Count => VData.IsValid() ? VData.Instance.UserData.SkillPoint : null;

    public override void OnReflash() => SetCount(Count);
}

/// <summary>Guild points.</summary>
public sealed class TownMenuGuildPoint : TownMainMenu4
{
    public override long? Count => VData.IsValid() ? VData.Instance.UserData.GuildPoint : 0;
}

/// <summary>The partner service's points.</summary>
public sealed class TownMenuPavoPoint : BaseTownMainMenu
{
    public override long? Count => VData.IsValid() ? VData.Instance.UserData.NftPavoCoin : null;
}

/// <summary>The knights' points.</summary>
public sealed class TownMenuKnightsPoint : TownMainMenu4
{
    public override long? Count => KnightsData.KnightsPoint;
}

/// <summary>Skill-upgrade stones held, in the first family.</summary>
public sealed class TownMenuStonePoint : TownMainMenu1
{
    public override long? Count => VData.Instance.AvatarInvenMng.GetInvenCount(eETC_TYPE.SKILL_UPGRADE);

    public override void OnReflash() => SetCount(Count);
}

/// <summary>Skill-upgrade stones held, in the fourth family.</summary>
public sealed class TownMenuStonePoint_2 : TownMainMenu4
{
    public override long? Count => VData.Instance.AvatarInvenMng.GetInvenCount(eETC_TYPE.SKILL_UPGRADE);

    public override void OnReflash() => SetCount(Count);
}

/// <summary>The hero's PvP rank points, in the first family.</summary>
public sealed class TownMenuRankPoint1 : TownMainMenu1
{
    public override long? Count => VData.IsValid() ? VData.Instance.UserData.GetActor().pvpRankPoint : null;

    public override void OnReflash() => SetCount(Count);
}

/// <summary>The hero's PvP rank points, in the second family.</summary>
public sealed class TownMenuRankPoint2 : TownMainMenu2
{
    public override long? Count => VData.IsValid() ? VData.Instance.UserData.GetActor().pvpRankPoint : null;

    public override void OnReflash() => SetCount(Count);
}
