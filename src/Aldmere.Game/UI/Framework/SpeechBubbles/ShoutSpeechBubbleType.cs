namespace Aldmere;

/// <summary>The shouted speech bubble: a jagged burst that keeps its own size.</summary>
public sealed class ShoutSpeechBubbleType : BaseSpeechBubbleType
{
    public override void StartBubble()
    {
        SpeechBubbleTiming.Apply(Smoother);
        WaitTime = SpeechBubbleTiming.LifeTime;
        base.StartBubble();
    }
}
