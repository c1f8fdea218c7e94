namespace Aldmere;

/// <summary>Keeps its label's alpha at a value that something else, a clip for one, drives.</summary>
public sealed class UILabelAlpha : Behaviour
{
    public float Alpha = 1;

    [NotCloned]
    public Label? Text { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        Text = GetComponent<Label>();
    }

    protected override void Update() => Text?.Alpha = Alpha;
}
