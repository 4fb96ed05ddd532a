/*
 * Gathers the block puzzle's fixed numbers, colours and dates, two level pools computed once, and
 * a set of changeable values. The constants and static readonly fields are the same for the whole
 * process, while the changeable values sit in one Shared object that belongs to the running game.
 * Each property at the end reads and writes that object through State, so another running game
 * starts again from the initial values.
 */
using System.Collections.Immutable;

namespace Quillmere.Game.BlockPuzzle.Foundation;

/// <summary>
/// The numbers the whole block puzzle shares, the replay level pools, and a few values that several screens share
/// while a game runs (kept on the running game).
/// </summary>
public static class Globals
{
    /// <summary>
    /// Constants are copied into the code that uses them at compile time, so a changed value
    /// reaches another assembly only when that is rebuilt.
    /// </summary>
    public const int MAX_LEVEL = 950;
    public const int ROW = 8;
    public const int COL = 8;
    public const int MAX_BLOCK_TYPE = 49;
    public const int SPACE = 0;
    public const int GRID_SIZE = 118;
    /// <summary>
    /// Eight columns at this spacing come to 944, which fits the design width of 1080; check that
    /// product when changing COL or the spacing.
    /// </summary>
    public const int GRID_DISTANCE = 118;
    public const float GRID_SIZE_3D = 0.6f;
    public const float GRID_DISTANCE_3D = 1.1f;
    public const int TEMP_BOX_ENABLE_AREA_W = 80;
    public const int TEMP_BOX_ENABLE_AREA_H = 80;
    public const int REVIVE_GOLD_NEED = 400;
    public const int LOOK_AD_DISTANCE_HOME = 120;
    public const string REWARD_ITEM_CHAR = "";
    public const int PRO_ROTATE_PRICE = 200;
    public const int PRO_CHANGE_PRICE = 200;
    public const int SCORE_CLEAR_ALL = 300;
    public const int RANK_REWARD_PLAYER_COUNT = 20;
    public const int BLOCK_CREATE_NUM_ONCE = 3;
    public const int LOOK_AD_GOLD_REWARD = 50;
    public const int LOOK_AD_GOLD_TIMES_EVERY_DAY = 10;
    public const int UPDATE_VERSION_GOLD_REWARD = 30;
    public const int FIRST_HIGH_SCORE = 300;
    public const int SPIN_MAX_COUNT_ONE_DAY = 5;
    public const int RANK_IN_GAME_FIRST_SUBMIT_SCORE = 100;
    public const int RANK_IN_GAME_UPDATE_SCORE = 1000;
    public const int TASK_ID_COMMON_MAX = 11;
    public const int LIFE_MAX = 5;
    public const int LIFE_GOLD_NEED = 900;

    public const int DESIGN_WIDTH = 1080;
    public const int DESIGN_HEIGHT = 1920;

    public static readonly Vector3 ExtraPosDef = new(0, 2.8f, 0);
    public static readonly Vector3 COIN_START_POS_DEFAULT = new(0, 0, 90);
    public static readonly Vector3 imgGoldScale = new(1.2f);
    public static readonly Vector3 Vec12 = new(1.2f);
    public static readonly Vector3 VecHalf = new(0.5f);
    /// <summary>
    /// The arguments are red, green, blue and alpha, so 255 at the end means fully opaque.
    /// </summary>
    public static readonly SKColor COLOR_RANK_ITEM_OTHER = new(81, 9, 149, 255);
    public static readonly SKColor COLOR_RANK_ITEM_ME = new(1, 107, 58, 255);
    public static readonly SKColor COLOR_TEMP_BOX_SHADOW = new(140, 131, 131, 255);
    public static readonly SKColor Color_Weekly_Score_Default = new(161, 243, 255, 255);
    public static readonly SKColor Color_Weekly_Score_Finish = new(254, 243, 74, 255);

    public static readonly ImmutableArray<SKColor> COLOR_CHRISTMAS =
        [new(58, 120, 222, 255), new(146, 56, 221, 255), new(213, 105, 35, 255)];

    public static readonly DateTime GIFT_END_TIME = new(2023, 12, 4);
    /// <summary>
    /// GameUitl.IsCardsOpen compares strictly with both dates, so the event is still closed at
    /// exactly 00:00 on the opening day, and its last full day is the one before the closing date.
    /// </summary>
    public static readonly DateTime CARDS_OPEN_DATE = new(2023, 11, 30);
    public static readonly DateTime CARDS_CLOSE_DATE = new(2023, 12, 18);
    /// <summary>
    /// With both ends at the same moment, no time lies strictly between them; GameUitl.IsWeeklyOpen
    /// returns false without reading either.
    /// </summary>
    public static readonly DateTime WEEKLY_OPEN_DATE = DateTime.MinValue;
    public static readonly DateTime WEEKLY_CLOSE_DATE = DateTime.MinValue;


