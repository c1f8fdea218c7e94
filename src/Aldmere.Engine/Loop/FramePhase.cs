namespace Aldmere.Engine;

/// <summary>The parts of a frame, in order. Hooks run after the engine's own work of their phase.</summary>
public enum FramePhase
{
    /// <summary>What the host has fed becomes this frame's input, and scenes that are ready come in.</summary>
    Input,

    /// <summary>Runs once for each physics step, so any number of times in a frame.</summary>
    Physics,
    Update,

    /// <summary>Delayed calls, routines and task continuations.</summary>
    Routines,

    /// <summary>Animators and their clip events.</summary>
    Animation,
    LateUpdate,
    Particles,

    /// <summary>For what must see the frame's final poses before it is drawn, such as widget geometry.</summary>
    Layout,
    Drawing,
    Audio,

    /// <summary>End-of-frame routines. Destruction follows.</summary>
    EndOfFrame,
}
