using Quillmere.Game.Framework;
using Quillmere.Game.Merge.Board;
using Quillmere.Game.UI.Widgets;
using static Quillmere.Game.Tests.Merge.Board.PropViewGame;

namespace Quillmere.Game.Tests.Merge.Board;

/// <summary>The board's item views under the finger: drops, glides, hovers, and the animations a tap cuts short.</summary>
public sealed class PropViewTests
{
    public enum Target { Same, LastOfRoute, Bubbled, Other }

    [Theory]
    // Equal items merge on the target's square; the last of a route, a bubbled item and another kind trade places:
    // the target goes to the nearest free square round its own (clockwise from above), the dragged item takes its.
    // The merged 10102 hands its coin out to that same first free square.
    [InlineData(Target.Same, 10102, 20101, 0)]
    [InlineData(Target.LastOfRoute, 10111, 10111, 0)]
    [InlineData(Target.Bubbled, 10101, 10101, 1)]
    [InlineData(Target.Other, 10101, 10103, 0)]
    public void A_drop_merges_equal_items_and_otherwise_trades_places(Target target, int onTarget, int pushed,
        int pushedAttachment)
    {
        var (dragged, kept, attachment) = target switch
        {
            Target.Same => (10101, 10101, 0),
            Target.LastOfRoute => (10111, 10111, 0),
            Target.Bubbled => (10101, 10101, 1),
            _ => (10101, 10103, 0),
        };
        using var game = new PropViewGame(BoardOf((2, 1, dragged, 0), (2, 2, kept, attachment)));

        game.DragTo(2, 1, 2, 2);
        game.Seconds(1);

        Assert.Equal(0, Id(2, 1));
        Assert.Equal(onTarget, Id(2, 2));
        Assert.Equal(pushed, Id(1, 2));
        Assert.Equal(pushedAttachment, At(1, 2)?.AttachmentId ?? 0);
        Assert.All(BoardModel.GetAllPropsOnChessboard(false), prop =>
        {
            Assert.Equal(PropMovementState.Static, prop.MovementState);
            Assert.Equal(prop.Square!.Node.WorldPosition, prop.Prop!.Node.WorldPosition);
        });
    }

    [Fact]
    public void On_a_full_board_the_target_trades_places_with_the_dragged_item()
    {
        var items = new List<(int, int, int, int)>();
        for (var r = 0; r < 5; r++)
            for (var c = 0; c < 5; c++)
                items.Add((r, c, (r, c) == (0, 0) ? 10101 : (r, c) == (0, 1) ? 10103 : 10102, 0));
        using var game = new PropViewGame(BoardOf([.. items]));

        game.DragTo(0, 0, 0, 1);
        game.Seconds(1);

        Assert.Equal(10103, Id(0, 0));
        Assert.Equal(10101, Id(0, 1));
    }

    [Fact]
    public void A_target_still_gliding_or_jumping_refuses_the_drop_and_the_dragged_item_glides_home()
    {
        using var game = new PropViewGame(BoardOf((2, 1, 10101, 0), (2, 2, 10101, 0)));
        var target = At(2, 2)!;
        foreach (var state in new[] { PropMovementState.Moveing, PropMovementState.Bouncing })
        {
            target.Prop!.MovementState = state;
            Assert.Null(target.Prop.OnPutOn(At(2, 1)!));
        }
        target.Prop!.MovementState = PropMovementState.Static;

        // Let go off the board: the item glides back a fifth of the way each frame and rests on its square.
        var home = BoardModel.GetSquare(2, 1)!.Node.WorldPosition;
        game.DragTo(2, 1, 4, 4, release: false);
        game.Game.Runtime.Input.Release(new Vector2(-2000, 0));
        game.Game.Step();
        var dragged = At(2, 1)!.Prop!;
        var before = dragged.Node.WorldPosition;
        var rested = 0;
        At(2, 1)!.AddSetStaticAction(() => rested++);
        game.Game.Step();
        Assert.Equal(before + (home - before) * Prop.GlideFollow, dragged.Node.WorldPosition);
        game.Seconds(1);
        Assert.Equal(home, dragged.Node.WorldPosition);
        Assert.Equal(1, rested);
        Assert.Equal(10101, Id(2, 2));
    }

