namespace Aldmere;

/// <summary>One hero that has played an emoticon: its unit, the icon over it and how long the icon has left.</summary>
public sealed class EmotionData
{
    public long HeroIndex { get; set; }

    public CharUnit? Unit { get; set; }

    public GameObject? EmoticonObj { get; set; }

    /// <summary>The icon's countdown; null while no icon is shown.</summary>
    public CoolTime? DisplayCooltime { get; set; }
}
