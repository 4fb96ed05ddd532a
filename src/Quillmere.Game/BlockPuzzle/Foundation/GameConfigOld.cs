namespace Quillmere.Game.BlockPuzzle.Foundation;

/// <summary>The block puzzle's mode: the default game or the old challenge.</summary>
public enum GameType
{
    Default = 1,
    Challenge = 2,
}

/// <summary>
/// The block puzzle's old switches: most are fixed; a few are set at start from the save and changed while a game
/// runs (kept on the running game).
/// </summary>
public static class GameConfigOld
{
    public const bool OPEN_SPIN = true;
    public const bool OPEN_SIGN = true;
    public const bool OPEN_GIFT = true;
    public const bool OPEN_WEEKLY = false;
    public const bool OPEN_CARD = true;
    public const bool DEBUG_MODE = false;
    public const bool TEST_RUSSIA = false;
    public const bool IsBlockOffset = true;
    public const bool isDebugBlock = false;
    public const bool openSteak = true;
    public const int diffConfigType = 1;
    public const bool isRankAni = false;
    public const bool BLOCK_MOVE_BY_BOTTOM = true;

    sealed class Switches
    {
        public bool IS_GDPR_EAA;
        public bool isRussia;

        // Taken when first asked for; the save's own start copies the switch again once it has read it.
        public bool OpenTempBox = LocalData.HoldAbTest;
        public bool isThisRound3CanPlace;
        public bool canDecreaseRotateNum;
        public bool isShowRotating;
        public bool Can_Get_Version_Reward;
        public bool IsLowDevice;
        public bool NeedAllCanPlace;
        public int Play_Game_Count;
        public int iBlockRound;
        public GameType mGameType = GameType.Default;
    }

    static Switches State => Runtime.Current.ServiceOrNew<Switches>();

    public static bool IS_GDPR_EAA { get => State.IS_GDPR_EAA; set => State.IS_GDPR_EAA = value; }
    public static bool isRussia { get => State.isRussia; set => State.isRussia = value; }
    public static bool OpenTempBox { get => State.OpenTempBox; set => State.OpenTempBox = value; }

    public static bool isThisRound3CanPlace
    {
        get => State.isThisRound3CanPlace;
        set => State.isThisRound3CanPlace = value;
    }

    public static bool canDecreaseRotateNum
    {
        get => State.canDecreaseRotateNum;
        set => State.canDecreaseRotateNum = value;
    }

    public static bool isShowRotating { get => State.isShowRotating; set => State.isShowRotating = value; }

    public static bool Can_Get_Version_Reward
    {
        get => State.Can_Get_Version_Reward;
        set => State.Can_Get_Version_Reward = value;
    }

    public static bool IsLowDevice { get => State.IsLowDevice; set => State.IsLowDevice = value; }
    public static bool NeedAllCanPlace { get => State.NeedAllCanPlace; set => State.NeedAllCanPlace = value; }
    public static int Play_Game_Count { get => State.Play_Game_Count; set => State.Play_Game_Count = value; }
    public static int iBlockRound { get => State.iBlockRound; set => State.iBlockRound = value; }
    public static GameType mGameType { get => State.mGameType; set => State.mGameType = value; }
}
