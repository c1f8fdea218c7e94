namespace Aldmere;

/// <summary>
/// The guild's five position names, from its leader down to its members. A position that the guild has not named
/// shows its usual name. Each label is optional.
/// </summary>
public sealed class GuildPositionLabels : Behaviour
{
    [Bind]
    public Label? LblMaster;

    [Bind]
    public Label? LblSubMaster;

    [Bind]
    public Label? LblElite;

    [Bind]
    public Label? LblHard;

    [Bind]
    public Label? LblMember;

    /// <summary>Every position under its usual name.</summary>
    public void Init() => Init(null);

    /// <summary>The positions under the names the guild gave them; none gives every one its usual name.</summary>
    public void Init(CGuildSetting? setting)
    {
        InitMaster(setting?.m_gradeName_1);
        InitSubMaster(setting?.m_gradeName_2);
        InitElite(setting?.m_gradeName_3);
        InitHardMember(setting?.m_gradeName_4);
        InitMember(setting?.m_gradeName_5);
    }

    public void InitMaster(string? str) => Show(LblMaster, str, GuildMemberPositionType.Master);

    public void InitSubMaster(string? str) => Show(LblSubMaster, str, GuildMemberPositionType.SubMaster);

    public void InitElite(string? str) => Show(LblElite, str, GuildMemberPositionType.EliteMember);

    public void InitHardMember(string? str) => Show(LblHard, str, GuildMemberPositionType.HardMember);

    public void InitMember(string? str) => Show(LblMember, str, GuildMemberPositionType.Member);

    private static void Show(Label? label, string? name, GuildMemberPositionType position)
    {
        if (label is null)
            return;

        label.Text = string.IsNullOrEmpty(name) ? GuildStateManager.GetPositionName(position) : name;
    }
}
