using AldNet;

namespace Aldmere;

// Raising and resetting the current character's skills; every refusal shows its code and changes nothing.
public sealed partial class NetworkManager
{
    private const string SkillGroupKey = "1";
    private const string SkillLevelCountKey = "2";
    private const string SkillHeroKey = "3";
    private const string SkillBeforeKey = "1";
    private const string SkillAfterKey = "2";
    private const string SkillChangesKey = "3";

    /// <summary>Resets a skill group; the change record, when the reply has one, replaces that group's skills.</summary>
    public async Task RequestSkillInit(int SkillGroupID)
    {
        var request = Protocol.NewInstance();
        request.PutInt(SkillGroupKey, SkillGroupID);
        var reply = await Protocol.SKILL_INIT.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        var records = reply.GetPacketArray<SkillChangePacket>(SkillChangesKey) ?? [];
        var change = records.Length > 0 ? new CSkillChange(records[0]) : null;
        UIStateManager.SendEventMessage("RES_SkillReset", change);
        CharacterUpdateDataManager.SetCUD(reply.GetCUD(), true, false);
        if (change?.m_afterskillinfo is not { } after)
            return;

        var hero = VData.Instance.UserData.GetActor();
        var skills = hero.user.m_skillList ?? [];
        for (var index = 0; index < skills.Count; index++)
        {
            if (skills[index].m_skillGroupID == SkillGroupID)
                skills[index] = new CHeroSkillInfo(after);
        }

        hero.SetSkillDict(skills, (int)hero.pClass);
    }

    /// <summary>
    /// Raises a skill by a number of levels. A hero other than the current character is named by its index; the
    /// current character's list is the one updated. The knights overdrive is kept apart, per class.
    /// </summary>
    public async Task RequestSkillLevelUp(int skillGroupID, int skillLevelCount, eSKILL_TYPE skillType, int CID)
    {
        var request = Protocol.NewInstance();
        request.PutInt(SkillGroupKey, skillGroupID);
        request.PutInt(SkillLevelCountKey, skillLevelCount);
        if (CID != 0)
            request.PutInt(SkillHeroKey, CID);

        var reply = await Protocol.SKILL_LEVEL_UP.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        var change = ApplySkillLevelUp(reply, skillGroupID, skillType);
        UIStateManager.SendEventMessage("RES_SkillLevelUp", change);
    }

    /// <summary>Applies a granted level-up and returns its change record; the flag is set only once applied.</summary>
    public static CSkillChange ApplySkillLevelUp(Response reply, int skillGroupID, eSKILL_TYPE skillType)
    {
        var update = reply.ContainsKey(Response.CharacterUpdateKey) ? reply.GetCUD() : null;
        if (update is not null)
            CharacterUpdateDataManager.SetCUD(update, true, false);

        var change = SkillChangeOf(reply, update);
        if (skillType == eSKILL_TYPE.KnightsOverDrive)
        {
            if (!SetKnightsOverDriveLevel(skillGroupID, change.m_afterskillinfo))
                return change;
        }
        else
        {
            var hero = VData.Instance.UserData.GetActor();
            if (hero.user.m_skillList?.FirstOrDefault(skill => skill.m_skillGroupID == skillGroupID) is { } skill)
            {
                skill.OverWrite(change.m_afterskillinfo);
                hero.SetSkillDict(hero.user.m_skillList, (int)hero.pClass);
            }
        }

        VData.Instance.UserData.isUpgradeSkill = true;
        return change;
    }

    private static CSkillChange SkillChangeOf(Response reply, CharacterUpdateDataPacket? update)
    {
        var user = VData.Instance.UserData;
        var change = new CSkillChange
        {
            m_prevskillinfo = reply.ContainsKey(SkillBeforeKey)
                ? new CHeroSkillInfo(reply.GetPacket<CharacterSkillPacket>(SkillBeforeKey))
                : null,
            m_afterskillinfo = reply.ContainsKey(SkillAfterKey)
                ? new CHeroSkillInfo(reply.GetPacket<CharacterSkillPacket>(SkillAfterKey))
                : null,
        };
        if (update is null)
            return change;

        change.m_gold = update.mirel ?? user.Gold;
        change.m_skillpoint = update.skill_point ?? user.SkillPoint;
        change.m_ruby = update.ruby ?? user.Ruby;
        if (update.items is { } items)
            change.m_changeInvenList = [.. items.Select(item => new CItemInfo(item.char_item))];

        return change;
    }

    /// <summary>Whether the group names a class's overdrive; its record then takes the new level.</summary>
    private static bool SetKnightsOverDriveLevel(int skillGroupID, CHeroSkillInfo? after)
    {
        if (
            !SkillGroupDataManager.Instance.TryGetValue(skillGroupID, out var group)
            || group.skill_group.Count == 0
            || !SkillActiveDataManager.Instance.TryGetValue(group.skill_group[0], out var first)
        )
            return false;

        if (after is not null && KnightsData.GetKnightsRaidOverDrive(first.requirement_class) is { } overdrive)
            overdrive._skillLevel = after.m_skillLevel;

        return true;
    }
}
