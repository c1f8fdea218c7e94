namespace Aldmere;

/// <summary>The receiver that interface animations name in their clip events: it runs their callbacks and tells the screens.</summary>
public sealed class AnimationEventReceiver : Behaviour
{
    public List<AnimationEvent> animationEvents { get; set; } = [];

    /// <summary>Runs the callbacks of every entry of that name, in order, then raises the name as an interface event.</summary>
    public void OnAnimationEvent(string aniEventName)
    {
        foreach (var entry in animationEvents.Where(entry => entry.eventName == aniEventName))
        {
            if (entry.eventDelegates is { } delegates)
                EventDelegate.Execute(delegates);
        }

        UIStateManager.SendEventMessage(aniEventName);
    }

    public void Hide() => GameObject.SetActive(false);

    /// <summary>One named moment of an interface animation and what it calls.</summary>
    [Cloned]
    public sealed class AnimationEvent
    {
        public string eventName { get; set; } = "";

        public List<EventDelegate>? eventDelegates { get; set; } = [];
    }
}

/// <summary>Kept for scenes that name it; it holds nothing.</summary>
public sealed class AnimationClipSettings;

/// <summary>Kept for scenes that name it; it holds nothing.</summary>
public sealed class EditAnimationClipSettings;
