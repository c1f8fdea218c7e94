namespace Aldmere.Tools;

// The clip rows of a class: every clip of its family, each skill's clip with its effect and sound at its hit time.
public sealed partial class ClassSkills
{
    private const int FxPerSlot = 10;

    private static IEnumerable<SourceRow> ClipRows(Hero hero, Kit kit)
    {
        var n = (int)hero.Class;
        foreach (var clip in SharedClips.Where(clip => clip.State != estateCode.SURVIVE))
            yield return ClipRow(hero, clip, new Dictionary<string, object>());

        foreach (var slot in Enum.GetValues<Slot>())
        {
            var clip = slot == Slot.Survive ? SharedClips.First(c => c.State == estateCode.SURVIVE) : kit.ClipOf(slot);
            var strike = StrikeFor(hero, kit, slot);
            var fx = FxId(n, slot);
            var extra = new Dictionary<string, object>
            {
                ["fx_1"] = fx,
                ["sound_1"] = strike.Sound,
                ["sound_play_time_1"] = Math.Max(clip.Hit - 5, 0),
                ["unbeatable_state_bool"] = slot == Slot.Survive,
            };
            if (slot == Slot.OverDrive)
            {
                extra["super_armor_start_time"] = 1;
                extra["super_armor_end_time"] = clip.Length;
            }

            yield return Row(
                ResourceType.FxInfoDataDB,
                new
                {
                    id = fx,
                    bone_name = eBONE_NAME.BONE_WAIST,
                    start_time = clip.Hit,
                    path = strike.Effect,
                }
            );
            yield return ClipRow(hero, clip, extra);
        }
    }

    private static SourceRow ClipRow(Hero hero, Clip clip, Dictionary<string, object> extra)
    {
        var columns = new Dictionary<string, object>
        {
            ["id"] = ClipId((int)hero.Class, clip.State),
            ["ani_controller_name"] = ControllerOf(hero.Class),
            ["ani_time"] = clip.Length,
            ["path"] = clip.Name,
            ["statecode"] = clip.State,
        };
        foreach (var (key, value) in extra)
            columns[key] = value;

        return Row(ResourceType.AniDataDataDB, columns);
    }

    private static int FxId(int heroClass, Slot slot) =>
        FxBase + (heroClass * SkillsPerClass) + ((int)slot * FxPerSlot);

    /// <summary>A combo shares its family's picture; every other skill has its own.</summary>
    private static string IconOf(Hero hero, Slot slot, Kit kit) =>
        slot <= Slot.Attack4
            ? $"skill_{kit.Family.ToString().ToLowerInvariant()}_combo"
            : $"skill_{hero.Class.ToString().ToLowerInvariant()}_{slot.ToString().ToLowerInvariant()}";
}