    [Theory]
    // The frame shows only over an equal item that can still merge, once the finger has rested there 0.2 s.
    [InlineData(10101, 10101, 0.3f, true)]
    [InlineData(10101, 10101, 0.1f, false)]
    [InlineData(10111, 10111, 0.3f, false)]
    [InlineData(10101, 10102, 0.3f, false)]
    public void Hovering_an_item_the_dragged_one_would_merge_with_frames_it_until_the_finger_moves_on(int dragged,
        int hovered, float rest, bool framed)
    {
        using var game = new PropViewGame(BoardOf((2, 0, dragged, 0), (2, 2, hovered, 0)));
        var view = At(2, 2)!.Prop!;

        game.DragTo(2, 0, 2, 2, rest, release: false);
        Assert.Equal(framed, view.PropCanMergeEffect is { Node.ActiveSelf: true });
        if (!framed) return;

        var frame = view.PropCanMergeEffect!.Node;
        game.Game.Runtime.Input.Move(BoardModel.GetSquare(4, 4)!.Node.WorldPosition);
        game.Seconds(0.5f);
        Assert.Null(view.PropCanMergeEffect);
        Assert.False(frame.ActiveSelf);
        Assert.Same(GameManager.ObjectPool.Node, frame.Parent);
    }

    [Fact]
    public void A_tap_cuts_a_hint_short_at_once_but_lets_a_punch_finish()
    {
        using var game = new PropViewGame(BoardOf((2, 2, 10101, 0), (3, 3, 10102, 0)));
        var view = At(2, 2)!.Prop!;

        view.ShowMergeHintAnim(new Vector3(1, 0, 0));
        game.Seconds(0.1f);
        Assert.NotEqual(Vector2.Zero, view.m_Body!.Position);
        view.OnSelected();
        Assert.Equal(Vector2.Zero, view.m_Body.Position);
        Assert.Equal(Vector2.One, view.Node.Scale);

        var other = At(3, 3)!.Prop!;
        other.ShowPunchAnim();
        game.Game.Step();
        var punching = other.Node.Scale;
        other.OnSelected();
        Assert.Equal(punching, other.Node.Scale);
        game.Seconds(1);
        Assert.Equal(Vector2.One, other.Node.Scale);
    }

    [Fact]
    public void An_item_that_lands_glints_and_its_glint_goes_back_to_the_pool_also_when_the_item_goes_first()
    {
        using var game = new PropViewGame(BoardOf((0, 0, 10103, 0)));
        var pool = GameManager.ObjectPool.GetObjectPool<EffectObject>(Prop.EffectPoolName);

        var made = BoardModel.GenerateProp(10101, 0, new Vector3(0, -700, 0), BoardModel.GetSquare(2, 2), PropMovementState.Bouncing)!;
        game.Seconds(0.6f);
        var view = made.Prop!;
        Assert.Equal(PropMovementState.Static, view.MovementState);
        var glint = view.PropGenerateEffect!.Node;
        Assert.Same(view.Node, glint.Parent);
        Assert.Equal(new Vector2(PropGenerateEffect.ShowScale), glint.Scale);
        game.Seconds(1.3f);
        Assert.Null(view.PropGenerateEffect);
        Assert.Same(GameManager.ObjectPool.Node, glint.Parent);

        // The next glint reuses it; the item released while it shows hands it back, so the pool never holds a
        // destroyed object.
        At(0, 0)!.ShowPropGenerateEffect();
        game.Game.Step();
        Assert.Same(glint, At(0, 0)!.Prop!.PropGenerateEffect!.Node);
        BoardModel.ReleaseProp(At(0, 0));
        game.Game.Step();
        Assert.False(glint.IsDestroyed);
        Assert.Same(GameManager.ObjectPool.Node, glint.Parent);
        Assert.True(pool?.CanSpawn(PropGenerateEffect.Template));
    }
}
