namespace Aldmere;

public partial class CharUnitState
{
    /// <summary>The effect code of a record for a weapon's element; an element without its own effect gets none.</summary>
    public static int GetWeaponElementFxCode(FxList record, eELEMENT element)
    {
        if (record == default)
            return 0;

        return element switch
        {
            eELEMENT.FIRE => record.fireFx,
            eELEMENT.WATER => record.warterFx,
            eELEMENT.GROUND => record.groundFx,
            eELEMENT.WIND => record.windFx,
            _ => record.fx,
        };
    }

    /// <summary>Puts each effect that has a row and a path on the clip at the row's start time.</summary>
    public void SetFxEffect(AnimationClip clip, IEnumerable<FxList> effects, estateCode code)
    {
        var element = Owner?.Status is PlayerStatus hero ? hero.GetWeaponElementFxType() : eELEMENT.NONE;
        foreach (var record in effects)
        {
            var fxCode = GetWeaponElementFxCode(record, element);
            if (FxInfoDataManager.Instance.Get(fxCode) is not { path.Length: > 0 } row)
                continue;

            var name = AniClipEvent.FunctionName(AnimEvent.onFx);
            var time = row.start_time * SecondsPerHundredth;
            var evt = AniClipAddEvent.addOnAniEvent(time, name, code, "", 0, record.clearType, fxCode, 0);
            AddClipEvent(AnimEvent.onFx, clip, evt);
        }
    }

    private void RegisterEffects(AnimationClip clip, AniDataData row)
    {
        if (row.fx.Count == 0)
            return;

        RemoveClipEvent(clip, AnimEvent.onFx);
        SetFxEffect(clip, row.fx, (estateCode)row.statecode);
    }
}
