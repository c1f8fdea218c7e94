namespace Aldmere.LocalServer;

/// <summary>Which computer hero meets a player: the nearest level, of another class where one is near, the lower row first.</summary>
public static class BotPicker
{
    public static BotPlayerData? For(int level, eREQUIREMENT_CLASS playerClass) =>
        BotPlayerDataManager
            .Instance.EntireItems.OrderBy(bot => Math.Abs(bot.level - level))
            .ThenBy(bot => bot.character_class == (int)playerClass ? 1 : 0)
            .ThenBy(bot => bot.id)
            .FirstOrDefault();
}
