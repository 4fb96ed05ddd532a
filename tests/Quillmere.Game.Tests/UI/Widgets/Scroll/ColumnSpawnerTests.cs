/*
 * Checks how a row obtains its object from the shared pool through a ColumnSpawner and gives it
 * back, including when the row or the pool goes away in between. A spawn request is answered some
 * frames later, so the tests step the game between asking and checking. What they compare is the
 * reports passed to the callback, the row's instance, the number of objects made and the pool's
 * counts.
 */
using Quillmere.Game.Framework;

namespace Quillmere.Game.Tests.UI.Widgets.Scroll;

public sealed class ColumnSpawnerTests
{
    static (TestRow Row, List<bool> Reports) Row(ScrollGame game)
    {
        var row = new TestRow(game.Area, "Lone", ScrollGame.RowHeight);
        return (row, []);
    }

    [Fact]
    public void A_row_asks_once_and_reports_false_once_it_has_its_object()
    {
        using var game = new ScrollGame();
        var (row, reports) = Row(game);

        // The second request arrives while the first is still pending, so together they yield one
        // report and one object.
        row.Spawn(reports.Add);
        row.Spawn(reports.Add);
        Assert.Empty(reports);
        game.Step(3);
        Assert.Equal([true], reports);
        var node = row.instance!;
        Assert.Same(game.Content, node.Parent);

        // A row that already holds its object answers at once, without a step, and passes false
        // because nothing new was obtained.
        row.Spawn(reports.Add);
        Assert.Equal([true, false], reports);
        Assert.Same(node, row.instance);
        Assert.Equal(1, game.Made);

        row.Unspawn();
        // Giving back twice must not return the object twice: the pool still counts one object,
        // and that one is free.
        row.Unspawn();
        Assert.Null(row.instance);
        Assert.False(node.ActiveSelf);
        Assert.Same(GameManager.ObjectPool.Node, node.Parent);
        Assert.Equal((1, 1), (game.Pool!.Count, game.Pool.CanReleaseCount));
        Assert.Empty(game.Framework.Log.Errors);
    }

    [Fact]
    public void An_object_that_arrives_after_its_row_left_the_window_goes_back_to_the_pool_unseen()
    {
        using var game = new ScrollGame().Fill(40);
        // At the top the window covers rows 0 to 12, so row 15 has no object until the list
        // scrolls.
        var row = game.Rows[15];
        Assert.Null(row.instance);

        // Scrolled down by three rows and straight back before the new objects have been made.
        game.View.VerticalPosition = 1 - 3.4f / 30;
        game.Step();
        // The request must still be pending here, otherwise the test would not reach the case of
        // an object arriving too late.
        Assert.True(row.Spawning());
        game.View.VerticalPosition = 1;
        game.Step();
        game.Step(3);

        Assert.Null(row.instance);
        Assert.Equal(0, row.Reports);
        Assert.DoesNotContain(row, game.Spawned);
        Assert.True(game.Pool!.CanReleaseCount >= 1);
        Assert.All(GameManager.ObjectPool.Node.Children.Where(n => n.Name == "Row"), n => Assert.False(n.ActiveSelf));
    }

    [Fact]
    public void A_pool_destroyed_under_its_rows_strands_no_object_and_raises_nothing()
    {
        using var game = new ScrollGame();
        var (shown, _) = Row(game);
        var (arriving, arrived) = Row(game);
        var (dropped, never) = Row(game);
        shown.Spawn(_ => { });
        game.Step(3);
        var shownObject = shown.instance!;

        // Three states meet the destroyed pool: one row holds its object, one still waits for it,
        // and one has already withdrawn its request.
        arriving.Spawn(arrived.Add);
        dropped.Spawn(never.Add);
        dropped.Unspawn();
        GameManager.ObjectPool.DestroyObjectPool(TestRow.PoolName);
        Assert.True(shownObject.IsDestroyed);
        game.Step(3);

        // The late object reaches a row still waiting for it, and goes when that row gives it back.
        Assert.Equal([true], arrived);
        var late = arriving.instance!;
        arriving.Unspawn();
        Assert.True(late.IsDestroyed);
        Assert.Empty(never);
        // One object was made for each of the three requests, the withdrawn one included, so the
        // check below that none is left under the pool node covers that one too.
        Assert.Equal(3, game.Made);
        Assert.DoesNotContain(GameManager.ObjectPool.Node.Children, n => n.Name == "Row");

        // The row whose object went with its pool forgets it and gets a new one from a new pool.
        shown.Unspawn();
        var again = new List<bool>();
        shown.Spawn(again.Add);
        game.Step(3);
        Assert.Equal([true], again);
        Assert.False(shown.instance!.IsDestroyed);
        Assert.Equal(1, game.Pool!.Count);
        Assert.Empty(game.Framework.Log.Errors);
    }
}
