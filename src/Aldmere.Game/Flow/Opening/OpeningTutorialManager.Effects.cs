/*
 * Makes and removes the opening's effects after a delay, and plays its music and sounds.
 * MakeEffect and RemoveEffect both start DelayEffectEvent, which looks in EffectDict, waits, then
 * adds or drops the entry of that kind. RemoveAllEffect sets EffectDict to null, and that null
 * tells waiting routines to stop. PlaySound finds its table row through GetSoundIndexByType, which
 * depends on the hero's class.
 */
namespace Aldmere;

// The effects that the pages place, at most one of a kind, and the battle's music and sounds.
public sealed partial class OpeningTutorialManager
{
    private const string EffectCategory = "Effect";
    private const string MapName = "MAP_OPENING";
    private const string PortalName = "endless_tower_portal_01";
    /// <summary>
    /// Table gains count in ten-thousandths: 10000 plays at 1, 5000 at 0.5.
    /// </summary>
    private const float GainScale = 0.0001f;

    /// <summary>
    /// Left and right share an asset but are separate kinds, so both can be on show together. The
    /// StartBattle kinds are absent because GetEffectName builds their names from the hero's class.
    /// </summary>
    private static readonly Dictionary<OpeningTutorialEffect, string> EffectPaths = new()
    {
        [OpeningTutorialEffect.FireGaint_1_Hand_Left] = "Mon/Opening/FX_Mon_Opening_FireGaint1_normal2_1",
        [OpeningTutorialEffect.FireGaint_1_Hand_Right] = "Mon/Opening/FX_Mon_Opening_FireGaint1_normal2_1",
        [OpeningTutorialEffect.FireGaint_1_Foot_Left] = "Mon/Opening/FX_Mon_Opening_FireGaint1_normal2_2",
        [OpeningTutorialEffect.FireGaint_1_Foot_Right] = "Mon/Opening/FX_Mon_Opening_FireGaint1_normal2_2",
        [OpeningTutorialEffect.FireGaint_2_Hand_Left] = "Mon/Opening/FX_Mon_Opening_FireGaint1_normal1_1",
        [OpeningTutorialEffect.FireGaint_2_Hand_Right] = "Mon/Opening/FX_Mon_Opening_FireGaint1_normal1_1",
        [OpeningTutorialEffect.FireGaint_2_Foot_Left] = "Mon/Opening/FX_Mon_Opening_FireGaint1_normal1_2",
        [OpeningTutorialEffect.FireGaint_2_Foot_Right] = "Mon/Opening/FX_Mon_Opening_FireGaint1_normal1_2",
        [OpeningTutorialEffect.MoveGuide] = "Opening/FX_Opening_movepoint",
        [OpeningTutorialEffect.PortalLoop] = "Opening/FX_Opening_portal",
        [OpeningTutorialEffect.PortalBroken] = "Opening/FX_Opening_portal_closs",
        [OpeningTutorialEffect.SealLoop] = "Opening/FX_Opening_summon1",
        [OpeningTutorialEffect.SealBreakReady] = "Opening/FX_Opening_summon2",
        [OpeningTutorialEffect.SealBreak] = "Opening/FX_Opening_summon3",
        [OpeningTutorialEffect.BreakFollow_1] = "Opening/FX_Opening_Woodunkeu_summon1",
        [OpeningTutorialEffect.BreakFollow_2] = "Opening/FX_Opening_Woodunkeu_summon2",
        [OpeningTutorialEffect.BreakFollow_3] = "Opening/FX_Opening_Woodunkeu_summon3",
        [OpeningTutorialEffect.GateBroken] = "Opening/FX_Opening_lastdoor1",
    };

    /// <summary>The effects on show by kind; dropped for good once the battle's effects are all removed.</summary>
    public Dictionary<OpeningTutorialEffect, GameObject>? EffectDict { get; private set; } = [];

    public GameObject? GetEffect(OpeningTutorialEffect type) => EffectDict?.GetValueOrDefault(type);

    /// <summary>
    /// Ignored if the kind is already on show when the routine begins; addPos shifts the effect
    /// from its template's own position.
    /// </summary>
    public void MakeEffect(OpeningTutorialEffect type, Vector3 addPos, float delay) =>
        StartRoutine(DelayEffectEvent(true, type, addPos, delay));

    public void RemoveEffect(OpeningTutorialEffect type, float delay) =>
        StartRoutine(DelayEffectEvent(false, type, Vector3.Zero, delay));

