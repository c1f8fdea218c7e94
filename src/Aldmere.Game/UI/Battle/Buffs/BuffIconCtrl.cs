/*
 * Shows the remaining share of one buff; BuffIconManager hands the buff over through InitBuffIcon
 * and switches the icon on and off.
 */
namespace Aldmere;

/// <summary>One buff's icon, whose overlay fills from empty to full as the buff runs out.</summary>
public sealed class BuffIconCtrl : Behaviour
{
    public const string DefaultSprite = "btn_auto_003";

    [Bind]
    public Sprite? Spr_Main { get; set; }

    [Bind]
    public Sprite? Spr_Cooltime { get; set; }

    [NotCloned]
    public PassiveBuffInfo1? BuffInfo { get; private set; }

    public void InitBuffIcon(PassiveBuffInfo1? buffInfo)
    {
        BuffInfo = buffInfo;
        InitBuffIcon(DefaultSprite);
    }

    public void InitBuffIcon(string spriteName)
    {
        Spr_Main?.SpriteName = spriteName;
        Spr_Cooltime?.SpriteName = spriteName;
    }

    protected override void Update()
    {
        // A Ratio of 1 gives an empty overlay, 0.25 gives 0.75 and 0 a full one; without a buff
        // the fill stays unchanged.
        if (BuffInfo is { } buff && Spr_Cooltime != null)
            Spr_Cooltime.FillAmount = 1 - buff.Ratio();
    }
}
