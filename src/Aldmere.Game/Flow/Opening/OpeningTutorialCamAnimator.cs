namespace Aldmere;

/// <summary>
/// A camera scene of the opening: a clip player whose clip moves a camera parent, under which the director places the
/// main camera while the scene plays. The nodes that the scene hides are named in its template.
/// </summary>
public sealed class OpeningTutorialCamAnimator : Behaviour
{
    public const string CameraParentName = "CamParent";

    /// <summary>Where the main camera rides while the scene plays.</summary>
    public Transform? ParentTrans { get; private set; }

    /// <summary>The names of the nodes under the scene that are switched off when it is made, split by semicolons.</summary>
    public string DisableNames { get; set; } = "";

    public Transform[] DisableTrans { get; private set; } = [];

    public ClipPlayer? Anim { get; private set; }

    public void Play() => Anim?.Play();

    protected override void Awake()
    {
        base.Awake();
        ParentTrans = Transform.Find(CameraParentName);
        DisableTrans =
        [
            .. DisableNames
                .Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .Select(name => Transform.Find(name))
                .OfType<Transform>(),
        ];
        foreach (var node in DisableTrans)
            node.GameObject.SetActive(false);

        Anim = GetComponent<ClipPlayer>();
        if (Anim is not null)
            Anim.PlayAutomatically = false;
    }
}