    /// <summary>
    /// Also ends makes and removals that are still waiting, as they check for the null after their
    /// delay. A second call finds no dictionary and destroys nothing.
    /// </summary>
    public void RemoveAllEffect()
    {
        foreach (var effect in EffectDict?.Values.ToList() ?? [])
        {
            if (effect != null)
                ResManager.Destroy(effect);
        }

        EffectDict = null;
    }

    /// <summary>The effect of a kind; the start scene's pieces are the hero's class's own.</summary>
    public string GetEffectName(OpeningTutorialEffect type)
    {
        // The range test needs these three kinds to stay consecutive. Their values run from 1 to 3
        // and the asset numbers from 2 to 4, hence the + 1: StartBattle_2 is 1 and its name ends
        // in 2.
        if (type is >= OpeningTutorialEffect.StartBattle_2 and <= OpeningTutorialEffect.StartBattle_4)
        {
            var word = OpeningTutorialUI_Running.ClassWordOf(OriginActor?.pClass ?? eREQUIREMENT_CLASS.NONE);
            return word.Length == 0 ? "" : $"Opening/CutScene/FX_Opening_CutScene_{word}{(int)type + 1}";
        }

        return EffectPaths.GetValueOrDefault(type, "");
    }

    /// <summary>Switches the far gate's portal on or off; a map without it is left as it is.</summary>
    public static void SetEnablePortal(bool enable)
    {
        if (GameObject.Find(MapName)?.Transform.Find(PortalName) is { } portal)
            portal.GameObject.SetActive(enable);
    }

    public void PlaySound(OpeningTutorialSound type)
    {
        // A sound without a table row is skipped silently.
        if (SoundInfoDataManager.Instance.Get(GetSoundIndexByType(type)) is not { } row)
            return;

        var gain = row.gain * GainScale;
        // The enum member's name picks the channel, so renaming a member can turn music into a
        // sound effect. Music is played by path, effects by row id.
        if (type.ToString().Contains("BGM", StringComparison.Ordinal))
            SoundManager.Instance.PlayBGM(row.path, gain, row.loop_bool, false);
        else
            SoundManager.Instance.PlaySFX(row.id, gain);
    }

    /// <summary>Three sounds have a voice for each of the opening's lines: the magician's next, the thief's after.</summary>
    public int GetSoundIndexByType(OpeningTutorialSound type)
    {
        // The enum leaves two free rows after each voiced sound: SFX_PORTAL_BREAK is 1809, so a
        // magician gets 1810 and a thief 1811. Voicing SFX_CROSS_BRIDGE (1817) the same way would
        // run into BGM_OPENING_BASIC at 1818.
        var index = (int)type;
        if (
            type
            is not (
                OpeningTutorialSound.SFX_WOODENKEU_DAMAGE
                or OpeningTutorialSound.SFX_PORTAL_BREAK
                or OpeningTutorialSound.SFX_OPENING_START
            )
        )
            return index;

        return OriginActor?.pClass switch
        {
            eREQUIREMENT_CLASS.MAGICIAN => index + 1,
            eREQUIREMENT_CLASS.THIEF => index + 2,
            _ => index,
        };
    }

    private IEnumerator DelayEffectEvent(bool isMake, OpeningTutorialEffect type, Vector3 addPos, float delay)
    {
        // Ends at once when there is nothing to change: making a kind already shown, or removing
        // one that is not.
        var isShown = EffectDict?.ContainsKey(type) == true;
        if (EffectDict is null || isShown == isMake)
            yield break;

        var waited = 0f;
        while (true)
        {
            // Time is added before the test, so a delay of 0 passes without giving up a frame.
            // With frames of 0.02, a delay of 0.05 passes on the third count, at 0.06.
            waited += Time.DeltaTime;
            if (waited >= delay)
                break;

            yield return null;
        }

        // Checked again because RemoveAllEffect may have run during the wait.
        if (EffectDict is null)
            yield break;

        if (!isMake)
        {
            if (EffectDict.Remove(type, out var shown) && shown != null)
                ResManager.Destroy(shown);

            yield break;
        }

        // A failed load records no entry, so the kind can be asked for again later.
        if (ResManager.LoadAndInstantiate(EffectCategory, GetEffectName(type)) is not { } effect)
            yield break;

        effect.Transform.Position += addPos;
        EffectDict[type] = effect;
    }
}
