namespace Aldmere.LocalServer;

/// <summary>Skills: levelling a skill that the hero has learnt, for gold and skill points, and resetting it for rubies.</summary>
public sealed class SkillLevels : IFeature
{
    public IEnumerable<string> Schema => [SkillPoints.Schema];

    public void Register(ServerSetup setup)
    {
        var commands = setup.CommandsOf(ConnectionManager.GameZone);
        var lobby = setup.Lobby;
        var missions = new MissionCounter(setup.Calendar);
        commands.Add(Protocol.SKILL_LEVEL_UP, context => SkillLevelUp.Raise(context, lobby, missions));
        commands.Add(Protocol.SKILL_INIT, context => SkillReset.Reset(context, lobby));
    }
}
