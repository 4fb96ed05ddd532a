using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.Rewards;

namespace Quillmere.Game.Merge.Board;

/// <summary>Stars on the board: the second tap adds them to the player's stars, with a rising tip.</summary>
public sealed class StarProp : Prop
{
    public Picture? m_Sprite { get; set; }

    /// <summary>The stars the item is worth; each star template carries its own.</summary>
    public int m_StarNum { get; set; }

    public override void OnClick()
    {
        if (OpenBoardForm is not { } form || PropLogic is not { } logic) return;
        RewardManager.SaveRewardData(TotalItemData.Star, m_StarNum, true);
        var at = logic.Square?.Node.WorldPosition ?? Node.WorldPosition;
        MergeManager.Merge?.ReleaseProp(logic);
        MergeRewardGetTip.Show(form.Node, TotalItemData.Star, m_StarNum, at);
        GameManager.Event.Fire(this, StarNumRefreshEventArgs.Create());
        GameManager.Sound?.PlayAudio(nameof(SoundType.SFX_DecorationObjectFinished));
    }

    public override void OnDoubleClick() { }

    public override void SetLayer(string layerName, int sortOrder)
    {
        base.SetLayer(layerName, sortOrder);
        SetSpriteLayer(m_Sprite, sortOrder);
    }
}
