using System.Runtime.CompilerServices;

namespace Aldmere;

public static partial class GameConf
{
    public const int layer_Default = 0;

    /// <summary>The battle's bars over the units, which a knights raid draws with a camera of their own.</summary>
    public const int layer_BattleStatus = 7;
    public const int layer_Ground = 8;
    public const int layer_Obstacle = 9;
    public const int layer_Wall = 10;
    public const int layer_Map = 11;
    public const int layer_Player = 12;
    public const int layer_Monster = 13;
    public const int layer_SkillCollider = 14;
    public const int layer_Ui1 = 15;
    public const int layer_Ui2 = 16;
    public const int layer_SectorCollider = 17;
    public const int layer_Death = 18;
    public const int layer_Actor = 19;
    public const int layer_Evade = 20;
    public const int layer_Ui3 = 21;
    public const int layer_RaidUnit = 22;
    public const int layer_PcCollider = 23;
    public const int layer_MapAlpha = 24;
    public const int layer_MapAlphaWall = 25;
    public const int layer_GuildWarWall = 26;
    public const int layer_AI = 27;
    public const int layer_TargetingCollider = 28;
    public const int layer_Ui0 = 29;
    public const int layer_Pet = 30;

    /// <summary>Heroes shown in the interface, seen only by the cameras of their views.</summary>
    public const int layer_Preview = 31;

    /// <summary>Tells the engine each layer's name, which is its constant's without the prefix.</summary>
    [ModuleInitializer]
    internal static void DefineLayers()
    {
        const string Prefix = "layer_";
        foreach (var constant in typeof(GameConf).GetFields())
        {
            if (
                constant.Name.StartsWith(Prefix, StringComparison.Ordinal)
                && constant.GetRawConstantValue() is int layer
            )
                Layers.Define(layer, constant.Name[Prefix.Length..]);
        }
    }
}
