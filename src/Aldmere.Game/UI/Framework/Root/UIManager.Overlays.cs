/*
 * Keeps two input-blocking overlays, each shown while some key holds it: a string for the network
 * one, a view's instance id for the general one. A hold or release changes the set of keys, then
 * compares its value with the flag of the state last applied, and only a difference switches the
 * object and restarts its fade. Showing the network overlay hides the general one, which returns
 * afterwards if it is still held. Creating, clearing or destroying an overlay forgets its holders.
 */
namespace Aldmere;

// Two overlays block input while anyone holds them. The network one has precedence over the general one.
public partial class UIManager
{
    private const string NetworkBlockTemplate = "UI/NetworkBlock";
    private const string UIBlockTemplate = "UI/UIBlock";

    [NotCloned]
    private StackableBoolean<string> NetBlockStackable = new();

    [NotCloned]
    private StackableBoolean<int> UIBlockStackable = new();

    internal NetworkBlock? NetBlockObject;
    internal BoxCollider? NetBlockCollider;
    internal GameObject? UIBlockObject;

    /// <summary>
    /// These flags hold the state last applied, not the holders' present value; the difference
    /// between the two triggers a switch.
    /// </summary>
    public bool IsActiveNetworkBlock { get; private set; }
    public bool IsActiveUIBlock { get; private set; }

    /// <summary>The keys that hold the network overlay, for diagnostics.</summary>
    public IEnumerable<string> NetworkBlockHolders => NetBlockStackable.Holders;

    /// <summary>Holds or releases the network overlay under a key.</summary>
    /// <param name="delay">The seconds before the overlay fades in and starts catching touches.</param>
    /// <param name="desc">The caption to show while this key waits.</param>
    public void SetNetworkBlock(bool block, string id, float delay = 1, string desc = "")
    {
        // Must come before the push, because creating the overlay clears the holders and would
        // lose the new key.
        CreateNetworkBlockObject();
        // Without an overlay the hold is dropped, not kept for later.
        if (NetBlockObject == null)
            return;

        if (block)
            NetBlockStackable.Push(id, true);
        else
            NetBlockStackable.Pop(id);

        // The delay matters only to the hold that turns the overlay on, but the caption call below
        // runs for each key, even when the state stays the same.
        SetNetworkBlockObject(delay, desc);
        NetBlockObject.SetDesc(block, id, desc);
    }

    /// <summary>Holds or releases the general overlay on behalf of a view.</summary>
    public void SetUIBlock(bool block, GameObject? ui, float delay = BundleWaitDelay, bool printLog = true)
    {
        // Only a null reference is turned away: StopWaiting also passes views that are no longer
        // alive, and their holds must still be popped.
        if (ui is null)
            return;

        // A release never creates the overlay, since a new one would have no holders to pop.
        if (block)
            CreateUIBlockObject();

        if (UIBlockObject == null)
            return;

        if (block)
            UIBlockStackable.Push(ui.InstanceId, true);
        else
            UIBlockStackable.Pop(ui.InstanceId, printLog);

        SetUIBlockObject(delay);
    }

    public void ClearNetworkBlockStackable()
    {
        NetBlockStackable = new();
        IsActiveNetworkBlock = false;
        SetActiveNetworkBlock(false);
    }

    public void ClearUIBlockStackable()
    {
        UIBlockStackable = new();
        IsActiveUIBlock = false;
        SetActiveUIBlock(false);
    }

    public void CreateNetworkBlockObject()
    {
        if (NetBlockObject != null || LoadOverlay(NetworkBlockTemplate) is not { } overlay)
            return;

        NetBlockObject = overlay.GetComponent<NetworkBlock>();
        NetBlockCollider = overlay.GetComponentInChildren<BoxCollider>(includeInactive: true);
        // Stays off until ActiveCollider runs, so a new overlay catches no touches during its
        // delay.
        NetBlockCollider?.Enabled = false;
        ClearNetworkBlockStackable();
    }

    public void CreateUIBlockObject()
    {
        if (UIBlockObject != null)
            return;

        UIBlockObject = LoadOverlay(UIBlockTemplate);
        ClearUIBlockStackable();
    }

