namespace Aldmere;

// What the server says of a unit's states in the synchronised battles: hiding, buffs it starts and ends, super
// armour, and the own hero's cool times.
public sealed partial class NetworkManager
{
    private const string HiddenUnitKey = "2";
    private const string HiddenKey = "3";
    private const string HiddenForKey = "4";
    private const string BuffUnitKey = "2";
    private const string BuffRowsKey = "3";
    private const string BuffsKey = "1";
    private const string ArmourStartKey = "2";
    private const string ArmourLengthKey = "3";
    private const string ByRateKey = "1";
    private const string AmountKey = "2";
    private const string CoolHeroKey = "1";
    private const float PerThousand = 0.001f;

    private static readonly SkillNum[] CooledSlots =
    [
        SkillNum.Skill1,
        SkillNum.Skill2,
        SkillNum.Skill3,
        SkillNum.Skill4,
        SkillNum.Survive,
    ];

    /// <summary>A unit, and its pet with it, hides for so many milliseconds, or shows itself at once.</summary>
    public static void ReceiveHide(Response response)
    {
        if (
            !GameUnitManager.IsValid()
            || GameUnitManager.Instance.FindUnit(response.GetInt(HiddenUnitKey)) is not CharUnit unit
        )
            return;

        var seconds = response.GetInt(HiddenForKey) * PerThousand;
        var pet = (unit as PlayerUnit)?.Pet;
        if (response.GetBool(HiddenKey))
        {
            unit.RemoveAddEvent(typeof(InvisibleEvent), seconds);
            pet?.AddInvisible(seconds);
        }
        else
        {
            unit.RemoveEvent(typeof(InvisibleEvent), true);
            pet?.RemoveInvisible();
        }

        if (DungeonManager.DungeonType == DungeonType.GuildWar && GameUIManager.IsValid())
            GameUIManager.Instance.GuildWarsMiniMapMng?.OnHeroHide(
                response.GetInt(HiddenUnitKey),
                response.GetBool(HiddenKey)
            );
    }

    public static void ReceiveNotiBuffDelete(Response response)
    {
        if (
            !GameUnitManager.IsValid()
            || GameUnitManager.Instance.FindUnit(response.GetInt(BuffUnitKey)) is not CharUnit unit
        )
            return;

        foreach (var row in response.received.GetIntArray(BuffRowsKey) ?? [])
            unit.GetPassiveAndBuffMng?.RemoveBuff(row);
    }

    /// <summary>
    /// Buffs that the server started. Their time is the row's as whole seconds, as the server counts it, and they last
    /// until the server ends them.
    /// </summary>
    public static void ReceiveBuffAdd(Response response)
    {
        if (!GameUnitManager.IsValid())
            return;

        foreach (var buff in response.GetPacketArray<CHitBoxTargetBuffPacket>(BuffsKey) ?? [])
        {
            if (GameUnitManager.Instance.FindUnit(buff.index) is not CharUnit { } unit || unit.IsDied())
                continue;

            if (SkillHitDataDataManager.Instance.Get(buff.hitbox_index) is not { } row)
                continue;

            if (OptionDataManager.Instance.Get(row.buff_ability_option) is not { } option)
                continue;

            var info = new PassiveBuffInfo1(option.option_list, 0, row.buff_time, row.buff_group, option.index, 0, 0);
            unit.GetPassiveAndBuffMng?.Add(info);
        }
    }

    /// <summary>Super armour from a moment of the server's clock for so many milliseconds.</summary>
    public static void ReceiveSuperArmorEvent(Response response)
    {
        if (
            !GameUnitManager.IsValid()
            || GameUnitManager.Instance.FindUnit(response.GetInt(NoticeUnitKey)) is not CharUnit unit
        )
            return;

        var end = Config.UnixEpoch.AddMilliseconds(
            response.GetLong(ArmourStartKey) + response.GetLong(ArmourLengthKey)
        );
        var remaining = (float)(end - ServerTime.UtcNow).TotalSeconds;
        unit.RemoveAddEvent(typeof(SuperArmorEvent), remaining);
    }

    /// <summary>The own hero's skills cool faster: by a share of their whole cool time, or by milliseconds.</summary>
    public static void ReceiveSkillCoolTimeDecrease(Response response)
    {
        if (IsSceneLoading || GameUnitManager.LiveAvatar is not { } avatar)
            return;

        var byRate = response.GetBool(ByRateKey);
        var amount = response.GetInt(AmountKey);
        foreach (var slot in CooledSlots)
        {
            if (!avatar.PcStatus.SkillCoolTimes.TryGetValue(slot, out var cool))
                continue;

            var less = byRate ? amount * PerTenThousand * cool.TotalTime : amount * PerThousand;
            cool.RemainingTime = Math.Max(0, cool.RemainingTime - less);
        }
    }

    /// <summary>The own hero's skills are ready at once.</summary>
    public static void ReceiveSkillCoolTimeInit(Response response)
    {
        if (IsSceneLoading || GameUnitManager.LiveAvatar is not { } avatar || !VData.IsValid())
            return;

        if (response.GetInt(CoolHeroKey) != VData.Instance.UserData.HeroIndex)
            return;

        foreach (var slot in CooledSlots)
        {
            if (avatar.PcStatus.SkillCoolTimes.TryGetValue(slot, out var cool))
                cool.RemainingTime = 0;
        }
    }
}
