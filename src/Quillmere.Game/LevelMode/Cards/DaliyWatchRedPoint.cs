using Quillmere.Game.Data.Events;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Event;

namespace Quillmere.Game.LevelMode.Cards;

/// <summary>A red dot on a button that shows exactly while a rewarded ad is ready to watch.</summary>
public sealed class DaliyWatchRedPoint : Component
{
    /// <summary>The dot is checked again every this many frames.</summary>
    const int CheckEveryFrames = 20;

    public Node? RedPoint_Obj;

    protected override void OnEnabled()
    {
        GameManager.Event.Subscribe(RewardAdLoadCompleteEventArgs.EventId, OnRewardAdLoaded);
        Refresh();
    }

    protected override void OnDisabled()
    {
        FrameworkState.Current.Event?.Unsubscribe(RewardAdLoadCompleteEventArgs.EventId, OnRewardAdLoaded);
    }

    protected override void OnFrame()
    {
        if (Node.Runtime.Time.Frame % CheckEveryFrames == 0) Refresh();
    }

    void OnRewardAdLoaded(object? sender, GameEventArgs e) => Refresh();

    void Refresh()
    {
        try
        {
            RedPoint_Obj?.SetActive(GameManager.Ads.CheckRewardedAdIsLoaded());
        }
        catch (Exception error)
        {
            Runtime.Log.Warning($"The ad dot could not be set: {error.Message}");
        }
    }
}
