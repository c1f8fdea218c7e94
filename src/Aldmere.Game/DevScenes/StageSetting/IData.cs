namespace Aldmere;

/// <summary>A stage's table row whose layout can be shown: a chapter, a raid or a daily dungeon.</summary>
public interface IData;
