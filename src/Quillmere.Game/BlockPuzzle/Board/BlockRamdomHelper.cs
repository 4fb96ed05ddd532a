using System.Collections.Frozen;
using System.Collections.Immutable;
using System.Globalization;
using Quillmere.Engine.Timing;
using Quillmere.Game.BlockPuzzle.Classic;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Shapes;
using Quillmere.Game.Framework;

namespace Quillmere.Game.BlockPuzzle.Board;

/// <summary>
/// The classic game's dealer on the scene: it asks the dealer's rules for a tray on the current board and score
/// and builds the three pieces in slots 0..2.
/// </summary>
public sealed class BlockRamdomHelper
{
    public const int CAN_PLACE_AT_LEAST = ClassicDealer.CAN_PLACE_AT_LEAST;

    public BlockBoard blockBoard;
    public List<Block> blockList;
    readonly ClassicDealer _dealer;

    public BlockRamdomHelper(GameScene scene)
    {
        blockBoard = scene.blockBoard;
        blockList = scene.blockList;
        _dealer = new ClassicDealer(RulesRandom.Stream, id => BlockTypeConfig.Instance().GetTypeData(id)?.Cells(),
            GridPoolColours());
    }

    static int GridPoolColours() => Cells.GridPool.Instance?.SkinCount ?? 6;

    public int canPlaceCount => _dealer.canPlaceCount;
    public List<int> from => _dealer.from;
    public int _score => _dealer._score;

    /// <summary>Group id → its shape ids.</summary>
    public FrozenDictionary<int, ImmutableArray<int>> BlockGroupList => ClassicDealer.BlockGroupList;

    public List<int> BlockCanPlaceList => _dealer.BlockCanPlaceList;

    /// <summary>Deals slots 0..2 for the score; a fresh deal animates in.</summary>
    public void CreateMethod(bool move, int curScore)
    {
        var hold = blockList.Count > 3 ? blockList[3] : null;
        var holdStuck = hold is not null && !hold.IsEmpty() && !blockBoard.CanPlace(hold) ? hold.BlockType : -1;
        var request = new DealRequest(blockBoard.Occupied(), curScore, GameConfigOld.iBlockRound,
            LocalData.ClassicBestScore, holdStuck);
        var deal = _dealer.Deal(request, DifficultyConfig.Instance.DiffTool.getBlockListByScore(curScore));
        if (deal.Random) GameConfigOld.iBlockRound++;
        for (var slot = 0; slot < 3 && slot < blockList.Count; slot++)
        {
            var piece = blockList[slot];
            piece.DeleteGrids();
            piece.ClearBlock();
            piece.Index = slot;
            piece.CreateNext(move, deal.Shapes[slot], deal.Colours[slot]);
            piece.SetGray(!deal.Fits[slot], true);
        }
    }

    /// <summary>A random shape from the candidates of the current deal.</summary>
    public int GetRandomBlock() => _dealer.GetRandomBlock();

    public int GetGroupIDByBlockID(int blockID) => ClassicDealer.GetGroupIDByBlockID(blockID);

    public int GetBlockIDByGroupID(int groupID) => _dealer.GetBlockIDByGroupID(groupID);

    /// <summary>A diagnostic: logs every shape that could clear a line on the board now; returns −1.</summary>
    public int GetBlockIDCanPlaceAndClear()
    {
        for (var id = 0; id <= Globals.MAX_BLOCK_TYPE; id++)
            if (blockBoard.CanPlaceAndClearLines(id) > 0)
                Log.Error("GetBlockIDCanPlaceAndClear>>>" + id.ToString(CultureInfo.InvariantCulture));
        return -1;
    }
}
