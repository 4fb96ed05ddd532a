/*
 * Lays out a fixed 8 by 8 board and runs the effects that its Kind selects. Open adds the
 * component to the UI node, and OnStart starts Run, which waits for the skins, calls Build once
 * and then performs each action from Plays at its time. Build creates the node layers and the
 * GridPool that the play methods reach through shared fields and GridPool.Instance, so it has to
 * come before them. Pooled effects arrive in callbacks, which start them on one of those layers.
 */
using System.Collections;
using System.Collections.Immutable;
using Quillmere.Game.BlockPuzzle.Cells;
using Quillmere.Game.BlockPuzzle.Props;
using Quillmere.Game.BlockPuzzle.Skins;
using Quillmere.Game.Framework;
using Quillmere.Game.UI.Look;
using Grid = Quillmere.Game.BlockPuzzle.Cells.Grid;

namespace Quillmere.Game.BlockPuzzle.Effects;

/// <summary>
/// A board in the middle of a game, dressed by the skins, over which one family of the board's effects plays, timed
/// so that a picture taken a second after opening catches it mid-play.
/// </summary>
public sealed class BoardEffectsSample : Component
{
    public enum Kind { Clear, Fill, Flights, Props, Fade }

    /// <summary>The sample board, row 0 at the top: a colour 1..6 per cell, '.' for empty.</summary>
    static readonly ImmutableArray<string> s_Board =
    [
        "..3.....",
        "..3..55.",
        "1133.55.",
        "1.4444..",
        "22222.26",
        "6..1.666",
        "6551.4.6",
        "65.1.44.",
    ];

    public Kind kind;

    /// <summary>
    /// The three layers are null until Build has run; only the plays and Place, which run during or
    /// after it, may use them.
    /// </summary>
    Node _board = null!;
    Node _effects = null!;
    Node _top = null!;
    /// <summary>
    /// The cells put on the board by Place. The tray's cells are left out, so clearing a line looks
    /// at board cells alone.
    /// </summary>
    readonly List<Grid> _blocks = [];

    /// <summary>
    /// The kind is set before the component is added, so it is in place by the time OnStart starts
    /// Run. The root then goes first among the UI node's children.
    /// </summary>
    public static void Open(Kind kind)
    {
        var root = new Node($"BoardEffects.{kind}").Fill();
        root.AddComponent(new BoardEffectsSample { kind = kind });
        GameManager.UI.Node.Add(root);
        root.SiblingIndex = 0;
    }

    protected override void OnStart() => this.StartRoutine(Run());

    IEnumerator Run()
    {
        GameManager.PlayerData.BGImageIndex = 2;
        var skins = SkinManager.Instance!;
        skins.Preload();
        // One block sprite and one board sprite stand for their skins: nothing is built until both
        // can be found, because the cells and the board frame are dressed during Build.
        yield return Wait.Until(() => skins.GetSkinByName(SkinPosition.MiniGameBlock, "normal1") is not null
            && skins.GetSkinByName(SkinPosition.MiniGameBoard, "notask_bg") is not null);
        Build();
        // The clock starts after Build, so loading and building don't use up the delays in Plays.
        var started = Runtime.Time.Elapsed;
        foreach (var (at, play) in Plays())
        {
            // Each time counts from the common start, not from the previous play. With 0.5 and
            // then 0.62, the second wait is 0.12 less whatever the first play took; if 0.65 has
            // already passed, the wait is negative and the play runs at once.
            var wait = at - (float)(Runtime.Time.Elapsed - started);
            if (wait > 0) yield return Wait.Seconds(wait);
            play();
        }
    }

