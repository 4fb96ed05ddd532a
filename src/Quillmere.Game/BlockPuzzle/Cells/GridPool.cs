using Quillmere.Engine.Assets;
using Quillmere.Game.BlockPuzzle.Skins;

namespace Quillmere.Game.BlockPuzzle.Cells;

/// <summary>
/// The one pool of cell views of both puzzle modes, filled up front so that dealing and reloading a board make no
/// node during play; it also answers the cell sprites of the current block set.
/// </summary>
public sealed class GridPool : Component, ISkinChangeable
{
    public const int InitSize = 100;

    /// <summary>The pool of the running game, or null when none is alive.</summary>
    sealed class Current
    {
        public GridPool? Pool;
    }

    public static GridPool? Instance
    {
        get
        {
            var pool = Runtime.Current.ServiceOrNew<Current>().Pool;
            return pool is { IsDestroyed: false } ? pool : null;
        }
        private set => Runtime.Current.ServiceOrNew<Current>().Pool = value;
    }

    /// <summary>The cell template, copied for every new view.</summary>
    public Node gridTemplate = null!;

    Queue<Grid> _pool = new(InitSize);

    /// <summary>The nodes whose cell views are re-skinned on a skin change.</summary>
    public Node[] blockNodes = [];

    public int SkinCount { get; set; } = 6;

    public int IdleCount => _pool.Count;

    protected override void OnWake()
    {
        if (Instance is { } live && live != this)
        {
            Node.Destroy();
            return;
        }
        Instance = this;
    }

    protected override void OnCopied() => _pool = new Queue<Grid>(InitSize);

    protected override void OnEnabled() => SkinManager.Alive?.SubscribeSkinChangeEvent(this);

    protected override void OnDisabled() => SkinManager.Alive?.UnSubscribeSkinChangeEvent(this);

    protected override void OnDestroyed()
    {
        Clear();
        if (Instance == this) Instance = null;
    }

    public void Init()
    {
        for (var i = 0; i < InitSize; i++) _pool.Enqueue(CreateGrid());
    }

    public Grid CreateGrid()
    {
        var node = gridTemplate.Copy();
        node.SetActive(false);
        Node.Add(node);
        node.Position = Vector2.Zero;
        return node.GetComponent<Grid>()!;
    }

    public Grid Get()
    {
        Grid grid;
        do grid = _pool.Count > 0 ? _pool.Dequeue() : CreateGrid();
        while (grid.IsDestroyed);
        grid.Node.SetActive(true);
        grid.SetShadow(false);
        return grid;
    }

    public void Put(Grid? grid)
    {
        if (grid is null || grid.IsDestroyed) return;
        grid.Node.SetActive(false);
        grid.Node.SetParent(Node, keepWorld: false);
        _pool.Enqueue(grid);
    }

    public void Clear()
    {
        while (_pool.Count > 0) _pool.Dequeue().Node.Destroy();
    }

    public Sprite? GetNormalStateSpriteByIndex(int idx) => BlockSprite($"normal{idx}");
    public Sprite? GetHighLightStateSpriteByIndex(int idx) => BlockSprite($"high{idx}");
    public Sprite? GetGrayStateSpriteByIndex(int idx) => BlockSprite("gray");

    static Sprite? BlockSprite(string name)
        => SkinManager.Alive?.GetSkinByName(SkinPosition.MiniGameBlock, name);

    public void ChangeSkin()
    {
        foreach (var holder in blockNodes)
        {
            if (holder is null || holder.IsDestroyed) continue;
            foreach (var grid in holder.GetComponentsInChildren<Grid>())
                if (grid.Node.ActiveInHierarchy) grid.ChangeGridSprite(this);
        }
    }
}
