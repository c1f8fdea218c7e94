/*
 * Keeps the progress in one challenge tower. A record built from the server's packet has stage,
 * health, overdrive and state, while one built from template data has the index alone and so stays
 * at stage 0 and DISABLE.
 */
namespace AldNet;

/// <summary>The player's progress in one challenge tower. Health and overdrive carry over between stages.</summary>
public sealed class CUserChallenge : ClientRecord
{
    public int m_templateID;
    public int m_stage;
    public int m_heroHP;
    public int m_heroOverDrivePoint;
    public ChallengeState m_state;
    public int m_objectHP0;
    public int m_objectHP1;
    public int m_objectHP2;
    public int m_objectHP3;
    public int m_objectHP4;
    public int m_objectHP5;
    public int m_objectHP6;
    public int m_objectHP7;
    public int m_objectHP8;
    public int m_objectHP9;

    public CUserChallenge() { }

    public CUserChallenge(UserChallengeInfoPacket packet)
    {
        m_templateID = packet.Difficulty;
        m_stage = packet.Stage;
        m_heroOverDrivePoint = packet.OverdrivePoint;
        m_state = (ChallengeState)packet.State;
        // A packet health of 0 is read as full health: with a MaxHp of 5000, HP 0 becomes 5000 and
        // HP 1200 stays 1200.
        m_heroHP = packet.HP != 0 ? packet.HP : FullHealth();
    }

    public CUserChallenge(TowerOfChallengeData data)
    {
        m_templateID = data.index;
    }

    /// <summary>
    /// Gives 0 when the manager is not valid or there is no avatar or status, so a record can be
    /// built without a hero.
    /// </summary>
    private static int FullHealth() =>
        GameUnitManager.IsValid() ? GameUnitManager.Instance.Avatar?.PcStatus?.MaxHp ?? 0 : 0;
}

/// <summary>How far a tower has come.</summary>
public enum ChallengeState
{
    DISABLE = 0,
    ING = 1,
    REWARDED = 2,
}
