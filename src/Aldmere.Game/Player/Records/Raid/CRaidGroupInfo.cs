/*
 * Ties a raid group to the raid ids of its three difficulties and works out which are locked from
 * a setting looked up by group id.
 */
namespace AldNet;

/// <summary>One raid with its three difficulties, and which of them are locked.</summary>
public sealed class CRaidGroupInfo : ClientRecord
{
    public uint m_group_id;
    public uint m_raid_id_normal;
    public uint m_raid_id_hard;
    public uint m_raid_id_expert;
    public bool m_lock_normal;
    public bool m_lock_hard;
    public bool m_lock_expert;

    public CRaidGroupInfo() { }

    public CRaidGroupInfo(RaidGroupData data)
    {
        m_group_id = (uint)data.id;
        m_raid_id_normal = (uint)data.raid_normal_data;
        m_raid_id_hard = (uint)data.raid_hard_data;
        m_raid_id_expert = (uint)data.raid_expert_data;
        // The setting names the lowest locked difficulty, and those above it are locked too: 1
        // locks all three, 2 locks hard and expert.
        var lockedFrom = (eRaidDifficulty)BasisType.RaidModeLocks.GetInt(data.id);
        m_lock_normal = lockedFrom is eRaidDifficulty.Normal;
        m_lock_hard = lockedFrom is eRaidDifficulty.Normal or eRaidDifficulty.Hard;
        m_lock_expert = true;
    }
}