    /// <summary>
    /// Order matters here: the pool gets its template, then Init, and only then do Place and Tray
    /// take cells from it. The skins are applied last, once the background and the board part are
    /// attached.
    /// </summary>
    void Build()
    {
        var bg = new Node("Bg") { Size = new(1080, 1920) };
        var bgImage = new Picture { HitTarget = false };
        bg.With(bgImage);
        Node.Add(new Node("Background", bg).Fill().With(new MiniGameBg { bgImage = bgImage }));

        var frame = new Node("Frame") { Size = new(1000, 1000), Position = new(0, 60) };
        var frameImage = new Picture { Mode = PictureMode.Sliced, HitTarget = false };
        frame.With(frameImage);
        var cells = new Node("Board") { Size = new(944, 944) };
        for (var i = 0; i < 64; i++)
        {
            // The index runs along the rows: 29 gives 29 / 8 = row 3 and 29 % 8 = column 5.
            var centre = BoardPart.GetPosByCoords(i / 8, i % 8);
            cells.Add(new Node($"Image ({i})") { Size = new(Grid.CellSize, Grid.CellSize), Position = new(centre.X, centre.Y) }
                .With(new Picture { HitTarget = false }));
        }
        // Blocks and effects have the same size and parent as the cell backgrounds, so one
        // position from GetPosByCoords means the same spot in all three.
        _board = new Node("Blocks") { Size = new(944, 944) };
        _effects = new Node("Effects") { Size = new(944, 944) };
        frame.Add(cells).Add(_board).Add(_effects);
        var part = new BoardPart { boardBg = frameImage, boardCellsParent = cells, effectNode = _effects };
        frame.AddComponent(part);
        Node.Add(frame);

        var pool = new GridPool { gridTemplate = Grid.Create() };
        Node.Add(new Node("GridPool").With(pool));
        pool.Init();
        pool.blockNodes = [_board];
        // A digit becomes its colour number, '5' giving 5; a '.' fails the pattern and its cell
        // stays empty.
        for (var row = 0; row < 8; row++)
            for (var column = 0; column < 8; column++)
                if (s_Board[row][column] is >= '1' and <= '6' and var c) Place(pool, row, column, c - '0');

        var score = IncreaseScore.Create();
        score.Position = new(0, 720);
        Node.Add(score);
        score.GetComponent<IncreaseScore>()!.scoreTxt.Text = "1280";
        var best = Kit.Text("Block.Best", Styles.Caption with { Size = 40 }, new Vector2(400, 60), "Best");
        best.Position = new(0, 820);
        Node.Add(best);

        Tray(pool);
        // Added after the board, the score and the tray, so that what plays here lies over them.
        _top = new Node("Top") { Size = new(1080, 1920) };
        Node.Add(_top);
        Node.GetComponentInChildren<MiniGameBg>()?.ChangeSkin();
        part.ChangeSkin();
    }

    /// <summary>
    /// Takes a cell from the pool and moves it under the board layer before setting its position,
    /// which is relative to that parent. The cell is also recorded in _blocks for ClearPlays.
    /// </summary>
    void Place(GridPool pool, int row, int column, int colour)
    {
        var grid = pool.Get();
        grid.Node.SetParent(_board, keepWorld: false);
        var centre = BoardPart.GetPosByCoords(row, column);
        grid.Node.Position = new(centre.X, centre.Y);
        grid.SetNormal(colour);
        _blocks.Add(grid);
    }

    /// <summary>Three pieces waiting under the board.</summary>
    void Tray(GridPool pool)
    {
        (int Row, int Column)[][] shapes =
        [
            [(0, 0), (0, 1), (1, 0), (1, 1)],
            [(0, 0), (1, 0), (2, 0), (2, 1)],
            [(0, 0), (0, 1), (0, 2)],
        ];
        int[] colours = [2, 5, 3];
        for (var p = 0; p < shapes.Length; p++)
        {
            // The three pieces stand at x -330, 0 and 330.
            var piece = new Node($"Piece{p}") { Position = new((p - 1) * 330, -700), Scale = new(0.55f) };
            Node.Add(piece);
            var rows = shapes[p].Max(c => c.Row) + 1;
            var columns = shapes[p].Max(c => c.Column) + 1;
            foreach (var (row, column) in shapes[p])
            {
                var grid = pool.Get();
                grid.Node.SetParent(piece, keepWorld: false);
                // Centres the shape on its piece node; y is reversed because rows count downwards.
                // In the second shape, 3 rows by 2 columns, cell (2, 1) lands half a cell to the
                // right and one cell below the centre.
                grid.Node.Position = new((column - (columns - 1) / 2f) * Grid.CellSize, ((rows - 1) / 2f - row) * Grid.CellSize);
                grid.SetNormal(colours[p]);
            }
        }
    }

    /// <summary>
    /// Times are seconds after Build and must be listed in ascending order, since Run takes them
    /// one after another. Fade has no arm of its own and falls to the last one, as would any kind
    /// added without an arm.
    /// </summary>
    IEnumerable<(float At, Action Play)> Plays() => kind switch
    {
        Kind.Clear => ClearPlays(),
        Kind.Fill => [(0.8f, FillPlay)],
        Kind.Flights => [(0.05f, CoinPlay), (0.3f, ItemPlay)],
        Kind.Props => [(0, PropsPlay)],
        _ => [(0.74f, FadePlay)],
    };

    IEnumerable<(float, Action)> ClearPlays()
    {
        yield return (0.5f, () =>
        {
            // Row 4 and column 3 complete together: their cells light before they go.
            foreach (var grid in _blocks)
            {
                // A cell belongs to row 4 if its y matches, or to column 3 if its x does; the
                // tolerance of 1 avoids comparing floats exactly. Matching cells are only hidden
                // and remain in _blocks.
                var p = grid.Node.Position;
                if (Math.Abs(p.Y - BoardPart.GetPosByCoords(4, 0).Y) < 1 || Math.Abs(p.X - BoardPart.GetPosByCoords(0, 3).X) < 1)
                    grid.Node.SetActive(false);
            }
            Sweep(new SKColor(255, 92, 120), 4, 5);
            // Line numbers put the columns after the eight rows, so 8 + 3 is column 3, while the 4
            // above is row 4.
            Sweep(new SKColor(80, 200, 255), 8 + 3, 4);
        }
        );
        yield return (0.62f, () =>
        {
            var combo = ComboEffect.Create();
            _top.Add(combo);
            combo.GetComponent<ComboEffect>()!.PlayEffect(3, new Vector3(250, 330, 0));
        }
        );
        yield return (0.68f, () =>
        {
            var label = FloatingEffect.Create();
            _top.Add(label);
            label.GetComponent<FloatingEffect>()!.PlayEffect(3, 60, new Vector3(-60, 180, 0));
        }
        );
    }

