using System.Globalization;
using Quillmere.Game.Framework.Resource;
using Quillmere.Game.Leagues.Weekly;

namespace Quillmere.Game.Leagues.Leaderboard;

/// <summary>One row of the simulated table: the place, the avatar, the name, and the lit background of the player's rows.</summary>
public sealed partial class LeaderBoardRankPanelManager : Component
{
    /// <summary>The length a caller would cut a name to; the row shows it whole.</summary>
    public const int NameLength = 8;

    public Label? rankText;
    public NamePanelManager? nameText;
    public Picture? head;
    public Picture? bg;
    public AssetHandle _assetHandle1;
    public AssetHandle _assetHandle2;

    public void InitPanel(LeaderBoardRankData data)
    {
        Node.Scale = Vector2.One;
        UpdatePanel(data.rank);
        nameText?.OnInit(data.name, NameLength);
        SetHead(data.headPortrait, data.isSelf);
        SetBg(data.isSelf);
    }

    /// <summary>The player's portrait on the player's rows, an opponent's avatar on the others.</summary>
    public void SetHead(int headPortrait, bool isSelf)
    {
        var address = isSelf ? LeaderBoardSprites.PlayerPortrait(headPortrait) : LeaderBoardSprites.OpponentPortrait(headPortrait);
        _assetHandle1 = LeaderBoardSprites.Load(head, _assetHandle1, address, () => _assetHandle1);
    }

    public void SetBg(bool isSelf)
        => _assetHandle2 = LeaderBoardSprites.Load(bg, _assetHandle2,
            isSelf ? LeaderBoardLevelPanel.CurrentBg : LeaderBoardLevelPanel.OtherBg, () => _assetHandle2);

    public void UpdatePanel(int rank)
    {
        if (rankText is not null) rankText.Text = rank.ToString(CultureInfo.InvariantCulture);
    }

    public void OnReset()
    {
        LeaderBoardSprites.Release(_assetHandle1);
        LeaderBoardSprites.Release(_assetHandle2);
        _assetHandle1 = _assetHandle2 = default;
    }

    protected override void OnDestroyed()
    {
        OnReset();
        base.OnDestroyed();
    }
}
