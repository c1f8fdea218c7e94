namespace Aldmere.Tools;

// The clip rows of a class: every clip of its family, each skill's clip with its effect and sound at its hit time.
// The class preview's figure names its controller apart, so each clip has a second row under that name.
public sealed partial class ClassSkills
{
    private const int FxPerSlot = 10;

    /// <summary>Where the preview controller's clip rows start within a class's block of clip rows.</summary>
    private const int PreviewClips = 5000;

    private static IEnumerable<SourceRow> ClipRows(Hero hero, Kit kit)
    {
        var n = (int)hero.Class;
        foreach (var clip in SharedClips.Where(clip => clip.State != estateCode.SURVIVE))
        {
            foreach (var row in ClipRow(hero, clip, new Dictionary<string, object>()))
                yield return row;
        }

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
            foreach (var row in ClipRow(hero, clip, extra))
                yield return row;
        }
    }

    /// <summary>A clip's row under the class's controller, and its row under the class preview's controller.</summary>
    private static IEnumerable<SourceRow> ClipRow(Hero hero, Clip clip, Dictionary<string, object> extra)
    {
        var id = ClipId((int)hero.Class, clip.State);
        yield return ClipRow(id, ControllerOf(hero.Class), clip, extra);
        yield return ClipRow(id + PreviewClips, PreviewControllerOf(hero.Class), clip, extra);
    }

    private static SourceRow ClipRow(int id, string controller, Clip clip, Dictionary<string, object> extra)
    {
        var columns = new Dictionary<string, object>
        {
            ["id"] = id,
            ["ani_controller_name"] = controller,
            ["ani_time"] = clip.Length,
            ["path"] = clip.Name,
            ["statecode"] = clip.State,
        };
        foreach (var (key, value) in extra)
            columns[key] = value;

        return Row(ResourceType.AniDataDataDB, columns);
    }

    /// <summary>The controller name of a class's preview figure: the last part of the preview's controller path.</summary>
    private static string PreviewControllerOf(eREQUIREMENT_CLASS heroClass) =>
        ActorData.PreviewGetAniCtrlPath(heroClass).Split('\\')[^1];

    private static int FxId(int heroClass, Slot slot) =>
        FxBase + (heroClass * SkillsPerClass) + ((int)slot * FxPerSlot);

    /// <summary>A combo shares its family's picture; every other skill has its own.</summary>
    private static string IconOf(Hero hero, Slot slot, Kit kit) =>
        slot <= Slot.Attack4
            ? $"skill_{kit.Family.ToString().ToLowerInvariant()}_combo"
            : $"skill_{hero.Class.ToString().ToLowerInvariant()}_{slot.ToString().ToLowerInvariant()}";
}