    /// <summary>Levels drawn for replay rounds: 106 to 849 but the multiples of 5 and twelve runs of four.</summary>
    public static readonly ImmutableArray<int> PASSLEVELS = BuildPassLevels();

    /// <summary>Hard replay levels: the multiples of 5 from 105 to 850 but 705 and 805.</summary>
    public static readonly ImmutableArray<int> HARDPASSLEVELS = BuildHardPassLevels();

    /// <summary>
    /// Of the 744 numbers from 106 to 849, 148 are multiples of 5 and 48 fall in the runs, which
    /// leaves 548 in ascending order. The run list is local, so the static initializer calling this
    /// does not depend on the order of other fields.
    /// </summary>
    static ImmutableArray<int> BuildPassLevels()
    {
        int[] runStarts = [151, 201, 301, 401, 406, 411, 451, 456, 501, 601, 701, 801];
        var levels = ImmutableArray.CreateBuilder<int>();
        for (var level = 106; level <= 849; level++)
        {
            // Multiples of 5 belong to the hard pool, so skipping them here keeps the two pools
            // free of shared levels.
            if (level % 5 == 0) continue;
            // A run covers its start and the next three levels: 151 removes 151 to 154, 155 has
            // already gone as a multiple of 5, and 156 stays.
            if (Array.Exists(runStarts, start => level >= start && level < start + 4)) continue;
            levels.Add(level);
        }
        return levels.ToImmutable();
    }

    /// <summary>
    /// The 150 multiples of 5 in the range, less the two left out, give 148 levels in ascending
    /// order.
    /// </summary>
    static ImmutableArray<int> BuildHardPassLevels()
    {
        var levels = ImmutableArray.CreateBuilder<int>();
        for (var level = 105; level <= 850; level += 5)
            if (level is not (705 or 805)) levels.Add(level);
        return levels.ToImmutable();
    }

    /// <summary>The shared values of the game on this thread, made when first asked for.</summary>
    sealed class Shared
    {
        // The hold switch shrinks the pieces resting in the tray.
        public Vector3 BlockNormalScale = new(LocalData.HoldAbTest ? 0.35f : 0.5f);
        /// <summary>
        /// Starts as the zero vector; ExtraPosDef is not applied until a caller assigns it.
        /// </summary>
        public Vector3 ExtraPos;
        public bool NeedRefreshBtnText;
        public bool IsCheckNewDayByHighScore;
        public bool IsAutoTestOpen;
        public int AddCoinNum;
        public int AddStarNum;
        public bool IsDebug;
        /// <summary>
        /// The weights start at set values, whereas the flags and counters without an initializer
        /// start at false and 0.
        /// </summary>
        public float ClosureOutSideWeight = 0.7f;
        public float ClosureOutSideWeightCenter = 1.0f;
        public int ClearLinesWeight = 3;
        public int ClearTargetWeight = 3;
        public bool IsSetEndlessLifeTime;
    }

    /// <summary>
    /// The first access to any property below creates the object, and that is when the hold switch
    /// is read: the tray scale becomes 0.35 or 0.5 and does not follow later changes of the switch
    /// unless it is assigned.
    /// </summary>
    static Shared State => Runtime.Current.ServiceOrNew<Shared>();

    /// <summary>
    /// The getter hands out a copy of the vector, so to change one component, assign a whole new
    /// vector.
    /// </summary>
    public static Vector3 BlockNormalScale { get => State.BlockNormalScale; set => State.BlockNormalScale = value; }
    public static Vector3 ExtraPos { get => State.ExtraPos; set => State.ExtraPos = value; }
    public static bool NeedRefreshBtnText { get => State.NeedRefreshBtnText; set => State.NeedRefreshBtnText = value; }

    public static bool IsCheckNewDayByHighScore
    {
        get => State.IsCheckNewDayByHighScore;
        set => State.IsCheckNewDayByHighScore = value;
    }

    public static bool IsAutoTestOpen { get => State.IsAutoTestOpen; set => State.IsAutoTestOpen = value; }
    public static int AddCoinNum { get => State.AddCoinNum; set => State.AddCoinNum = value; }
    public static int AddStarNum { get => State.AddStarNum; set => State.AddStarNum = value; }
    public static bool IsDebug { get => State.IsDebug; set => State.IsDebug = value; }
    public static float ClosureOutSideWeight
    {
        get => State.ClosureOutSideWeight;
        set => State.ClosureOutSideWeight = value;
    }

    public static float ClosureOutSideWeightCenter
    {
        get => State.ClosureOutSideWeightCenter;
        set => State.ClosureOutSideWeightCenter = value;
    }

    public static int ClearLinesWeight { get => State.ClearLinesWeight; set => State.ClearLinesWeight = value; }
    public static int ClearTargetWeight { get => State.ClearTargetWeight; set => State.ClearTargetWeight = value; }

    public static bool IsSetEndlessLifeTime
    {
        get => State.IsSetEndlessLifeTime;
        set => State.IsSetEndlessLifeTime = value;
    }
}
