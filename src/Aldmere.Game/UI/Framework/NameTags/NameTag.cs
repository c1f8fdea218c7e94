using System.Globalization;

namespace Aldmere;

/// <summary>A hero's tag: its name, its guild line, and the marks of a fight, a collection and a revival.</summary>
public sealed class NameTag : Behaviour, IStackedTag
{
    private const string NoName = "None";
    private const float GradeShift = 5;
    private const string ReviveFormat = "n0";

    /// <summary>The height of one line of the tag, and how far its guild line stands above its name, in its units.</summary>
    private const float LineHeight = 26;

    /// <summary>The room beside the guild's name that its emblem takes, in the tag's units.</summary>
    private const float EmblemWidth = 24;

    // Below the gauge point, just clear of the hero's hair and hat.
    private static readonly Vector3 BelowGauge = new(0, -0.65f, 0);
    private static readonly Vector3 CollectBarPlace = new(0, -47, -160);

    private static readonly Dictionary<int, string> CollectIcons = new()
    {
        [101] = "icon_obj_b",
        [102] = "icon_obj_a",
        [103] = "icon_obj_c",
    };

    public static readonly Color heroNameColor = new Color32(229, 229, 229, 255);

    [Bind]
    public VSnapWidget? UpWidget;

    [Bind]
    public Sprite? SpriteGuildEmblem;

    [Bind]
    public Label? LabelGuildName;

    [Bind]
    public VSnapWidget? DownWidget;

    [Bind]
    public GameObject? GuildGradeGo;

    [Bind]
    public Sprite? SpriteGuildGrade;

    [Bind]
    public Label? LabelGuildGrade;

    [Bind]
    public Label? LabelHeroName;

    [Bind]
    public Sprite? SpritePvP;

    [Bind]
    public Label? LblCollectRevive;

    [Bind]
    public ProgressBar? BarCollect;

    [Bind]
#pragma warning disable SA1300, IDE1006 // bound under its template's name
    public Sprite? spr_CollectIcon;
#pragma warning restore SA1300, IDE1006

    private Routine? snapping;

    /// <summary>How far the tag stands above its place so as to clear the tags close by, in its units.</summary>
    private float lift;

    /// <summary>Screen pixels to one of the tag's units, as last measured.</summary>
    private float pixelsPerUnit;

    public NameTagData? NameTagData { get; private set; }

    /// <summary>Seconds left in which a revived hero cannot be hurt.</summary>
    public float CollectReviveDt { get; private set; }

    public void OnEnter(NameTagData data) => Renewal(data);

    /// <summary>Fills the tag, and shows it only once its lines have been fitted to their texts.</summary>
    public void Renewal(NameTagData data)
    {
        NameTagData = data;
        lift = 0;
        var guild = data.ActorData?.ShortGuildInfo;
        var isGuild = guild is { m_guildID: > 0 };
        GameUtility.SetActive(UpWidget, isGuild);
        GameUtility.SetActive(GuildGradeGo, isGuild);
        if (isGuild && guild is not null)
        {
            LabelGuildName?.Text = Markup.Escape(guild.m_guildName);
            LabelGuildGrade?.Text = Markup.Escape(guild.m_guildGradeName);
        }

        SetWarState(false);
        StopCollect();
        SetReviveSuper(0);
        if (LabelHeroName != null)
        {
            LabelHeroName.Text = Markup.Escape(data.ActorData?.name ?? NoName);
            LabelHeroName.Color = heroNameColor;
        }

        ShowNameTag(false);
        StopRoutine(snapping);
        snapping = StartRoutine(SnapWhenLaidOut());
    }

    public void SetWarState(bool isFighting) => GameUtility.SetActive(SpritePvP, isFighting);

    public void StartCollect(float duration, CollectionUnit unit)
    {
        if (BarCollect == null)
            return;

        Tweens.Kill(BarCollect);
        BarCollect.Value = 0;
        BarCollect.Transform.LocalPosition = CollectBarPlace;
        BarCollect.GameObject.SetActive(true);
        Init(unit);
        var bar = BarCollect;
        Tweens
            .Value(0, 1, duration, value => bar.Value = value)
            .SetEase(Ease.Linear)
            .SetId(bar)
            .OnComplete(StopCollect);
    }

    public void StopCollect()
    {
        if (BarCollect == null)
            return;

        Tweens.Kill(BarCollect);
        BarCollect.Value = 0;
        BarCollect.GameObject.SetActive(false);
    }

