/*
 * Checks the rules by which a ladybug appears on the tile board, is collected or flies away. Setup
 * builds a game with event and task components and a view, and the tests send match, fill, win and
 * board events to the manager. The manager keeps the chosen position and a count of matches, while
 * the collected number lives in the task component. The last test calls the handlers of the
 * ladder's own task manager directly, and it adds to that same collected number.
 */
using Quillmere.Game.Activities.Ladder;
using Quillmere.Game.Activities.Ladybug;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.Tasks;
using Quillmere.Game.Tests.Framework;

namespace Quillmere.Game.Tests.Activities.Ladybug;

public class LadybugActivityManagerTests
{
    /// <summary>
    /// The value ChooseIndex holds while no ladybug is waiting.
    /// </summary>
    const int None = LadybugActivityManager.chooseDefaultIndex;

    sealed class Setup : IDisposable
    {
        public readonly FrameworkGame Game;
        public readonly LadybugActivityManager Manager = new();
        public readonly LadybugParent View;

        /// <summary>
        /// Without a config the content has no ladybug file, and the tests then rely on the default
        /// tuning. OnInit comes last, once the event and task components are in place and have had
        /// a frame.
        /// </summary>
        public Setup(string? config = null)
        {
            var content = new Dictionary<string, string>();
            if (config is not null) content["config/LadybugConfig.json"] = config;
            Game = new FrameworkGame(content);
            Game.AddRoot(new EventComponent(), new TaskComponent());
            Game.Step();
            var view = new Node("Ladybugs");
            View = new LadybugParent { ladybug = new Node("Ladybug"), flower = new Node("Flower"), collectText = new Label("") };
            view.With(View);
            Game.Runtime.Root.Add(view);
            Manager.OnInit();
        }

        /// <summary>
        /// Delivers the event at once, so a test can assert on the manager in the next statement
        /// without stepping the game.
        /// </summary>
        public void Raise(CommonEventType type, params object[] args)
            => GameManager.Event.FireNow(this, CommonEventArgs.Create(type, args));

        public int Collected => GameManager.Task.GetTargetCollectNum(TaskTarget.CollectLadybug);

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void The_second_match_with_few_tiles_left_places_a_ladybug_and_filling_its_position_collects_it()
    {
        using var setup = new Setup();
        var manager = setup.Manager;
        manager.LadybugParent = setup.View;

        // With the default tuning a match counts when three tiles are left but not when four are,
        // and the second counted match places the ladybug and sets the count back to 0.
        setup.Raise(CommonEventType.TileMatch, 3);
        Assert.Equal((None, 1), (manager.ChooseIndex, manager.RecordMatchTime));
        // Too many tiles left: the count stays and no ladybug comes.
        setup.Raise(CommonEventType.TileMatch, 4);
        Assert.Equal((None, 1), (manager.ChooseIndex, manager.RecordMatchTime));
        setup.Raise(CommonEventType.TileMatch, 3);
        var chosen = manager.ChooseIndex;
        Assert.InRange(chosen, 4, 6);
        Assert.Equal(0, manager.RecordMatchTime);

        // While it waits, matches change nothing, and neither does filling another position.
        setup.Raise(CommonEventType.TileMatch, 1);
        setup.Raise(CommonEventType.TileMatch, 1);
        setup.Raise(CommonEventType.TilePosFill, chosen);
        Assert.Equal((chosen, 0, 0), (manager.ChooseIndex, manager.RecordMatchTime, setup.Collected));

        // Fill events number positions from 1 while ChooseIndex starts at 0, so index 4 is
        // collected by filling position 5. That is why the event with chosen itself changed
        // nothing above.
        setup.Raise(CommonEventType.TilePosFill, chosen + 1);
        Assert.Equal((None, 1), (manager.ChooseIndex, setup.Collected));
        // The ladybug hops to the rose; a moment later it is gone and the counter shows it.
        setup.Game.Step(40);
        Assert.Equal((false, "1"), (setup.View.ladybug!.ActiveSelf, setup.View.collectText!.Text));
        Assert.Empty(setup.Game.Log.Errors);
    }

