using Quillmere.Game.Data.Events;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.Rewards;

namespace Quillmere.Game.BlockPuzzle.Effects;

/// <summary>Coins flying to the coin counter, each feeding it its share as it lands.</summary>
public sealed partial class CoinFly : ItemFly
{
    static readonly Timing CoinTiming = new("+{0}", PopSeconds: 0.3f, WaitAfterPop: 0.4f, TextFadeIn: 1,
        TextGrow: 0.34f, TextRise: 2.5f, Between: 0.12f, AfterLast: 0.6f, Shrink: 0.3f, TextFadeOut: 0.5f, End: 0.3f);

    protected override Timing Times => CoinTiming;

    protected override void OnPiecesMade() => GameManager.Sound?.PlayAudio(nameof(SoundType.SFX_GetCoin));

    /// <summary>Each coin tells the coin counter of the reward layer that it has landed, then feeds it its share.</summary>
    protected override void OnPieceLanded(int index, int addNum)
    {
        var receiver = RewardManager.Instance?.CoinFlyReceiver;
        receiver?.OnCoinFlyEnd();
        GameManager.Event.Fire(this, CoinNumChangeEventArgs.Create(addNum, receiver));
    }
}
