namespace AldNet;

/// <summary>Names for made-up entries.</summary>
internal static class SampleNames
{
    /// <summary>Any nickname of the language's list but the last.</summary>
    public static string Draw(eLANGUAGE_TYPE language)
    {
        var names = RandomNicknameDataManager.Instance.Get(language) ?? [];
        return names.Count == 0 ? "" : names[Rng.Range(0, names.Count - 1)].Nickname;
    }
}
