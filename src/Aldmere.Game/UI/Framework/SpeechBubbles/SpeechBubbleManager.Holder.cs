namespace Aldmere;

public sealed partial class SpeechBubbleManager
{
    /// <summary>The layer of the interface's screens, which the bubbles are drawn in.</summary>
    private const int BubbleLayer = 15;

    /// <summary>Makes the bubbles' manager under a panel of the interface, once, as a battle sets it up.</summary>
    public static void CreateUnder(GameObject? parent)
    {
        if (parent == null || parent.GetComponentInChildren<SpeechBubbleManager>(true) != null)
            return;

        var holder = new GameObject(nameof(SpeechBubbleManager));
        holder.Transform.SetParent(parent.Transform, keepWorldPose: false);
        holder.AddComponent<Panel>();
        holder.AddComponent<SpeechBubbleManager>();
        GameUtility.SetLayer(holder, BubbleLayer);
    }
}
