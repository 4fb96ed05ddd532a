using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Resource;
using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.Leagues.Leaderboard;

/// <summary>
/// The promotion popup over the ranking screen: the new tier's emblem in that tier's burst. After a moment in which
/// it ignores input, the first tap closes it, once, and the tier overview plays the climb.
/// </summary>
public sealed partial class LeaderBoardLevelUpMenu : PopupMenuForm
{
    /// <summary>Seconds of real time during which the popup takes no tap.</summary>
    public const float InputDelay = 0.2f;

    public List<Node> effectObjs = [];
    public Picture? levelImage;
    public AssetHandle _assetHandle1;
    public bool _isClosing;
    public float delayTime;
    bool _imageSet;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        var tier = GameManager.Task.LeaderBoardManager?.CurLeaderBoardLevel ?? LeaderBoardLevel.Novice;
        for (var i = 0; i < effectObjs.Count; i++) effectObjs[i].SetActive(i == (int)tier);
        SetImage(tier);
        base.OnInit(uiGroup, completeAction, userData);
    }

    /// <summary>Loads the emblem of <paramref name="level"/>; the popup counts as ready once it is in.</summary>
    public void SetImage(LeaderBoardLevel level)
    {
        _imageSet = false;
        _assetHandle1 = LeaderBoardSprites.Load(levelImage, _assetHandle1, LeaderBoardSprites.Emblem(level),
            () => _assetHandle1, () => _imageSet = true);
    }

    public override bool CheckInitComplete() => _imageSet;

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (delayTime < InputDelay)
        {
            delayTime += realElapseSeconds;
            return;
        }
        if (_isClosing || !Runtime.Input.PointerUp) return;
        _isClosing = true;
        OnClose();
    }

    /// <summary>Leaves the ranking screen and this popup for the tier overview, which plays the promotion.</summary>
    public override void OnClose()
    {
        if (GameManager.UI.GetUIForm<LeaderBoardMenuManager>() is { } ranking) GameManager.UI.HideUIForm(ranking);
        GameManager.UI.HideUIForm(this);
        GameManager.UI.ShowUIForm<LeaderBoardMainMenu>();
        base.OnClose();
    }

    public override void OnReset()
    {
        LeaderBoardSprites.Release(_assetHandle1);
        _assetHandle1 = default;
        _imageSet = false;
        delayTime = 0;
        _isClosing = false;
        base.OnReset();
    }
}
