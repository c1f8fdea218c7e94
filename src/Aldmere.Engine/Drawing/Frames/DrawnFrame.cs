using System.Runtime.InteropServices;

namespace Aldmere.Engine;

/// <summary>
/// What the last drawn frame showed, to tell whether a new frame would show the same: the same passes, each command
/// of the same mesh and material, neither changed since, in the same place with the same bones, at the same size and
/// in the same air, with no picture rewritten in between. The screen still shows such a frame, so it need not be
/// drawn again, which spares a still screen nearly all of its cost.
/// </summary>
public sealed class DrawnFrame
{
    private readonly List<DrawPass> passes = [];
    private readonly List<Command> commands = [];
    private readonly List<Matrix4x4> bones = [];
    private Surroundings surroundings;
    private bool isKept;

    /// <summary>Whether the list would draw exactly what was drawn last, on a screen of this size.</summary>
    public bool Shows(DrawList list, int width, int height) =>
        isKept
        && surroundings == Surroundings.Now(width, height)
        && list.Passes.SequenceEqual(CollectionsMarshal.AsSpan(passes))
        && list.Bones.SequenceEqual(CollectionsMarshal.AsSpan(bones))
        && SameCommands(list.Commands);

    /// <summary>Keeps what the list draws, once it has been drawn.</summary>
    public void Keep(DrawList list, int width, int height)
    {
        passes.Clear();
        passes.AddRange(list.Passes);
        bones.Clear();
        bones.AddRange(list.Bones);
        commands.Clear();
        foreach (ref readonly var command in list.Commands)
            commands.Add(Command.Of(command));

        surroundings = Surroundings.Now(width, height);
        isKept = true;
    }

    /// <summary>Forgets the frame, so that the next one is drawn whatever it shows.</summary>
    public void Forget() => isKept = false;

    private bool SameCommands(ReadOnlySpan<DrawCommand> drawn)
    {
        if (drawn.Length != commands.Count)
            return false;

        for (var i = 0; i < drawn.Length; i++)
        {
            if (Command.Of(drawn[i]) != commands[i])
                return false;
        }

        return true;
    }

    /// <summary>A command as it was drawn: its mesh and material with the versions they had then.</summary>
    private readonly record struct Command(
        Mesh Mesh,
        int MeshVersion,
        IndexRange Indices,
        Material Material,
        int MaterialVersion,
        Matrix4x4 Placement,
        IndexRange Bones,
        bool IsPhantom
    )
    {
        public static Command Of(in DrawCommand command) =>
            new(
                command.Mesh,
                command.Mesh.Version,
                command.Indices,
                command.Material,
                command.Material.Version,
                command.Placement,
                command.Bones,
                command.IsPhantom
            );
    }

    /// <summary>What a frame's pixels depend on beyond its list: the screen, the fog and light, the pictures.</summary>
    private readonly record struct Surroundings(
        int Width,
        int Height,
        bool Fog,
        FogMode FogMode,
        Color FogColor,
        Vector3 FogRange,
        Color AmbientLight,
        float AmbientIntensity,
        int PictureRewrites
    )
    {
        public static Surroundings Now(int width, int height) =>
            new(
                width,
                height,
                RenderSettings.Fog,
                RenderSettings.FogMode,
                RenderSettings.FogColor,
                new(RenderSettings.FogStart, RenderSettings.FogEnd, RenderSettings.FogDensity),
                RenderSettings.AmbientLight,
                RenderSettings.AmbientIntensity,
                Drawing.PictureRewrites
            );
    }
}
