namespace Aldmere;

/// <summary>One episode. Its chapters travel numbered within the episode; reading gives them their full ids.</summary>
public sealed class ScenarioInfoPacket : Packet
{
    private const int ChapterIdsPerEpisode = 100;

    [WireKey("1")]
    public int episode_id;

    [WireKey("2")]
    public bool is_entered;

    [WireKey("3")]
    public bool is_cleard;

    [WireKey("4")]
    public int cur_star;

    [WireKey("5")]
    public int max_star;

    [WireKey("6")]
    public EpisodeState episode_state;

    [WireKey("7")]
    public ChapterInfoPacket[] chapter_info = [];

    public override void Initialize(Response response)
    {
        base.Initialize(response);
        foreach (var chapter in chapter_info)
            chapter.chapter_id += episode_id * ChapterIdsPerEpisode;
    }
}
