using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Download;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.ObjectPool;
using Quillmere.Game.Framework.Resource;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.Framework.Tasks;
using Quillmere.Game.Tests.Framework;
using Quillmere.Game.UI.Widgets;
using Quillmere.Game.UI.Widgets.Scroll;

namespace Quillmere.Game.Tests.UI.Widgets.Scroll;

/// <summary>
/// A game with what pooled rows need (events, timers, downloads, resources, pools and sound) and a scroll area
/// 600 × 1000 over rows of 100 from the template "Row", whose owner forwards its update every frame. The pass
/// sound lasts long enough that every play of a rank move is still heard at its end.
/// </summary>
sealed class ScrollGame : IDisposable
{
    const string LongPing = "length 6\nlayer sine\n  note A5\n  hold 6\n  envelope 0 0 1 0\n";
    public const float RowHeight = 100;

    public ScrollGame()
    {
        Framework = new FrameworkGame(
            new Dictionary<string, string> { [$"sound/{ScrollArea.PassSound}.sound"] = LongPing }, time: Clock);
        Runtime.Assets.RegisterTemplate("Row", () =>
        {
            Made++;
            return new Node("Row") { Size = new(560, RowHeight) };
        });
        Runtime.Assets.Sounds.GetNow(ScrollArea.PassSound);
        Framework.AddRoot(new EventComponent(), new TaskComponent(), new DownloadComponent(),
            new ResourceComponent(), new ObjectPoolComponent(), new SoundComponent());
        Panel = new Node("Panel") { Size = new(600, 1000) };
        var node = ScrollArea.Create(RowHeight);
        Area = node.GetComponent<ScrollArea>()!;
        Panel.Add(node);
        Panel.AddComponent(new Owner(Area));
        Runtime.Root.Add(Panel);
        Step();
    }

    public FrameworkGame Framework { get; }
    public TestClock Clock { get; } = new(new DateTime(2026, 3, 4, 10, 0, 0));
    public Runtime Runtime => Framework.Runtime;
    public Node Panel { get; }
    public ScrollArea Area { get; }
    public ScrollView View => Area.scrollRect!;
    public Node Content => Area.content!;
    public List<TestRow> Rows { get; } = [];
    public List<ScrollColumn> Spawned { get; } = [];

    /// <summary>Row objects made from the template so far.</summary>
    public int Made { get; private set; }

    public IObjectPool<ColumnObject>? Pool => GameManager.ObjectPool.GetObjectPool<ColumnObject>(TestRow.PoolName);

    /// <summary>Adds <paramref name="count"/> rows named by their number, initialises the area and lets them come.</summary>
    public ScrollGame Fill(int count, int current = 0, Action<ScrollArea>? setup = null)
    {
        for (var i = 0; i < count; i++) Add();
        Area.currentIndex = current;
        setup?.Invoke(Area);
        Area.OnInit(Panel);
        Area.OnSpawnAction += Spawned.Add;
        Step(3);
        return this;
    }

    public TestRow Add(float height = RowHeight, bool last = true, bool refresh = false)
    {
        var row = new TestRow(Area, $"R{Rows.Count}", height) { index = Area.Count };
        Rows.Add(row);
        if (last) Area.AddColumnLast(row, refresh);
        return row;
    }

    /// <summary>The rows in the area's order, by their names.</summary>
    public IEnumerable<string> Order() => Area.GetColumns("Row").Cast<TestRow>().Select(r => r.Name);

    public void Step(int frames = 1) => Framework.Step(frames);

    public void Seconds(float seconds) => Step((int)MathF.Ceiling(seconds * Runtime.UpdatesPerSecond - 1e-3f));

    /// <summary>A finger drags the list from the viewport's centre by <paramref name="by"/>, a step a frame.</summary>
    public void Drag(Vector2 by, int steps = 8)
    {
        var from = Area.viewport!.WorldPosition;
        var input = Runtime.Input;
        input.Press(from);
        Step();
        for (var i = 1; i <= steps; i++)
        {
            input.Move(from + by * (i / (float)steps));
            Step();
        }
        input.Release(from + by);
        Step();
    }

    /// <summary>Whether the row's object overlaps the viewport.</summary>
    public bool InSight(TestRow row) => row.instance is { } node && Area.viewport!.WorldRect.Overlaps(node.WorldRect);

    public void Dispose() => Framework.Dispose();

    sealed class Owner(ScrollArea area) : Component
    {
        protected override void OnFrame() => area.OnUpdate(Runtime.Time.Delta, Runtime.Time.UnscaledDelta);
    }
}

/// <summary>
/// A row kind as the features write theirs: its object comes from the pool "RowPool" and shows its name; it counts
/// refreshes, and a stuck row never obtains an object.
/// </summary>
sealed class TestRow : ScrollColumn
{
    public const string PoolName = "RowPool";
    readonly ColumnSpawner spawner = new(PoolName);

    public TestRow(ScrollArea area, string name, float rowHeight)
    {
        scrollArea = area;
        height = rowHeight;
        columnName = "Row";
        Name = name;
        id = name;
    }

    public string Name { get; }
    public bool Stuck { get; set; }
    public bool Incomplete { get; set; }
    public int Refreshes { get; private set; }
    public int Reports { get; private set; }

    /// <summary>The label its object shows: its name and the rank it stands at.</summary>
    public string? Shown => instance?.Find("Label") is { ChildCount: > 0 } label ? label.GetChild(0).Name : null;

    public override void Spawn(Action<bool> callback)
    {
        if (Stuck) return;
        spawner.Spawn(this, ColumnName, scrollArea!.content!, Show, obtained =>
        {
            Reports++;
            callback(obtained);
        });
    }

    void Show(Node node)
    {
        node.Find("Label")?.Destroy();
        node.Add(new Node("Label").Add(new Node($"{Name}#{index + 1}")));
    }

    public bool Spawning() => spawner.IsSpawning;

    public override void Unspawn() => spawner.Unspawn(this);

    public override void Release() => spawner.Unspawn(this);

    public override float Refresh()
    {
        Refreshes++;
        if (instance is { } node) Show(node);
        return 0;
    }

    public override bool CheckSpawnComplete() => !Incomplete;
}
