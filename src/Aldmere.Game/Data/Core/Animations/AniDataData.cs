namespace Aldmere;

/// <summary>A clip of an animation controller with its timed events. Times are in hundredths of a second.</summary>
public sealed class AniDataData : TableRow
{
    [Column(0)]
    public int id;

    /// <summary>The last segment of the controller's path.</summary>
    [Column(1, Trim = true)]
    public string ani_controller_name = "";

    [Column(2)]
    public int ani_time;

    [Column(3)]
    public int weapon_ani_type;

    /// <summary>The clip's name inside the controller.</summary>
    [Column(4, Trim = true)]
    public string path = "";

    [Column(5, Enum = typeof(estateCode))]
    public int statecode;

    [Column(6)]
    public bool unbeatable_state_bool;

    [Column(7)]
    public bool knockback_resist;

    [Column(8)]
    public bool knockback_down_resist;

    [Column(9)]
    public bool stun_resist;

    [Column(10)]
    public bool pull_resist;

    [Column(11)]
    public int super_armor_start_time;

    [Column(12)]
    public int super_armor_end_time;

    [Column(13, Count = 6)]
    public List<FxList> fx = [];

    [Column(49, Count = 4)]
    public List<SoundList> sound = [];

    [Column(61)]
    public int phase_summon_time;

    [Column(62), RowRef(ResourceType.MapSpawnGroupDataDB)]
    public int phase_summon;

    [Column(63, Count = 2)]
    public List<BubbleList> bubble = [];

    [Column(75, Count = 15)]
    public List<SkillFxList> skill = [];

    public AniDataData() { }

    /// <summary>A row that only shows speech bubbles.</summary>
    public AniDataData(List<BubbleList> bubble) => this.bubble = bubble;
}
