/*
 * Describes one participant from a packet, for players and bots alike. The constructor leaves
 * hero_job and hero_job_level at their defaults, and toString joins the fields into one line.
 */
namespace AldNet.Scuffles;

/// <summary>Someone on a scuffle's loading screen.</summary>
public sealed class ProposerInfo : ClientRecord
{
    private const int UnknownPower = -1;

    public int index;
    public int level;
    public string name = "";
    public eREQUIREMENT_CLASS hero_class;
    public eREQUIREMENT_JOB hero_job;
    public int hero_job_level;
    public int attack_power;
    public int defence_power;

    public ProposerInfo() { }

    public ProposerInfo(ProposerInfoPacket packet)
    {
        index = packet.cid;
        level = packet.level;
        hero_class = (eREQUIREMENT_CLASS)packet.hero_job;
        // A negative cid marks a bot: its name comes from BotHeroes and both powers become -1,
        // whatever the packet carries.
        var isBot = packet.cid < 0;
        name = isBot ? BotHeroes.NameOf(packet.cid) : packet.name ?? "";
        attack_power = isBot ? UnknownPower : packet.attack_power;
        defence_power = isBot ? UnknownPower : packet.defence_power;
    }

    public string toString() =>
        $"index={index}|level={level}|name={name}|hero_class={hero_class}|hero_job={hero_job}"
        + $"|hero_job_level={hero_job_level}|attack_power={attack_power}|defence_power={defence_power}";
}
