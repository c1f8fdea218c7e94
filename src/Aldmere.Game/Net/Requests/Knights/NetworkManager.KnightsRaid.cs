// The knights' requests know the push and analytics front, whose one-time events they log, by this name.
using FirebaseManager = Aldmere.PushMessagingManager;

namespace Aldmere;

// The knights raid: the entry, the end of the count-down, the raid skills, each hit of a knight that the server
// judges, and the finish, which goes out once an entry.
public sealed partial class NetworkManager
{
    private const string RaidStageKey = "1";
    private const string RaidEntriesUsedKey = "1";
    private const string RaidNoticesKey = "2";
    private const string RaidSkillKey = "1";
    private const string RaidEffectKey = "1";
    private const string RaidCoolKey = "2";
    private const string RaidCasterKey = "3";
    private const string RaidHpKey = "4";
    private const string RaidSpKey = "5";
    private const string RaidMidlandBuffKey = "mb";

    /// <summary>Whether this entry's finish has gone out; while it has, no hit is reported.</summary>
    public static bool bSendKnightsRaidFinished { get; set; }

    /// <summary>Enters a stage of the raid: the raid's tutorial is marked done, and the raid's scene loads.</summary>
    public async Task RequestKnightsRaidEnter(int masinId)
    {
        var request = Protocol.NewInstance();
        request.PutInt(RaidStageKey, masinId);
        var reply = await Protocol.KNIGHTS_RAID_START.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        FirebaseManager.Instance.RequestEventTracking(eAnalytics.A_EARLY_ENTER_MASIN);
        bSendKnightsRaidFinished = false;
        if (await RequestKnightsTutorialFinish(eTUTORIAL_PROGRESS.KNIGHTS_RAID))
            await TutorialManager.Instance.TryStartKnightsTutorial(eTUTORIAL_PROGRESS.KNIGHTS_DISPATCH);

        GameStateManager.Instance.SetNextState(typeof(KnightsRaidState_Ready));
        ExitLobby();
    }

    /// <summary>The count-down is over: the battle starts with the mint notices that the server gives.</summary>
    public async Task RequestKnightsRaidEndLoading()
    {
        var reply = await Protocol.KNIGHTS_RAID_END_LOADING.SendAsync(Protocol.NewInstance());
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        if (reply.ContainsKey(RaidMidlandBuffKey))
            PeriodBuffManager.Instance.InitMidlandBuff(
                reply.GetPacket<CostumeAndFoodBuffInfoPacket>(RaidMidlandBuffKey)
            );

        if (GameUIManager.IsValid())
            GameUIManager.Instance.OnKnightsRaidBattleStart(reply.GetPacketArray<MintRewardGainPacket>(RaidNoticesKey));

        GameStateManager.SendEventMessage("OnKnightsRaidStart");
    }

    /// <summary>The run's settlement: the entries used today, and the knights points that the run earned.</summary>
    public async Task RequestKnightsRaidFinished()
    {
        var reply = await Protocol.KNIGHTS_RAID_END.SendAsync(Protocol.NewInstance());
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        if (reply.ContainsKey(RaidMidlandBuffKey))
            PeriodBuffManager.Instance.InitMidlandBuff(
                reply.GetPacket<CostumeAndFoodBuffInfoPacket>(RaidMidlandBuffKey)
            );

        KnightsData.RemainRaidEntrance = BasisType.DailyKnightsRaidEntrance.GetInt() - reply.GetInt(RaidEntriesUsedKey);
        if (reply.ContainsKey(Response.CharacterUpdateKey))
        {
            var update = reply.GetCUD();
            if (update.KnightsCoin is { } coins)
            {
                var gained = coins - KnightsData.KnightsPoint;
                VData.Instance.KnightsRaid.SetGetPoint(gained);
                KnightsData.DailyAchievedKnightsPoint += gained;
            }

            CharacterUpdateDataManager.SetCUD(update, false, false);
        }

        GameStateManager.SendEventMessage("RES_KnightsRaidFinished");
        RedDotManager.UpdateRedDotByLocalRedDotType(LocalRedDotType.KnightsTabBoss, false);
    }

