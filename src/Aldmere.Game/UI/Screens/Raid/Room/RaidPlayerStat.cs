namespace Aldmere;

/// <summary>The figures of a raid room's hero card: attack, defence and the elemental powers that the raid asks.</summary>
public sealed class RaidPlayerStat : UIBase
{
    [Bind]
    public CharacterNameTagCtrl? NameTagCtrl;

    [Bind]
    public Label? Lb_Atk;

    [Bind]
    public Label? Lb_Def;

    [Bind]
    public Label? Lb_ElementAtk;

    [Bind]
    public Label? Lb_ElementDef;

    [Bind]
    public Sprite? Spr_ElementAtk;
}