    public void DestroyNetworkBlockObject()
    {
        DestroyOverlay(NetBlockObject?.GameObject);
        // Cleared before the holders are, so that the switch-off below does not reach for the
        // destroyed object.
        NetBlockObject = null;
        NetBlockCollider = null;
        ClearNetworkBlockStackable();
    }

    public void DestroyUIBlockObject()
    {
        DestroyOverlay(UIBlockObject);
        UIBlockObject = null;
        ClearUIBlockStackable();
    }

    /// <summary>Switches the overlay's object. Its caption follows the keys, not this call.</summary>
    public void SetActiveNetworkBlock(bool isActive, string desc = "")
    {
        if (isActive)
            NetBlockCollider?.Enabled = false;

        GameUtility.SetActive(NetBlockObject, isActive);
        // The general overlay gets the opposite state, but only while it is held; otherwise it
        // would appear with no holder when the network one goes.
        if (IsActiveUIBlock)
            GameUtility.SetActive(UIBlockObject, !isActive);
    }

    /// <summary>
    /// A general hold taken under the network overlay only sets its flag; SetActiveNetworkBlock
    /// shows the object later.
    /// </summary>
    public void SetActiveUIBlock(bool isActive) =>
        GameUtility.SetActive(UIBlockObject, isActive && !IsActiveNetworkBlock);

    /// <summary>Brings the network overlay in line with its holders.</summary>
    public void SetNetworkBlockObject(float delay, string desc = "")
    {
        // With two keys held, releasing one leaves the value true, so the call ends here and the
        // fade does not restart.
        if (IsActiveNetworkBlock == NetBlockStackable.Value)
            return;

        IsActiveNetworkBlock = NetBlockStackable.Value;
        SetActiveNetworkBlock(IsActiveNetworkBlock, desc);
        if (IsActiveNetworkBlock)
            ResetNetworkBlockTween(delay);
    }

    /// <summary>Brings the general overlay in line with its holders.</summary>
    public void SetUIBlockObject(float delay)
    {
        if (IsActiveUIBlock == UIBlockStackable.Value)
            return;

        IsActiveUIBlock = UIBlockStackable.Value;
        SetActiveUIBlock(IsActiveUIBlock);
        if (IsActiveUIBlock)
            ResetUIBlockTween(delay);
    }

    public void ResetNetworkBlockTween(float delay)
    {
        RestartFade(NetBlockObject?.GameObject, delay);
        // Drops the call left from an earlier showing. Shown at 0 s with a delay of 1, released,
        // then shown again at 0.5 s, the old call would enable the collider at 1 s instead of 1.5
        // s.
        CancelInvoke(nameof(ActiveCollider));
        Invoke(ActiveCollider, delay);
    }

    public void ResetUIBlockTween(float delay) => RestartFade(UIBlockObject, delay);

    /// <summary>Lets the network overlay catch touches.</summary>
    public void ActiveCollider() => NetBlockCollider?.Enabled = true;

    private static void DestroyOverlay(GameObject? overlay)
    {
        if (overlay != null)
            ResManager.Destroy(overlay);
    }

    private static void RestartFade(GameObject? overlay, float delay)
    {
        foreach (var tween in overlay?.GetComponentsInChildren<Tweener>(includeInactive: true) ?? [])
        {
            if (tween is TweenColor fade)
            {
                // Puts the starting colour back at once, so that the last fade's end colour is not
                // seen during the delay.
                fade.Value = fade.From;
                fade.Delay = delay;
            }

            tween.ResetToBeginning();
            // Set after the reset, which would otherwise undo it. A delay of 0.5 starts the fade
            // at 0; a delay of 0 starts it at 1, its end, so the overlay shows in full at once.
            tween.TweenFactor = delay > 0 ? 0 : 1;
            tween.PlayForward();
        }
    }

    private GameObject? LoadOverlay(string template)
    {
        if (!ResManager.IsValid() || LoadBuiltIn(template) is not { } overlay)
            return null;

        GameUtility.SetInstancingObject(overlay, PanelVell3, isSameParentLayer: true);
        return overlay;
    }
}
