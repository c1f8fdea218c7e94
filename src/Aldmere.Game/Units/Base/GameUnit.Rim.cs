namespace Aldmere;

public partial class GameUnit
{
    /// <summary>The rim-light requests that are on, highest priority first.</summary>
    [NotCloned]
    public List<RimShaderInfo> RimList { get; } = [];

    /// <summary>Switches a rim-light type on or off and shows the highest request that remains.</summary>
    public void SetRimShader(RimShaderInfo info)
    {
        if (info.Type == RimType.None)
            return;

        if (info.IsOn && HasRim(info.Type))
            return;

        if (!info.IsOn)
            RemoveRims(info.Type);
        else
            RimList.Add(info);

        RimList.Sort(static (left, right) => right.Type.CompareTo(left.Type));
        ShowRim(RimList.Count > 0 ? RimList[0] : info);
    }

    private void ShowRim(RimShaderInfo shown)
    {
        if (Skin is null)
            return;

        const float ChannelScale = 255f;
        foreach (var (name, value) in shown.InfoDict)
        {
            if (value is Color32 color)
            {
                var channels = new Color(
                    color.R / ChannelScale,
                    color.G / ChannelScale,
                    color.B / ChannelScale,
                    color.A / ChannelScale
                );
                Skin.ApplyShaderColor(name, channels);
            }
            else if (value is float number)
            {
                Skin.ApplyShaderFloat(name, number);
            }
        }
    }

    // Loops rather than predicates, which would each take a closure of the type on every hit's flash.
    private bool HasRim(RimType type)
    {
        foreach (var entry in RimList)
        {
            if (entry.Type == type)
                return true;
        }

        return false;
    }

    private void RemoveRims(RimType type)
    {
        for (var index = RimList.Count - 1; index >= 0; index--)
        {
            if (RimList[index].Type == type)
                RimList.RemoveAt(index);
        }
    }

    private void TickRims()
    {
        for (var index = 0; index < RimList.Count; index++)
            RimList[index].Tick(Time.DeltaTime);
    }
}