    public void SetReviveSuper(float remainSuperTime) => CollectReviveDt = remainSuperTime;

    /// <summary>Shows or hides the tag through its panel's alpha; a tag without a panel stays as it is.</summary>
    public void ShowNameTag(bool show)
    {
        if (GetComponent<Panel>() is { } panel)
            panel.Alpha = show ? 1 : 0;
    }

    public Vector3 GetNameCardPosition() =>
        Camera.Main == null || NameTagData?.Owner is not { } owner || owner == null
            ? Vector3.Zero
            : owner.GetGaugePosition() + BelowGauge;

    /// <summary>
    /// Where the tag lies on screen at its own place, in pixels, for the tags to be stood clear of one another; none
    /// while it follows nobody or lies behind the camera.
    /// </summary>
    public TagStacking.Face? FaceOn(Camera camera)
    {
        if (NameTagData?.Owner is not { } owner || owner == null)
            return null;

        var place = GetNameCardPosition();
        var middle = camera.WorldToScreenPoint(place);
        var lineUp = camera.WorldToScreenPoint(place + camera.Transform.Up * (Transform.LossyScale.Y * LineHeight));
        if (middle.Z <= 0 || lineUp.Y <= middle.Y)
            return null;

        pixelsPerUnit = (lineUp.Y - middle.Y) / LineHeight;
        var isGuildShown = UpWidget != null && UpWidget.GameObject.ActiveSelf;
        var guildWidth = isGuildShown && LabelGuildName != null ? LabelGuildName.PrintedSize.X + EmblemWidth : 0;
        var width = MathF.Max(LabelHeroName?.PrintedSize.X ?? 0, guildWidth);
        var height = (isGuildShown ? 2 : 1) * LineHeight;
        return new(middle.X, middle.Y - LineHeight / 2 * pixelsPerUnit, width * pixelsPerUnit, height * pixelsPerUnit);
    }

    /// <summary>
    /// Raises the tag by so many pixels above its place, at once, so that no tag it is stood clear of lies over it on
    /// the way.
    /// </summary>
    public void LiftBy(float pixels) => lift = pixelsPerUnit > 0 ? pixels / pixelsPerUnit : 0;

    /// <summary>Fits a line to its texts and stands it at its place in the tag, by default the tag's middle.</summary>
    public static void UpdateSnapWidget(VSnapWidget? widget, Vector3 place = default)
    {
        if (widget == null)
            return;

        widget.Snap();
        widget.Transform.LocalPosition = place;
    }

    public void SetGuildGradeOffset()
    {
        if (GuildGradeGo != null && GuildGradeGo.ActiveSelf && DownWidget != null)
            DownWidget.Transform.LocalPosition -= new Vector3(GradeShift, 0, 0);
    }

    public void Init(CollectionUnit unit)
    {
        if (spr_CollectIcon == null)
            return;

        spr_CollectIcon.GameObject.SetActive(true);
        spr_CollectIcon.SpriteName = setCollectIcon(unit.TableInfo?.id ?? 0);
    }

#pragma warning disable SA1300, IDE1006 // the name that the collect screens use
    public static string setCollectIcon(int id) => CollectIcons.GetValueOrDefault(id, "box_white_001");
#pragma warning restore SA1300, IDE1006

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (NameTagData?.Owner is { } owner && owner != null)
            Transform.Position = GetNameCardPosition() + LiftedBy();

        if (LblCollectRevive == null)
            return;

        var isCounting = CollectReviveDt > 0;
        LblCollectRevive.GameObject.SetActive(isCounting);
        if (!isCounting)
            return;

        CollectReviveDt -= Time.UnscaledDeltaTime;
        LblCollectRevive.Text = CollectReviveDt.ToString(ReviveFormat, CultureInfo.InvariantCulture);
    }

    private Vector3 LiftedBy() =>
        Camera.Main is { } camera && lift > 0 ? camera.Transform.Up * (lift * Transform.LossyScale.Y) : Vector3.Zero;

    // The lines are fitted at the end of the frame in which their texts were set, before anyone sees them.
    private IEnumerator SnapWhenLaidOut()
    {
        yield return new WaitForEndOfFrame();
        DownWidget?.UpdateAllAnchors();
        UpdateSnapWidget(DownWidget);
        UpdateSnapWidget(UpWidget, new Vector3(0, LineHeight, 0));
        SetGuildGradeOffset();
        ShowNameTag(true);
    }
}
