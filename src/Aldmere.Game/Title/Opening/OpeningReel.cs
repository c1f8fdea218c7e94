namespace Aldmere;

/// <summary>
/// Plays the opening's cuts in turn on the scene's three panels, each for its own length, and says when the last has
/// ended or the player skips the rest.
/// </summary>
public sealed class OpeningReel : Behaviour
{
    [Bind]
    public OpeningDuration[] Cuts = [];

    /// <summary>Seconds that each cut stays, by its place in the list; a cut beyond the list stays the last length.</summary>
    public float[] CutSeconds = [];

    public void Skip() => UIStateManager.SendEventMessage("EndOpening");

    protected override void Start()
    {
        foreach (var cut in Cuts)
            cut.GameObject.SetActive(false);

        StartRoutine(Play());
    }

    private IEnumerator Play()
    {
        var opening = GetComponent<OpeningMain>();
        if (opening?.Layer1Panel is not { } layer1 || opening.Layer2Panel is not { } layer2)
            yield break;

        var layer3 = opening.Layer3Panel ?? layer2;
        for (var index = 0; index < Cuts.Length; index++)
        {
            var cut = Cuts[index];
            cut.GameObject.SetActive(true);
            cut.Init(beMute: false);
            cut.AttachEveryChilds(layer1, layer2, layer3);
            yield return new WaitForSeconds(SecondsOf(index));
            Destroy(cut.GameObject);
        }

        Skip();
    }

    private float SecondsOf(int index) =>
        CutSeconds.Length == 0 ? 0 : CutSeconds[Math.Min(index, CutSeconds.Length - 1)];
}