    /// <summary>
    /// If the pool hands back null, the whole call chain is skipped and no sweep plays.
    /// </summary>
    void Sweep(SKColor colour, int line, int from)
        => PoolManager.Instance!.Pop(PuzzleTemplates.ClearParticle, node =>
            node?.GetComponent<ClearParticleEffect>()!.PlayAni(colour, _effects, line, from));

    void FillPlay()
    {
        var pool = GridPool.Instance!;
        (int Row, int Column)[] dropped = [(5, 1), (5, 2), (6, 2), (7, 2)];
        foreach (var (row, column) in dropped) Place(pool, row, column, 4);
        // The cells are placed first, then animated. These vectors hold board coordinates, not
        // positions: X is the row and Y the column, so (7, 2) means row 7, column 2.
        GetPart().PlayDropAni([.. dropped.Select(c => new Vector2(c.Row, c.Column))]);
    }

    BoardPart GetPart() => Node.GetComponentInChildren<BoardPart>()!;

    void CoinPlay()
    {
        var counter = Kit.Counter("BlockPuzzle[CoinSmall]", "1450", "CoinBar", 260);
        counter.Position = new(-330, 860);
        _top.Add(counter);
        // The counter is already in the tree when the coins get it as their target. Inside the
        // callback the node is given its parent before its position, because the position is
        // relative to _top.
        PoolManager.Instance!.Pop(PuzzleTemplates.Coin, node =>
        {
            if (node is null) return;
            node.SetParent(_top, keepWorld: false);
            node.Position = new(-60, 200);
            node.GetComponent<CoinFly>()!.PlayAni(null, counter, 70);
        });
    }

    void ItemPlay()
    {
        var button = Kit.Picture("BlockPuzzle[ActivityWeekly]", new Vector2(130), "Weekly");
        button.Position = new(400, 860);
        _top.Add(button);
        // Follows the same steps as CoinPlay, with the weekly button as the target.
        PoolManager.Instance!.Pop(PuzzleTemplates.ActiveItem, node =>
        {
            if (node is null) return;
            node.SetParent(_top, keepWorld: false);
            node.Position = new(220, -100);
            node.GetComponent<ActiveItemFly>()!.PlayAni(null, button, 12);
        });
    }

    void PropsPlay()
    {
        var rotate = RotatePanel.Create();
        rotate.Position = new(-420, -480);
        var change = ChangeGroupPanel.Create();
        change.Position = new(420, -480);
        _top.Add(rotate).Add(change);
        // The counts are refreshed only after both panels have joined the tree.
        rotate.GetComponent<RotatePanel>()!.RefreshPropCount();
        change.GetComponent<ChangeGroupPanel>()!.RefreshPropCount();

        (Data.Items.TotalItemType Kind, int Count, float X)[] items =
            [(Data.Items.TotalItemType.Coin, 50, -200), (Data.Items.TotalItemType.Star, 3, 0), (Data.Items.TotalItemType.Coin, 120, 200)];
        foreach (var (itemKind, count, x) in items)
            PoolManager.Instance!.Pop(PuzzleTemplates.Prop, node =>
            {
                if (node is null) return;
                node.SetParent(_top, keepWorld: false);
                node.Position = new(x, 250);
                var item = node.GetComponent<PropItem>()!;
                item.Init(PropItem.PropDetail.New(itemKind, count), 0.9f);
                // Of the three items only the 120 coins exceed 100 and change their image; the 50
                // coins keep the one from Init.
                if (count > 100) item.ChangeCoinImage();
            });

        // The marks of the only place the dragged piece fits.
        foreach (var (row, column) in (ReadOnlySpan<(int, int)>)[(0, 0), (0, 1), (1, 0), (1, 1)])
        {
            // The four hints cover the empty two-by-two corner at the top left, the same shape as
            // the first piece in the tray.
            var hint = DropHint.Create();
            _effects.Add(hint);
            var centre = BoardPart.GetPosByCoords(row, column);
            hint.Position = new(centre.X, centre.Y);
            hint.GetComponent<DropHint>()!.ShowSelf();
        }
    }

    /// <summary>
    /// The fade is a form of its own, shown by the UI manager rather than placed on _top. The
    /// callback receives it as a general form, hence the cast.
    /// </summary>
    void FadePlay() => GameManager.UI.ShowUIForm<FadeInOut>(form => ((FadeInOut)form).FadeToPureBlack(null));
}
