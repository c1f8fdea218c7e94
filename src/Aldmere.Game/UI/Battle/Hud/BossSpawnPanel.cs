/*
 * Dresses the banner that announces a boss. Init fills in the name and element, starts the fade
 * routine, settles the boss grade in the shared dungeon data and then decorates by that grade. The
 * routine waits for the end of the frame, so the decoration is in place before the fade begins.
 * RunTweenLabel stands apart from this path and only enables a position tween.
 */
using BossGrade = Aldmere.DungeonData.eBossGrade;

namespace Aldmere;

/// <summary>The banner of a boss's entrance: its name and element, decorated for rare and unique bosses.</summary>
public sealed class BossSpawnPanel : Behaviour
{
    public const float DURATION_PINGPONG = 0.5f;
    public const float DURATION_ALPHA = 0.6f;
    public const float DURATION_TWEEN = 0.3f;

    public Color ColorRare = new(0.4f, 0, 0.66f, 1);
    /// <summary>
    /// The fainter shade of each grade colours both the decoration and the name's text effect; the
    /// full one goes to the light sprite.
    /// </summary>
    public Color ColorRareAlpha = new(0.4f, 0, 0.66f, 0.3f);
    public Color ColorUnique = new(1, 0.84f, 0.19f, 1);
    public Color ColorUniqueAlpha = new(1, 0.84f, 0.19f, 0.3f);

    [Bind]
    public TweenAlpha? TaPingPong;

    [Bind]
    public TweenAlpha? TaOnce;

    [Bind]
    public Label? LblName;

    [Bind]
    public Sprite? Spr_Element;

    [Bind]
    public Sprite? Spr_light;

    [Bind]
    public Widget? Texture_deco;

    [Bind]
    public GameObject? go_nft;

    [Bind]
    public GameObject? go_rare;

    [Bind]
    public GameObject? go_unique;

    [Bind]
    public GameObject? icon_rare;

    [Bind]
    public GameObject? icon_unique;

    /// <summary>
    /// BossInfo.ElementIcon holds the same sprite names, so a change here belongs there too.
    /// </summary>
    public static string GetElementString(eMOB_ELEMENTAL element) =>
        element switch
        {
            eMOB_ELEMENTAL.FIRE => "icon_type_fire_001",
            eMOB_ELEMENTAL.WATER => "icon_type_water_001",
            eMOB_ELEMENTAL.GROUND => "icon_type_ground_001",
            eMOB_ELEMENTAL.WIND => "icon_type_wind_001",
            _ => "",
        };

    public void Init(string name, eMOB_ELEMENTAL element)
    {
        if (LblName != null)
            LblName.Text = name;

        if (Spr_Element != null)
        {
            Spr_Element.SpriteName = GetElementString(element);
            // An element without a mark yields an empty name, and the sprite is hidden rather than
            // left with nothing to show.
            GameUtility.SetActive(Spr_Element, Spr_Element.SpriteName != "");
        }

        if (TaPingPong != null)
            TaPingPong.Duration = DURATION_PINGPONG;

        StartRoutine(SetTweenEvent());
        var dungeon = VData.Instance.Dungeon;
        // This writes to shared data, not just to the banner: outside Scenario dungeons a grade
        // left from before is overwritten, and BossInfo.Init reads the same field for its own
        // marks.
        if (!DungeonManager.IsDungeon(DungeonType.Scenario))
            dungeon.bossGrade = BossGrade.Normal;

        ShowGrade(dungeon.bossGrade);
    }

    /// <summary>Starts the first position tween below the banner, for a timeline of the template's own.</summary>
    public void RunTweenLabel()
    {
        // Hidden children are searched too, and a banner without such a tween is left as it is.
        if (GetComponentInChildren<TweenPosition>(includeInactive: true) is { } tween)
            tween.Enabled = true;
    }

    private void ShowGrade(BossGrade grade)
    {
        switch (grade)
        {
            case BossGrade.Unique:
                Decorate(isRare: false, ColorUnique, ColorUniqueAlpha);
                break;
            case BossGrade.Rare:
                Decorate(isRare: true, ColorRare, ColorRareAlpha);
                break;
            default:
                // Only these three objects are switched off; the colours of light, decoration and
                // name stay as they were last set.
                GameUtility.SetActive(go_nft, false);
                GameUtility.SetActive(icon_rare, false);
                GameUtility.SetActive(icon_unique, false);
                break;
        }
    }

    /// <summary>
    /// Rare and unique marks are set as opposites on each call, so a banner used again for the
    /// other grade doesn't show both.
    /// </summary>
    private void Decorate(bool isRare, Color light, Color deco)
    {
        GameUtility.SetActive(go_nft, true);
        GameUtility.SetActive(go_rare, isRare);
        GameUtility.SetActive(go_unique, !isRare);
        if (Spr_light != null)
            Spr_light.Color = light;

        if (Texture_deco != null)
            Texture_deco.Color = deco;

        if (LblName != null)
            LblName.EffectColor = deco;

        GameUtility.SetActive(icon_rare, isRare);
        GameUtility.SetActive(icon_unique, !isRare);
    }

    // Every label of the banner, hidden ones too, starts opaque before the fade plays once.
    private IEnumerator SetTweenEvent()
    {
        yield return new WaitForEndOfFrame();
        // The duration is set before PlayForward so that the fade runs with it.
        if (TaOnce != null)
            TaOnce.Duration = DURATION_ALPHA;

        foreach (var label in GetComponentsInChildren<Label>(includeInactive: true))
            label.Alpha = 1;

        TaOnce?.PlayForward();
    }
}
