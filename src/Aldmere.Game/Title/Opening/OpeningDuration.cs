/*
 * Stages one cut of the opening and cleans up after it. OpeningReel activates the cut, calls Init
 * for the music, then AttachEveryChilds, and destroys the cut when its time is up. Attaching hands
 * the layers' children over to the scene's panels, so they no longer hang under the cut. ChildList
 * remembers them for widening and for OnDestroy, which must destroy them itself, along with the
 * particles that Widen detaches.
 */
using System.Globalization;

namespace Aldmere;

/// <summary>
/// One cut of the opening's artwork: it plays the cut's music, moves the cut's three layers into the scene's panels,
/// widens them for a screen wider than 16:9, and voices the narration a second later.
/// </summary>
public sealed class OpeningDuration : Behaviour
{
    private const int FirstMusicIndex = 10;
    private const int LastMusicIndex = 20;
    private const string MusicFormat = "Sound/INTRO/BGM_INTRO_{0:00}";
    private const float MusicVolume = 0.2f;
    private const float NarrationDelay = 1;

    public int BGM_Index;

    [Bind]
    public Panel? PnChildLayer1;

    [Bind]
    public Panel? PnChildLayer2;

    [Bind]
    public Panel? PnChildLayer3;

    public Transform[] TransParticles = [];

    [NotCloned]
    public List<GameObject> ChildList { get; } = [];

    [NotCloned]
    public AudioSource? BGMSource { get; private set; }

    [NotCloned]
    public AudioSource? narrationAudio { get; private set; }

    /// <summary>How much wider than 16:9 the screen is; 1 for one that is not wider.</summary>
    public static float WideFactor => MathF.Max(UIResolutionMng.CurrentRatio / UIResolutionMng.StandardRatio, 1);

    public void Init(bool beMute)
    {
        // Indices 10 to 20 map to tracks 00 to 10, so 13 plays BGM_INTRO_03; any other index
        // starts no music and leaves BGMSource unset.
        if (BGM_Index is >= FirstMusicIndex and <= LastMusicIndex)
        {
            var music = string.Format(CultureInfo.InvariantCulture, MusicFormat, BGM_Index - FirstMusicIndex);
            BGMSource = SoundManager.Instance.PlayBGM(music, MusicVolume, isLoop: true, isLocal: true);
        }

        SetMute(beMute);
    }

    public void SetMute(bool beMute)
    {
        BGMSource?.Mute = beMute;
        foreach (var source in GetComponentsInChildren<AudioSource>(includeInactive: true))
            source.Mute = beMute;
    }

    /// <summary>Moves the cut's layers under the scene's first, second and third panel.</summary>
    public void AttachEveryChilds(Panel layer1, Panel layer2, Panel layer3)
    {
        // The label and narration searches look under this object, so they must run before the
        // moves; Widen comes last because it walks the ChildList that the moves fill.
        FitNarrations();
        narrationAudio = GetComponentInChildren<AudioSource>(includeInactive: true);
        Invoke(nameof(ActiveNarration), NarrationDelay);
        MoveChildren(PnChildLayer1, layer1);
        MoveChildren(PnChildLayer2, layer2);
        MoveChildren(PnChildLayer3, layer3);
        Widen(WideFactor);
    }

    public void ActiveNarration() => GameUtility.SetActive(narrationAudio?.GameObject, true);

    protected override void OnDestroy()
    {
        foreach (var child in ChildList)
            Destroy(child);

        foreach (var particle in TransParticles)
            Destroy(particle.GameObject);
    }

    // The narration's lines were set for 16:9; their width follows the screen's.
    private void FitNarrations()
    {
        // Unlike WideFactor this can fall below 1: at 4:3 the share is 0.75, and a label 800 wide
        // becomes 600.
        var share = UIResolutionMng.CurrentRatio / UIResolutionMng.StandardRatio;
        foreach (var directing in GetComponentsInChildren<UIDirecting>(includeInactive: true))
        {
            if (directing.GetComponent<Label>() is { } label)
                label.SetDimensions((int)(label.Width * share), label.Height);
        }
    }

    private void MoveChildren(Panel? from, Panel to)
    {
        if (from == null)
            return;

        if (to.Depth != from.Depth)
            to.Depth = from.Depth;

        // A snapshot, because each SetParent takes a child away from the transform being read.
        var children = Enumerable.Range(0, from.Transform.ChildCount).Select(from.Transform.GetChild).ToList();
        for (var index = children.Count - 1; index >= 0; index--)
        {
            children[index].SetParent(to.Transform, keepWorldPose: true);
            ChildList.Add(children[index].GameObject);
        }
    }

    private void Widen(float factor)
    {
        for (var index = ChildList.Count - 1; index >= 0; index--)
        {
            var child = ChildList[index];
            if (child.GetComponent<Picture>() is null)
                continue;

            child.Transform.LocalScale *= factor;
            // A moving picture's end points are scaled too, or it would travel the narrower
            // screen's path at the wider size.
            if (child.GetComponent<UIDirecting>() is { } directing)
            {
                directing.StartPostion *= factor;
                directing.EndPosition *= factor;
            }
        }

        for (var index = TransParticles.Length - 1; index >= 0; index--)
        {
            var particle = TransParticles[index];
            // Read before detaching. With no parent, the scaled position then counts from the
            // scene's origin, and the particle's own scale is replaced by the factor.
            var local = particle.LocalPosition;
            particle.SetParent(null, keepWorldPose: false);
            particle.LocalPosition = local * factor;
            particle.LocalScale = Vector3.One * factor;
        }
    }
}
