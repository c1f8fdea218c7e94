namespace Aldmere;

/// <summary>A panel that keeps one render queue free after its own, for a model or an effect.</summary>
public class VPanel : Panel
{
    protected override void FillAllDrawCalls()
    {
        base.FillAllDrawCalls();
        DrawCalls.Add(null);
    }
}