    /// <summary>
    /// A raid skill: on the server's word it works on the knights for its time, and its button counts the cool time
    /// that the server gives. A refusal leaves the button usable again, and says why in a line that lets the fight go
    /// on.
    /// </summary>
    public async Task RequestKnightsRaidSkill(int skill_Id, KnightsRaidSkillData skillData, KnightsRaidSkillButton btn)
    {
        var request = Protocol.NewInstance();
        request.PutInt(RaidSkillKey, skill_Id);
        try
        {
            var reply = await Protocol.KNIGHTS_RAID_SKILL.SendAsync(request);
            if (!reply.isSuccess)
            {
                RefusedInRaid(reply);
                return;
            }

            var effect = reply.GetLong(RaidEffectKey);
            var cool = reply.GetLong(RaidCoolKey);
            GameStateManager.SendEventMessage("UseKnightsRaidSkill", skillData, effect);
            if (GameMain.IsValid())
                GameMain.Instance.MainCamera?.ShakeKnightsRaidBuffSkill();

            btn.StartCool(cool * MillisecondsToSeconds);
            await Await.NextFrame();
        }
        finally
        {
            btn.SetCollider();
        }
    }

    /// <summary>
    /// Reports a hit of one of the knights on the boss; the server judges it from that knight's record, and its
    /// damage is the run's score and the knight's line on the board. The boss loses no hit points. A refused hit says
    /// why in a line that lets the fight go on: the knights hit often, and an alert for each would stand over the fight.
    /// </summary>
    public async Task RequestKnightsRaidAddDamage(
        CharUnit unit,
        int skillHitDataID,
        int skillActiveID,
        CharUnit targetUnit,
        SkillHitInfo1 skillHitInfo
    )
    {
        if (bSendKnightsRaidFinished)
            return;

        var caster = unit as PlayerUnit;
        var heroId = long.TryParse(unit.Status?.ID, out var id) ? id : 0;
        var request = Protocol.NewInstance();
        request.PutInt(DamageHitKey, skillHitDataID);
        request.PutInt(DamageSkillKey, skillActiveID);
        request.PutInt(RaidCasterKey, (int)heroId);
        request.PutInt(RaidHpKey, Percentage(skillHitInfo.Stats.CurrentHpPercent));
        request.PutInt(RaidSpKey, Percentage(skillHitInfo.Stats.CurrentSpPercent));
        PutPlaces(request, skillHitInfo, targetUnit);
        var row = SkillHitDataDataManager.Instance.Get(skillHitDataID);
        var skill = SkillActiveDataManager.Instance.Get(skillActiveID);
        if (!skillHitInfo.MayReportBulletHit(targetUnit, row))
            return;

        var reply = await Protocol.KNIGHTS_RAID_DAMAGE.SendAsync(request);
        if (!reply.isSuccess)
        {
            RefusedInRaid(reply);
            return;
        }

        if (row is null || targetUnit.OrNull() is not { } target)
            return;

        var hit = skillHitInfo.BuildServerHit(JudgedHitOf(reply), target, row, skill, caster);
        var score = hit.FinalDamage;
        hit.FinalDamage = 0;
        skillHitInfo.PlayServerHit(hit, target, row, skill, caster);
        if (GameUIManager.IsValid())
        {
            GameUIManager.Instance.SetKnightsRaidPlayerOverDrive(unit.Status?.ID ?? "");
            GameUIManager.Instance.UpdateDamageTable((int)heroId, score);
        }

        VData.Instance.KnightsRaid.AddScore(score);
    }

    /// <summary>
    /// A refusal in the raid's fight. The server's word that the run is not open means that its time is over by the
    /// server's clock, which a slow machine's clock lags: the raid ends here as its time would, where every hit after
    /// it would be turned down while the clock still showed time. Any other refusal says why in a short line.
    /// </summary>
    private static void RefusedInRaid(Response reply)
    {
        if (reply.resultCode == ResultCode.NOT_OPEN)
        {
            VData.Instance.KnightsRaid.CloseRun();
            return;
        }

        reply.HintResultCode();
    }
}
