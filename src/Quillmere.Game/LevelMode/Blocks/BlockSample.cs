using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.BlockPuzzle.Art;
using Quillmere.Game.BlockPuzzle.Levels;
using Quillmere.Game.LevelMode.Cells;

namespace Quillmere.Game.LevelMode.Blocks;

/// <summary>
/// A level board holding every active block in each of its looks, some caught in the middle of a clip, with the
/// effects they leave, so that their looks can be judged side by side.
/// </summary>
public sealed class BlockSample : Component
{
    public const string Name = "LevelActiveBlocks";

    readonly record struct Square(int Row, int Col, int Kind, Action<BaseBlock>? Show = null);

    readonly Dictionary<(int Row, int Col), LevelCell> _cells = [];
    Node _cellMap = null!;

    public static Node Open()
    {
        var root = new Node(Name).Fill();
        var sample = root.AddComponent<BlockSample>();
        sample._cellMap = SampleBoard.Build(root, sample._cells);
        return root;
    }

    protected override void OnStart()
    {
        foreach (var square in Squares())
        {
            if (LevelBlockFactory.GetBlock(square.Kind) is not { } block) continue;
            _cells[(square.Row, square.Col)].AddBlock(block);
            square.Show?.Invoke(block);
        }
        for (var col = 0; col < 8; col++)
        {
            _cells[(7, col)].AddBlock(LevelBlockFactory.GetBlock((int)BlockType.BLOCK_PENGUIN_BOARD));
            _cells[(7, col)].AddBlock(LevelBlockFactory.GetBlock((int)BlockType.BLOCK_BALLOON_WIND));
        }
        if (_cells[(7, 3)].m_wind is LevelBalloonWind wind)
        {
            wind.ShowWindAni(3.25f);
            Pose("fx_wind", 0.3f)(wind);
        }
        if (_cells[(7, 6)].m_board is { } board) Pose("active_fly_pedal", 0.1f)(board);
        Effect(PlaneBoomEffect.Address, 5, 5, "boom", 0.12f);
        Effect(LevelDiceEff.Address, 5, 6, "Change", 0.15f);
        if (Effect(CollectToEngry.Address, 5, 7, null, 0) is { } trail) trail.GetComponent<CollectToEngry>()?.Play(17);
    }

    Node? Effect(string address, int row, int col, string? clip, float at)
    {
        if (Runtime.Assets.Instantiate(address) is not { } node) return null;
        _cellMap.Add(node);
        node.Position = _cells[(row, col)].Node.Position;
        LayerOrder.Set(node, (int)GameSorting.GAME_SORTING_CLEAR_EFFECT);
        if (clip is not null && node.GetComponent<ClipPlayer>() is { } player)
        {
            // Held at one moment: the effect's own end would take it away.
            player.Enabled = false;
            player.Pose(clip, at);
        }
        return node;
    }

    static Action<BaseBlock> Pose(string clip, float at) => block =>
    {
        if (block.GetComponent<ClipPlayer>() is not { } player || player.Get(clip) is null) return;
        player.Enabled = false;
        player.Pose(clip, at);
    };

    static Action<BaseBlock> Crusher(int direct, int length) =>
        block => ((IceMachine)block).SetConfig(new IceMachineConfig { direct = direct, length = length });

    static Action<BaseBlock> Steps(int steps) => block =>
    {
        if (block is LevelIceMaker maker) maker.setStep(steps);
        else if (block is LevelDreamGem gem) gem.setStep(steps);
    };

    static Action<BaseBlock> Face(int face) => block => ((LevelDice)block).m_Dice?.SetSkin($"{face}");

    static IEnumerable<Square> Squares()
    {
        // Column 0: a crusher whose bar covers three squares above it; row 5 one lying to the right.
        yield return new(3, 0, 20, Crusher(0, 3));
        yield return new(5, 0, 20, Crusher(1, 2));
        // Row 0: the ice maker whole, hit once and twice, the music box, a note, the box mid-hit, the gem machine.
        yield return new(0, 1, 36, Steps(3));
        yield return new(0, 2, 35, Steps(12));
        yield return new(0, 3, 34, Steps(1));
        yield return new(0, 4, 30);
        yield return new(0, 5, 33);
        yield return new(0, 6, 30, Pose("hit", 0.12f));
        yield return new(0, 7, 38);
        // Row 1: the dream gem colourful, grey and turning; the balloon idle and hit; the penguin idle and flying.
        yield return new(1, 1, 37, Steps(3));
        yield return new(1, 2, 37, Pose("color_0", 0.4f));
        yield return new(1, 3, 37, Pose("color_0", 0.12f));
        yield return new(1, 4, 31);
        yield return new(1, 5, 31, Pose("Balloon_hit", 0.08f));
        yield return new(1, 6, 29);
        yield return new(1, 7, 29, Pose("active_fly_idle", 0.25f));
        // Row 2: the dice's six faces and the soap bubble.
        for (var face = 1; face <= 6; face++) yield return new(2, face, 39, Face(face));
        yield return new(2, 7, 28);
        // Row 3: the plane waiting, lit for a clear and taking off; a note vanishing, a dice jumping, the crusher's
        // and the maker's last clips.
        yield return new(3, 1, 19);
        yield return new(3, 2, 19, block => block.MarkForLineClear(0));
        yield return new(3, 3, 19, Pose("PaperPlane_blockappear", 0.3f));
        yield return new(3, 4, 33, Pose("kong", 0.3f));
        yield return new(3, 5, 39, Pose("flight", 0.1f));
        yield return new(3, 6, 20, block =>
        {
            Crusher(0, 0)(block);
            Pose("hit2", 0.3f)(block);
        });
        yield return new(3, 7, 34, Pose("boom", 0.2f));
        // Row 4: the penguin sliding, the maker cracking.
        yield return new(4, 2, 29, Pose("active", 0.1f));
        yield return new(4, 3, 36, Pose("1-2", 0.1f));
    }
}
