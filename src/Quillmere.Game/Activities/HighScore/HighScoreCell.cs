using System.Globalization;
using Quillmere.Engine.Assets;
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Sound;

namespace Quillmere.Game.Activities.HighScore;

/// <summary>
/// One threshold of the day: the score it asks and its one or two rewards. It lights up the first time it is shown
/// reached, marks itself claimable, and when claimed pays its rewards, which rise off the card.
/// </summary>
public sealed partial class HighScoreCell : Component
{
    public const string LightUpClip = "2", LitClip = "3";
    public const string ClaimClip = "animation", ClaimedClip = "animation2";

    public Label? conditionNum;
    public Node? item1;
    public Node? item2;
    public Picture? itemIcon1;
    public Picture? itemIcon2;
    public Label? itemCount1;
    public Label? itemCount2;
    public Node? addIcon;
    public Node? item11;
    public Node? item21;
    public Picture? itemIcon11;
    public Picture? itemIcon21;
    public Label? itemCount11;
    public Label? itemCount21;
    public Node? allRewardNode;
    /// <summary>Icon 0 for coins (item 1), icon 1 for every other item.</summary>
    public Sprite?[] rewardIconList = [];
    public Node? canClickNode;
    public Node? clickedNode;
    public ClipPlayer? allClickCheckSkeleton;
    public ClipPlayer? lightSkeleton;

    DTHighScore.Configure? cellCfg;
    int m_index;
    Vector2 _rewardStart;
    Sequence? _light, _claim;

    public DTHighScore.Configure? CellCfg => cellCfg;

    public int Index => m_index;

    protected override void OnStart()
    {
        if (allRewardNode is null) return;
        _rewardStart = allRewardNode.Position;
        allRewardNode.SetActive(false);
    }

    /// <summary>Shows row <paramref name="index"/>: its threshold, its rewards, and lit or claimed as the day stands.</summary>
    public void InitCellData(DTHighScore.Configure cfg, int index)
    {
        cellCfg = cfg;
        m_index = index;
        if (conditionNum is not null) conditionNum.Text = cfg.Condition.ToString(CultureInfo.InvariantCulture);
        var entries = cfg.Reward.Split(',');
        var two = entries.Length >= 2;
        addIcon?.SetActive(two);
        item1?.SetActive(true);
        item11?.SetActive(true);
        item2?.SetActive(two);
        item21?.SetActive(two);
        ShowEntry(entries[0], itemIcon1, itemCount1, itemIcon11, itemCount11);
        if (two) ShowEntry(entries[1], itemIcon2, itemCount2, itemIcon21, itemCount21);
        if (LocalData.AcHighScoreLastShowIndex >= index) lightSkeleton?.Play(LitClip, loop: true);
        else if (lightSkeleton is not null)
        {
            lightSkeleton.Stop();
            lightSkeleton.Node.Alpha = 0;
        }
        canClickNode?.SetActive(false);
        clickedNode?.SetActive(false);
        if (LocalData.AcHighScore >= cfg.Condition && LocalData.AcHighScoreRewardIndex >= index)
        {
            clickedNode?.SetActive(true);
            allClickCheckSkeleton?.Play(ClaimedClip, loop: false);
        }
    }

    /// <summary>One "id:count" entry on the card and on its rising copy: the count as written, the coin or the other icon.</summary>
    void ShowEntry(string entry, Picture? icon, Label? count, Picture? iconCopy, Label? countCopy)
    {
        var parts = entry.Split(':');
        var text = parts.Length > 1 ? parts[1] : "";
        var isCoin = int.TryParse(parts[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var id) && id == 1;
        var sprite = rewardIconList.Length > (isCoin ? 0 : 1) ? rewardIconList[isCoin ? 0 : 1] : null;
        if (icon is not null) icon.Sprite = sprite;
        if (iconCopy is not null) iconCopy.Sprite = sprite;
        if (count is not null) count.Text = text;
        if (countCopy is not null) countCopy.Text = text;
    }

    /// <summary>Lights the card after <paramref name="time"/> seconds.</summary>
    public void SetLightBe(float time)
    {
        _light?.Kill();
        _light = Tweens.Sequence(this).AppendInterval(time).AppendCallback(SetLight);
    }

    /// <summary>The card lights up with a chime, stays lit, and shows that it can be claimed.</summary>
    public void SetLight()
    {
        GameManager.Sound?.PlayAudio("SFX_itemget");
        lightSkeleton?.Play(LightUpClip, loop: false);
        lightSkeleton?.Queue(LitClip, loop: true);
        canClickNode?.SetActive(true);
    }

    /// <summary>Claims the card: its rewards are paid and rise off it, then it shows the claimed tick.</summary>
    public void ShowRewardGet()
    {
        if (cellCfg is null) return;
        if (LocalData.AcHighScoreRewardIndex < m_index) LocalData.AcHighScoreRewardIndex = m_index;
        var player = GameManager.PlayerData;
        foreach (var (id, count) in cellCfg.GetRewards())
            if (TotalItemData.FromInt(id) is { } kind)
                player.AddItemNum(new TotalItemData(kind.ID, kind.RefID, kind.TotalItemTypeInt).SetCount(count), true);
        _claim?.Kill();
        _claim = Tweens.Sequence(this);
        foreach (var graphic in (Graphic?[])[itemIcon11, itemIcon21, itemCount11, itemCount21])
        {
            if (graphic is null) continue;
            graphic.Color = graphic.Color.WithOpacity(1);
            _claim.Join(graphic.FadeTo(0.8f, 0.7f));
        }
        if (allRewardNode is { } rising)
        {
            rising.Position = _rewardStart;
            rising.SetActive(true);
            _claim.Join(rising.MoveTo(_rewardStart + new Vector2(0, 150), 0.5f));
        }
        _claim.InsertCallback(0.5f, () =>
        {
            if (allRewardNode is { } node)
            {
                node.Position = _rewardStart;
                node.SetActive(false);
            }
            canClickNode?.SetActive(false);
            clickedNode?.SetActive(true);
            allClickCheckSkeleton?.Play(ClaimClip, loop: false);
        });
    }

    protected override void OnDestroyed()
    {
        _light?.Kill();
        _claim?.Kill();
    }
}
