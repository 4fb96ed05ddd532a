using Quillmere.Game.Framework.ReferencePooling;

namespace Quillmere.Game.Framework;

/// <summary>A pooled pair of an action and a delay in seconds; nothing in the game creates one.</summary>
public sealed class AdsEvent : IReference
{
    public Action? action;
    public float delayTime;

    public static AdsEvent Create(Action? action, float delayTime)
    {
        var adsEvent = ReferencePool.Acquire<AdsEvent>();
        adsEvent.action = action;
        adsEvent.delayTime = delayTime;
        return adsEvent;
    }

    public void Clear()
    {
        action = null;
        delayTime = 0;
    }
}
