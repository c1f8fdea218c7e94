namespace Aldmere;

public partial class KnightsManager : Behaviour
{
    public KnightsState TabMode { get; set; }

    public Knights_Info? InfoFrame => Unbuilt.Reached<Knights_Info?>(null);

    public void CheckModifyKnights(Action onCompleted) => Unbuilt.Reached();
}