    [Fact]
    public void A_win_lets_a_waiting_ladybug_fly_away_and_without_one_does_nothing()
    {
        // The range is numbered from 1 and excludes its upper end, so [2, 3] leaves position 2,
        // which is index 1.
        using var setup = new Setup("""{ "showNewBugRange": [2, 3], "showNewBugNeedMatch": 1, "showNewBugLeftTile": 10 }""");
        var manager = setup.Manager;
        manager.LadybugParent = setup.View;
        setup.Raise(CommonEventType.GameWin);
        Assert.Equal(None, manager.ChooseIndex);

        // This tuning: one match is enough, and the only position is the second (index 1).
        setup.Raise(CommonEventType.TileMatch, 9);
        Assert.Equal(1, manager.ChooseIndex);
        setup.Raise(CommonEventType.GameWin);
        // The choice is dropped as soon as the win arrives; the flight itself takes further frames
        // and ends at the position checked below.
        Assert.Equal(None, manager.ChooseIndex);
        setup.Game.Step(40);
        Assert.Equal(new Vector2(700, 230), setup.View.ladybug!.Position);
        // Position 2 would have collected index 1, but the ladybug that flew away no longer
        // counts.
        setup.Raise(CommonEventType.TilePosFill, 2);
        Assert.Equal(0, setup.Collected);
    }

    [Fact]
    public void Without_a_view_no_ladybug_comes_and_entering_the_board_removes_the_view()
    {
        using var setup = new Setup();
        var manager = setup.Manager;
        setup.Raise(CommonEventType.TileMatch, 0);
        setup.Raise(CommonEventType.TileMatch, 0);
        // The first match is counted even without a view; the second neither places a ladybug nor
        // moves the count on.
        Assert.Equal((None, 1), (manager.ChooseIndex, manager.RecordMatchTime));

        manager.LadybugParent = setup.View;
        setup.Raise(CommonEventType.EnterTileMatchPanel);
        // The node's destruction is checked after a frame has run.
        setup.Game.Step();
        Assert.Null(manager.LadybugParent);
        Assert.True(setup.View.Node.IsDestroyed);
    }

    [Fact]
    public void A_reset_stops_listening_and_clearing_forgets_the_ladybug_and_the_collected_count()
    {
        using var setup = new Setup();
        var manager = setup.Manager;
        manager.LadybugParent = setup.View;
        setup.Raise(CommonEventType.TileMatch, 0);
        setup.Raise(CommonEventType.TileMatch, 0);
        // Gives the collected count a value other than 0, so that Clear has something to remove
        // there as well as the waiting ladybug.
        GameManager.Task.AddTargetCollection(TaskTarget.CollectLadybug, 2);
        manager.Clear();
        Assert.Equal((None, 0, 0), (manager.ChooseIndex, manager.RecordMatchTime, setup.Collected));

        manager.OnReset();
        setup.Raise(CommonEventType.TileMatch, 0);
        setup.Raise(CommonEventType.TileMatch, 0);
        // A manager still listening would show a count of 1 here, as it does without a view; 0
        // shows the matches no longer reach it.
        Assert.Equal((None, 0), (manager.ChooseIndex, manager.RecordMatchTime));
        Assert.Equal((false, TaskTarget.CollectLadybug, true), (manager.IsOpen, manager.GetTaskTarget(),
            manager.ActivityIsOpen));
    }

    [Fact]
    public void The_ladders_own_ladybug_follows_the_same_rules_and_keeps_its_view_on_a_new_board()
    {
        using var setup = new Setup();
        var ladder = new ClimbBeanstalkTaskManager { ladybugParent = setup.View };
        CommonEventArgs Event(CommonEventType type, params object[] args) => CommonEventArgs.Create(type, args);

        // The handlers are called directly, so no event goes out and setup.Manager takes no part.
        ladder.OnTileMatchDestroy(this, Event(CommonEventType.TileMatch, 3));
        ladder.OnTileMatchDestroy(this, Event(CommonEventType.TileMatch, 3));
        var chosen = ladder.chooseIndex;
        Assert.InRange(chosen, 4, 6);
        ladder.OnEnterTileMatchPanel(this, Event(CommonEventType.EnterTileMatchPanel));
        // The manager above drops and destroys its view on this event, whereas the ladder must
        // keep the same object.
        Assert.Same(setup.View, ladder.ladybugParent);

        ladder.OnTilePosFill(this, Event(CommonEventType.TilePosFill, chosen + 1));
        Assert.Equal((None, 1), (ladder.chooseIndex, setup.Collected));
        ladder.Clear();
        ladder.ShowLadybugInGame(false);
        Assert.Equal((0, null), (setup.Collected, ladder.ladybugParent));
    }
}
