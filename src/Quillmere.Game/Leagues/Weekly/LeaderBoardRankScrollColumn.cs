using Quillmere.Game.UI.Widgets.Scroll;

namespace Quillmere.Game.Leagues.Weekly;

/// <summary>
/// One place of a league list. Its row object, another player's row or the player's own, comes from the pool
/// shared by every league list while the place is in view, filled from the place's row and numbered by its
/// position; a place holder column never takes one.
/// </summary>
public sealed class LeaderBoardRankScrollColumn : ScrollColumn
{
    public const string PoolName = "LeaderBoardRankPool";

    /// <summary>The height of a place in the league menu's and the result screen's lists.</summary>
    public const float ListHeight = 161;

    /// <summary>The height of a place in the classic game's rank strip.</summary>
    public const float InGameHeight = 150;

    public string scrollName;
    public ScrollArea _scrollArea;
    public PersonRankData rankData;
    public bool isTmp;
    public bool isInGame;

    readonly ColumnSpawner spawner = new(PoolName);

    public LeaderBoardRankScrollColumn(ScrollArea scrollArea, PersonRankData data, int idx, float height, bool isTmp,
        bool isInGame)
    {
        _scrollArea = scrollArea;
        this.scrollArea = scrollArea;
        rankData = data;
        scrollName = data.IsSelf() ? PersonRankPanelManager.MyPanelTemplate : PersonRankPanelManager.PanelTemplate;
        columnName = scrollName;
        this.height = height;
        index = idx;
        this.isTmp = isTmp;
        this.isInGame = isInGame;
    }

    /// <summary>A request for the row object is in flight.</summary>
    public bool isSpawning => spawner.IsSpawning;

    /// <summary>The spawned row's view, when the place has one.</summary>
    public PersonRankPanelManager? Panel => instance is { IsDestroyed: false } node
        ? node.GetComponent<PersonRankPanelManager>()
        : null;

    public override void Spawn(Action<bool> callback)
    {
        if (isTmp) return;
        spawner.Spawn(this, scrollName, _scrollArea.content!,
            node => node.GetComponent<PersonRankPanelManager>()?.InitPanel(rankData, index + 1, isInGame), callback);
    }

    public override void Unspawn() => spawner.Unspawn(this, Reset);

    public override void Release() => spawner.Unspawn(this, Reset);

    static void Reset(Node node) => node.GetComponent<PersonRankPanelManager>()?.OnReset();

    public override float Refresh()
    {
        Panel?.UpdatePanel(index + 1);
        return 0;
    }

    public override bool CheckSpawnComplete() => !isSpawning;
}
