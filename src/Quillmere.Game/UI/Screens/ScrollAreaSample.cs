/*
 * Shows a league table in a pooled scroll area and moves the player's row up it on each press of
 * Play. Open registers the row template and attaches the sample to its layout; OnStart then makes
 * the players, gives each a RowColumn and initialises the area, which OnFrame drives from then on.
 * A column holds its place in index and its Player, while its node comes and goes through the
 * spawner. OnPlay changes the score first and then has the area animate the move, with the button
 * disabled until the callback.
 */
using System.Collections.Immutable;
using System.Globalization;
using Quillmere.Game.UI.Widgets.Scroll;

namespace Quillmere.Game.UI.Screens;

/// <summary>
/// A scroll area on its own: a league table of thirty players in pooled rows, with the player's own row lit. Play
/// stands in for a won game: the player's row climbs five places past the others, the view following it.
/// </summary>
public sealed partial class ScrollAreaSample : Component
{
    const string RowTemplate = "ScrollAreaSampleRow";
    const string RowPool = "ScrollAreaSamplePool";
    const float RowHeight = 160;
    const int Climb = 5;

    sealed record Player(string Name, string Portrait, bool Self)
    {
        /// <summary>
        /// Settable because a climb raises it; the column keeps the same Player object, so its next
        /// Show reads the new figure.
        /// </summary>
        public int Score { get; set; }
    }

    static readonly ImmutableArray<string> s_Names =
    [
        "Mia", "Kenji", "Lucía", "Oskar", "Amara", "Noah", "Priya", "Élodie", "Mateo", "Hana", "Yusuf", "Freya",
        "Leo", "Sofia", "Arjun", "Ingrid", "Tomás", "Zara", "Emil", "Nadia", "Jonas", "Aiko", "Rafael", "Leila",
        "Finn", "Chloé", "Dmitri", "Maya", "Oliver",
    ];

    static readonly ImmutableArray<string> s_Portraits = ["purple", "red", "green", "blue", "orange", "teal", "pink"];

    /// <summary>Where the player stands before the first climb, counted from 0.</summary>
    const int OwnStart = 16;

    ScrollArea _area = null!;
    Node _list = null!;
    Button _play = null!;
    /// <summary>
    /// Stays in the order built, so after a climb a row must be looked up by its index field, not
    /// by its position here.
    /// </summary>
    readonly List<RowColumn> _rows = [];

    /// <summary>Opens over the game's services, whose pools the rows come from.</summary>
    public static void Open()
    {
        // Must be registered before the area spawns rows, since each column asks for its node by
        // this name.
        Runtime.Current.Assets.RegisterTemplate(RowTemplate, Row);
        var sample = new ScrollAreaSample();
        Runtime.Current.Root.Add(Layout(sample).With(sample));
    }

    protected override void OnStart()
    {
        var players = new List<Player>();
        var score = 4820;
        // Runs one step past the names to make room for the player: 29 names give 30 rows.
        for (var i = 0; i <= s_Names.Length; i++)
        {
            var self = i == OwnStart;
            // Rows below the player's step back by one so that no name is skipped: row 15 is
            // Ingrid, row 16 is You, and row 17 takes name 16, Tomás.
            var name = self ? "You" : s_Names[i < OwnStart ? i : i - 1];
            players.Add(new Player(name, s_Portraits[i % s_Portraits.Length], self) { Score = score });
            // Each drop lies between 37 and 107, so scores fall strictly down the table: 4820,
            // 4783, 4693, 4621.
            score -= 37 + i * 53 % 71;
        }
        for (var i = 0; i < players.Count; i++)
        {
            var row = new RowColumn(_area, players[i], RowHeight) { index = i };
            _rows.Add(row);
            _area.AddColumnLast(row, false);
        }
        // Set before OnInit, so the area already has the player's row as its current index when it
        // initialises.
        _area.currentIndex = OwnStart;
        _area.OnInit(_list);
        _play.Clicked += OnPlay;
    }

    protected override void OnFrame() => _area.OnUpdate(Runtime.Time.Delta, Runtime.Time.UnscaledDelta);

    void OnPlay()
    {
        var own = _rows.Find(r => r.Player.Self)!;
        // A press does nothing while a move is running or once the player leads.
        if (_area.IsShowingAnim || own.index == 0) return;
        // Clamped at the top, so the climbs go from index 16 to 11, 6, 1 and then 0.
        var target = Math.Max(0, own.index - Climb);
        var passed = _rows.Find(r => r.index == target)!;
        // Neighbours start at least 37 apart, so 25 more than the passed row still stays below the
        // row above it.
        own.Player.Score = passed.Player.Score + 25;
        _play.Interactable = false;
        _area.DoPanelMove(own.index, target, () => _play.Interactable = true);
    }

    /// <summary>One place of the table: its row object comes from the pool while it is near the view.</summary>
    sealed class RowColumn : ScrollColumn
    {
        readonly ColumnSpawner spawner = new(RowPool);

        public RowColumn(ScrollArea area, Player player, float rowHeight)
        {
            scrollArea = area;
            Player = player;
            height = rowHeight;
            columnName = RowTemplate;
        }

        public Player Player { get; }

        public override void Spawn(Action<bool> callback)
            => spawner.Spawn(this, ColumnName, scrollArea!.content!, Show, callback);

        public override void Unspawn() => spawner.Unspawn(this);

        public override void Release() => spawner.Unspawn(this);

        /// <summary>
        /// Refills the node only while the column has one; a column without a node is filled by
        /// Show when it next spawns.
        /// </summary>
        public override float Refresh()
        {
            if (instance is { } node) Show(node);
            return 0;
        }

        /// <summary>
        /// A pooled node may last have shown another player, so whatever differs between rows is
        /// set again here, including the parts to hide. The medal's picture is the exception: it is
        /// left alone below third place, where the medal is hidden.
        /// </summary>
        void Show(Node node)
        {
            var rank = index + 1;
            node.Find("Card")!.SetActive(!Player.Self);
            node.Find("Lit")!.SetActive(Player.Self);
            var medal = node.Find("Medal")!;
            medal.SetActive(rank <= 3);
            if (rank <= 3) medal.GetComponent<Picture>()!.Address = $"Widgets[RankMedal@{MedalTone(rank)}]";
            var number = node.Find("Rank")!.GetComponent<Label>()!;
            number.Text = rank.ToString(CultureInfo.InvariantCulture);
            number.Style = RankStyle(rank, Player.Self);
            node.Find("Portrait")!.GetComponent<Picture>()!.Address = $"Widgets[Portrait@{Player.Portrait}]";
            var name = node.Find("Name")!.GetComponent<Label>()!;
            name.Text = Player.Name;
            name.Style = NameStyle(Player.Self);
            var points = node.Find("Score")!.GetComponent<Label>()!;
            points.Text = Player.Score.ToString("N0", CultureInfo.InvariantCulture);
            points.Style = NameStyle(Player.Self, TextAlign.Right);
        }

        /// <summary>
        /// Called only for ranks 1 to 3, so the default case is third place.
        /// </summary>
        static string MedalTone(int rank) => rank switch { 1 => "yellow", 2 => "grey", _ => "orange" };
    }
}
