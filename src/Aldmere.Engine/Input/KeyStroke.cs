namespace Aldmere.Engine;

/// <summary>
/// When a key's change was fed, by the window or a test; the frame whose picture showed then, which a slow window
/// shows late; and the frame that first showed the change to the game.
/// </summary>
public readonly record struct KeyMoment(float FedAt, int SeenFrame, int Frame)
{
    public override string ToString() => $"frame {Frame}, fed at {FedAt:0.000} s over the picture of frame {SeenFrame}";
}

/// <summary>A key's last press: when it went down, and when it came up again if it has.</summary>
public readonly record struct KeyStroke(KeyMoment Down, KeyMoment? Up)
{
    public override string ToString() => $"down {Down}; {(Up is { } up ? $"up {up}" : "still held")}";
}
