using System.Collections;
using System.Collections.Frozen;
using System.Collections.Immutable;
using Quillmere.Engine.Timing;
using Quillmere.Game.BlockPuzzle.Effects;
using Quillmere.Game.BlockPuzzle.Levels;
using Quillmere.Game.LevelMode.Board;
using Quillmere.Game.LevelMode.Cells;
using Quillmere.Game.LevelMode.Obstacles;
using Grid = Quillmere.Game.BlockPuzzle.Cells.Grid;

namespace Quillmere.Game.LevelMode.Scene;

/// <summary>What the special blocks and the clear routine ask of the board as a whole, and how a clear looks.</summary>
public sealed partial class LevelGameScene
{
    public LevelBlockBoard blockBoard = null!;
    public Node? tranUI;
    public Node clearParticleEffectNode = null!;
    public Node? aniAllClear;
    public Node? aniAllClearBoard;
    public FloatingEffect? floatingEffect;
    public ComboEffect? steakEffect;

    /// <summary>The parent of the board's effects and of the special blocks' own objects.</summary>
    public Node cellMap = null!;

    readonly ClearPresentation _clear = new();

    /// <summary>The effects a special block's clear plays, by block kind; other kinds play none.</summary>
    static readonly FrozenDictionary<int, ImmutableArray<string>> s_ClearEffects = new Dictionary<int, ImmutableArray<string>>
    {
        [14] = ["Fx_Jar_1"],
        [15] = ["Fx_Coconut_1", "Fx_Coconut_2"],
        [18] = ["Center_Cans"],
        [20] = ["particle_IceCrusher"],
        [21] = ["Fx_Ab"],
        [22] = ["Fx_Ab"],
        [23] = ["particle_fog", "particle_falling"],
        [24] = ["particle_fog", "particle_falling"],
        [25] = ["particle_fog", "particle_falling"],
        [40] = ["Fx_Jar_1", "Fx_Jar_2"],
        [41] = ["Fx_Coconut_1", "Fx_Coconut_2", "Fx_Coconut_3"],
    }.ToFrozenDictionary();

    /// <summary>The drawing order of a clear effect's particles, above the blocks.</summary>
    public const int ClearEffectOrder = 65;

    /// <summary>The one-shot clear effect of a special block at a board position; each effect removes itself.</summary>
    public void PlayClearEffect(int blockType, Vector3 position, int hitNum)
    {
        if (blockType == (int)BlockType.BLOCK_COOKIE_BOX_5)
        {
            // The box's crumbs keep their own drawing order and play the layer the hit took away.
            if (Runtime.Current.Assets.Instantiate(CookiesClearEffect.Address) is not { } crumbs) return;
            cellMap.Add(crumbs);
            crumbs.Position = new Vector2(position.X, position.Y);
            crumbs.GetComponent<CookiesClearEffect>()?.Play(hitNum);
            return;
        }
        if (!s_ClearEffects.TryGetValue(blockType, out var names)) return;
        foreach (var name in names) SpawnEffect(name, position);
    }

    /// <summary>Makes an effect under the board's effect layer at a board position; null when it is unknown.</summary>
    Node? SpawnEffect(string name, Vector3 position)
    {
        if (Runtime.Current.Assets.Instantiate(LevelEffects.Address(name)) is not { } effect) return null;
        cellMap.Add(effect);
        effect.Position = new Vector2(position.X, position.Y);
        if (effect.GetComponentInChildren<Particles>() is not null) effect.SortingOrder = ClearEffectOrder;
        return effect;
    }

    /// <summary>
    /// The board-space centre of a cell: x = (col + h − n/2) × 118, y = (n/2 − row − h) × 118, with n cells a line
    /// and h one half on a board of even side.
    /// </summary>
    public static Vector3 GetPositionByCoord(int row, int col)
    {
        var n = LevelReader.Instance.LineCount;
        var h = n % 2 == 0 ? 0.5f : 0f;
        return new Vector3((col + h - n / 2) * 118, (n / 2 - row - h) * 118, 0);
    }

    public static Vector3 GetPositionByCoord(Int2 coord) => GetPositionByCoord(coord.X, coord.Y);

    /// <summary>The cells, row by row and left to right, that pass a test.</summary>
    List<Int2> Scan(Func<LevelCell, Grid?, bool> test)
    {
        var found = new List<Int2>();
        var n = LevelReader.Instance.LineCount;
        for (var row = 0; row < n; row++)
            for (var col = 0; col < n; col++)
                if (blockBoard.cellList[row, col] is { } cell && test(cell, blockBoard._gridList[row, col]))
                    found.Add(new Int2(row, col));
        return found;
    }

    IEnumerable<LevelCell> Cells() => blockBoard.cellList.Cast<LevelCell?>().OfType<LevelCell>();

    /// <summary>Where a soap bubble may land.</summary>
    public List<Int2> GetBubbleCanFlyPos() => Scan((cell, _) => cell.CanCoveredWithBubble());

    /// <summary>Where a dice may land: a free square without a tile.</summary>
    public List<Int2> GetDiceCanFlyPos() => Scan((cell, tile) => cell.CanBePlaced() && tile is null);

    /// <summary>Where a musical note may land: a tile that can take one.</summary>
    public List<Int2> GetNotesCanFlyPos() => Scan((cell, tile) => cell.CanCoveredWithNote() && tile is not null);

    /// <summary>Whether the dream gems on the board already cover what their goal still needs.</summary>
    public bool IsHaveEnoughDreamGem()
        => GetTargetQuestItem((int)QuestType.QUEST_DREAM_GEM) is { } goal
           && Cells().Count(cell => cell.IsHaveDreamGem()) >= goal.GetLeftCont();

