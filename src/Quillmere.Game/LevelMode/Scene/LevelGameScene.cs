using System.Collections;
using Quillmere.Game.BlockPuzzle.Levels;
using Quillmere.Game.Framework;

namespace Quillmere.Game.LevelMode.Scene;

/// <summary>
/// The controller of one level game, inside the level form: it owns the tray, the level board, the dealer and the
/// goal items, takes a life, shows the start card, runs the check after every drop, holds the turn while special
/// blocks animate, and hands a lost game to the revive offer. The board, the cells, the pieces, the special blocks
/// and the level popups reach it through <see cref="Instance"/>.
/// </summary>
public sealed partial class LevelGameScene : Component
{
    /// <summary>Which scene is the running level game's, kept on the running game.</summary>
    sealed class Current
    {
        public LevelGameScene? Scene;
    }

    /// <summary>The running level scene, or null while no level game is open.</summary>
    public static LevelGameScene? Instance
    {
        get => Runtime.Current.ServiceOrNew<Current>().Scene is { IsDestroyed: false } scene ? scene : null;
        private set => Runtime.Current.ServiceOrNew<Current>().Scene = value;
    }

    /// <summary>Input lock: pieces, the settings button and the back key act only while it is true.</summary>
    public bool CanClick { get; set; }

    /// <summary>The opening display (start card and goal placement) has finished.</summary>
    public bool IsAllShowEnd { get; set; }

    /// <summary>The combo streak of the level, raised and reset by the board.</summary>
    public int Hits { get; set; }

    /// <summary>The level is a score level: one goal, a target score, shown on the score bar.</summary>
    public bool IsCollectScore { get; set; }

    /// <summary>A request to run the drop check again at the end of the frame.</summary>
    public bool CheckShapeGroupState { get; set; }

    /// <summary>A request to test the whole board for full lines at the end of the frame.</summary>
    public bool AutoCheck { get; set; }

    /// <summary>
    /// The objects whose animation still runs. A special block adds its own node when an animation starts and
    /// takes it out when it ends; while the list holds a live entry no game over is declared.
    /// </summary>
    public List<Node> WaitingList { get; } = [];

    public bool _isGameOver;
    public bool m_isWin;
    public bool m_isShowWin;
    public bool m_isDuceLife;
    public int m_reviveNum;
    public bool m_IsAdRevive;

    /// <summary>The level's difficulty: 0 normal, 1 hard, 2 super hard.</summary>
    public int LevelPassHardType;

    /// <summary>Frames counted for the debug timer.</summary>
    public int time;

    public int GetLevelReviveCount() => m_reviveNum;

    public bool GetIsWin() => m_isWin;

    public bool GetAdReVived() => m_IsAdRevive;

    public void SetAdReVived(bool revived) => m_IsAdRevive = revived;

    protected override void OnWake()
    {
        // One level scene at a time: a second one made while the first lives goes again at once.
        if (Instance is { Node.IsDestroyed: false } other && other != this)
        {
            Node.Destroy();
            return;
        }
        Instance = this;
        if (LevelReader.Instance.Config is null)
        {
            // A level that is not there cannot be played: the game goes back to the map, no life taken.
            Log.Warning($"There is no level {LevelReader.Instance.levelID} to play.");
            _noLevel = true;
            RealOver();
            return;
        }
        SetUpLevel();
    }

    /// <summary>The scene was opened without a level to play and is on its way back to the map.</summary>
    bool _noLevel;

    protected override void OnDestroyed()
    {
        if (Runtime.Current.ServiceOrNew<Current>().Scene == this) Instance = null;
    }

    /// <summary>After the goals have moved into place: input opens 0.4 s later.</summary>
    public IEnumerator AfterShowTarget()
    {
        yield return Wait.Seconds(0.4f);
        IsAllShowEnd = true;
        CanClick = true;
        TestAfterDeal();
    }

    /// <summary>Whether a waiting object is still alive: a destroyed one no longer holds the turn.</summary>
    internal bool IsSettling() => WaitingList.Any(node => !node.IsDestroyed);
}
