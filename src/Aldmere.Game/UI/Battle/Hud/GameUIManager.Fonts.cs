namespace Aldmere;

// The styles of the damage numbers, each loaded once from the font category and kept, a missing one as none.
public sealed partial class GameUIManager
{
    public const string FontCategory = "Font";

    private readonly Dictionary<DamageFontType, DamageFont?> DamageFonts = [];

    public static string? GetFontName(DamageFontType fontType) =>
        fontType switch
        {
            DamageFontType.MonsterNormal => "font_play_normal_damage_monster",
            DamageFontType.MonsterCritical => "font_play_critical_damage_monster",
            DamageFontType.MonsterElemental or DamageFontType.PlayerElemental => "font_play_element_damage",
            DamageFontType.PlayerNormal => "font_play_normal_damage_PC",
            DamageFontType.PlayerCritical => "font_play_critical_damage_PC",
            DamageFontType.MonsterHeal => "font_play_hp_absorb_monster",
            DamageFontType.PlayerHeal => "font_play_hp_absorb_PC",
            _ => null,
        };

    public static DamageFont? GetFont(string? path)
    {
        if (path is null)
            return null;

        // The fonts are built into the game, so they never wait for a download.
        var file = path + ResManager.TemplateSuffix;
        var template = ResManager.Load<GameObject>(FontCategory, file, isLocalLoad: true, isPrintError: true);
        return template?.GetComponent<DamageFont>();
    }

    public DamageFont? GetUIFontDamage(DamageFontType fontType)
    {
        if (!DamageFonts.TryGetValue(fontType, out var font))
            DamageFonts[fontType] = font = GetFont(GetFontName(fontType));

        return font;
    }
}
