using Quillmere.Game.Data.Analytics;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.Merge.Screens.Guide;
using Quillmere.Game.Rewards;

namespace Quillmere.Game.Merge.Board;

/// <summary>
/// Coins on the board: the second tap puts them in the player's purse at once and a little tip rises where they
/// were. The first single coin to land and the first full coin pile lead the tutorial on.
/// </summary>
public sealed class CoinProp : Prop
{
    public const int TutorialCoinId = 20101, TutorialPileId = 20104;

    public Picture? m_Sprite { get; set; }

    /// <summary>The coins the item is worth; each coin template carries its own.</summary>
    public int m_CoinNum { get; set; }

    public override void OnClick()
    {
        if (OpenBoardForm is not { } form || PropLogic is not { } logic) return;
        RewardManager.SaveRewardData(TotalItemData.Coin, m_CoinNum, true);
        GameManager.Event.Fire(this, CoinNumChangeEventArgs.Create(m_CoinNum, null));
        var at = logic.Square?.Node.WorldPosition ?? Node.WorldPosition;
        MergeManager.Merge?.ReleaseProp(logic);
        MergeRewardGetTip.Show(form.Node, TotalItemData.Coin, m_CoinNum, at);
        GameManager.Sound?.PlayAudio(nameof(SoundType.SFX_DecorationObjectFinished));
        GameManager.Analytics.RecordMessageByEvent("Merge_Claim_Coin", [new Parameter("num", m_CoinNum)]);
    }

    public override void OnDoubleClick() { }

    public override void OnBounceEnd()
    {
        base.OnBounceEnd();
        if (PropLogic is not { PropId: TutorialCoinId, Square: not null } logic || logic.Prop is null) return;
        if (OpenBoardForm is not { } form) return;
        if (form.m_NewPropMergedBoard is { Node.ActiveSelf: true } popup)
            popup.m_HideAction += () => GameManager.Task.AddDelayTriggerTask(GuideDelay,
                () => OpenBoardForm?.m_GuideMenu?.TriggerGuide(GuideTriggerType.Guide_4, logic));
        else
            form.m_GuideMenu?.TriggerGuide(GuideTriggerType.Guide_4, logic);
    }

    public override void OnGeneratedByMerge()
    {
        if (PropLogic is { PropId: TutorialPileId, Square: not null } logic && logic.Prop is not null)
            OpenBoardForm?.m_GuideMenu?.TriggerGuide(GuideTriggerType.Guide_6, logic);
        base.OnGeneratedByMerge();
    }

    public override void SetLayer(string layerName, int sortOrder)
    {
        base.SetLayer(layerName, sortOrder);
        SetSpriteLayer(m_Sprite, sortOrder);
    }

    /// <summary>How long after the new-item popup closes a waiting tutorial step starts.</summary>
    public const float GuideDelay = 1.2f;
}