    /// <summary>Whether every dice face has been collected.</summary>
    public bool IsAllDiceCompeleted() => IsQuestCollectCompeleted((int)QuestType.QUEST_DICE);

    /// <summary>Once the fish goal is met, every barrel left on the board ends.</summary>
    public void CleanAllFishBucket()
    {
        if (!IsQuestCollectCompeleted((int)QuestType.QUEST_FISH_BARREL)) return;
        foreach (var cell in Cells().Where(cell => cell.IsHaveFishBucket()).ToList()) cell.CleanFishBucket();
    }

    /// <summary>Once every dice face is in, every dice left on the board ends.</summary>
    public void CleanAllDice()
    {
        if (!IsQuestCollectCompeleted((int)QuestType.QUEST_DICE)) return;
        foreach (var cell in Cells().Where(cell => cell.IsHaveDice()).ToList()) cell.CleanDice();
    }

    /// <summary>Every music box on the board ends.</summary>
    public void CleanAllMusicBox()
    {
        foreach (var cell in Cells().Where(cell => cell.IsHaveMusicBox()).ToList()) cell.CleanMusicBox();
    }

    /// <summary>
    /// Whether the notes on the board already cover what the music-box goal still needs; when they do, the music
    /// boxes end.
    /// </summary>
    public bool IsHaveEnoughNotes()
    {
        if (Cells().Count(cell => cell.IsHaveMusicNotes()) < GetQuestLeftNumByType((int)QuestType.QUEST_MUSIC_BOX))
            return false;
        CleanAllMusicBox();
        return true;
    }

    /// <summary>
    /// Picks up to <paramref name="count"/> cells that ice may cover and throws ice from <paramref name="startPos"/>
    /// to each; a cell is reserved while its ice flies, so two makers never pick the same one.
    /// </summary>
    public void SelectIceMakerTarget(int blockType, int count, Vector3 startPos)
    {
        var candidates = Scan(IsIceTarget);
        var chosen = new List<Int2>();
        while (chosen.Count < count && candidates.Count > 0)
        {
            var pick = candidates[RulesRandom.Next(candidates.Count)];
            candidates.Remove(pick);
            blockBoard.cellList[pick.X, pick.Y].m_isHaveMoveIceBlock = true;
            chosen.Add(pick);
        }
        var raise = blockType is >= 23 and <= 25 ? blockType - 22 : 0;
        foreach (var coord in chosen) ThrowIce(coord, startPos, raise);
    }

    /// <summary>Ice may land on a cell it can cover, or on a tile with no ice on its way and no thickest ice.</summary>
    static bool IsIceTarget(LevelCell cell, Grid? tile)
        => cell.CanCoveredWithIce()
           || tile is not null && !cell.m_isHaveMoveIceBlock && cell.GetBlockByType((int)BlockType.BLOCK_ICE_3) is null;

    void ThrowIce(Int2 coord, Vector3 startPos, int raise)
    {
        var target = GetPositionByCoord(coord);
        if (SpawnEffect(LevelEffects.FlyIce, startPos) is not { } flying)
        {
            LandIce(coord, raise);
            return;
        }
        flying.MoveTo(new Vector2(target.X, target.Y), 0.5f).SetEase(Ease.InOutQuad).OnComplete(() =>
        {
            flying.Destroy();
            LandIce(coord, raise);
        });
    }

    /// <summary>The ice lands: a new ice on the cell, or the ice there made thicker, if the cell still takes it.</summary>
    void LandIce(Int2 coord, int raise)
    {
        var cell = blockBoard.cellList[coord.X, coord.Y];
        cell.m_isHaveMoveIceBlock = false;
        if (IsIceTarget(cell, blockBoard._gridList[coord.X, coord.Y]))
        {
            if (cell.GetIce() is not LevelIce { IsPlayDeathAni: false } ice) cell.AddBlock(LevelBlockFactory.GetBlock((int)BlockType.BLOCK_ICE_1));
            else ice.Upgrade(raise);
        }
        SpawnEffect(LevelEffects.IceMakerCreateEff, GetPositionByCoord(coord));
    }

    /// <summary>Frees the listed cells of the multi-cell block that covered them.</summary>
    public void UnbindCell(List<Int2> coords)
    {
        foreach (var coord in coords)
            if (blockBoard.CellAt(coord) is { } cell) cell.bindBlock = null;
    }

    /// <summary>Starts the sweep over the cleared lines (0..7 rows, 8..15 columns), from the searched cells.</summary>
    public void ShowClearEffect(List<int> lines, List<Int2> cellsCoord)
        => this.StartRoutine(RoutineShowClearEffect(lines, cellsCoord));

    IEnumerator RoutineShowClearEffect(List<int> lines, List<Int2> cellsCoord)
        => _clear.Sweep(lines, cellsCoord, clearParticleEffectNode, tranUI);

    /// <summary>The board-cleared animations.</summary>
    public void ShowAllClear() => ClearPresentation.AllClear(this, aniAllClearBoard, aniAllClear);

    /// <summary>The praise and score label of a clear at a position.</summary>
    public void ShowScoreEffect(int lineCount, int score, Vector3 pos) => floatingEffect?.PlayEffect(lineCount, score, pos);

    /// <summary>The combo label of a streak at a position.</summary>
    public void ShowComboEffect(int combo, Vector3 pos)
    {
        if (steakEffect is null) return;
        steakEffect.Node.SetActive(true);
        steakEffect.PlayEffect(combo, pos);
    }

    /// <summary>The jolt of a clear of two or more lines.</summary>
    public void Shake() => _clear.Shake(tranUI);
}
