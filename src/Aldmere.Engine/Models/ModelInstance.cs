namespace Aldmere.Engine;

/// <summary>
/// Puts a model's nodes under its object, and gives the model's clips to a player there that has none.
/// </summary>
public sealed class ModelInstance : Behaviour
{
    /// <summary>Set once. The nodes are made at that moment, and from then on are children like any other.</summary>
    public Model? Source
    {
        get;
        set
        {
            field = field is null ? value : throw new InvalidOperationException($"{Name} already has a model.");
            field?.BuildUnder(GameObject);
        }
    }

    protected override void OnBuilt()
    {
        if (Source is null)
            return;

        GetComponent<Animator>()?.Controller ??= Source.Controller;
        if (GetComponent<ClipPlayer>() is { Clips: [] } player)
            player.Clips = Source.Controller.Clips;
    }
}
