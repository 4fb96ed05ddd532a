/*
 * Checks how the pooled wrapper kinds let go of their node when their pool is destroyed.
 * SlideAndShutDown spawns a node through a pool, starts a slide on it and destroys the pool
 * part-way; Run picks the type for a kind's name, so that theories can pass names. The tests then
 * look at the node, its tweens and the error log.
 */
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.ObjectPool;
using Quillmere.Game.Tests.Framework;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Tests.UI.Widgets;

public sealed class PooledKindTests
{
    static ObjectPoolComponent Pools => GameManager.ObjectPool;

    /// <summary>Makes a "Card" through a pool of the kind, sets it sliding, and destroys the pool under it.</summary>
    static (Node Card, Func<float> XAfterRelease) SlideAndShutDown<T>(AssetGame game) where T : ObjectBase, new()
    {
        // The spawn hands its wrapper over through the callback, so updates must pass before made
        // can be read.
        T? made = null;
        Pools.Spawn<T>("Card", "Kinds", Vector2.Zero, 0, null, kind => made = kind);
        game.Framework.Step(3);
        var card = (Node)made!.Target!;
        // The node is shown here, so if it is hidden at the end, letting go of it did that.
        card.SetActive(true);
        card.MoveXTo(500, 1);
        game.Framework.Step(10);
        Pools.DestroyObjectPool("Kinds");
        var x = card.Position.X;
        return (card, () => x);
    }

    public static TheoryData<string> Kinds => new()
    {
        nameof(ColumnObject), nameof(EffectObject), nameof(ElfObject), nameof(PlayerItemObject), nameof(ScoreObject),
        nameof(DestroyBallEffectObject),
    };

    /// <summary>
    /// A name added to Kinds needs its own arm here, because any name without one runs as
    /// DestroyBallEffectObject.
    /// </summary>
    static (Node, Func<float>) Run(string kind, AssetGame game) => kind switch
    {
        nameof(ColumnObject) => SlideAndShutDown<ColumnObject>(game),
        nameof(EffectObject) => SlideAndShutDown<EffectObject>(game),
        nameof(ElfObject) => SlideAndShutDown<ElfObject>(game),
        nameof(PlayerItemObject) => SlideAndShutDown<PlayerItemObject>(game),
        nameof(ScoreObject) => SlideAndShutDown<ScoreObject>(game),
        _ => SlideAndShutDown<DestroyBallEffectObject>(game),
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_is_destroyed_through_the_resource_component_when_its_pool_lets_go(string kind)
    {
        using var game = new AssetGame(new ObjectPoolComponent());
        var (card, _) = Run(kind, game);
        Assert.True(card.IsDestroyed);
        game.Framework.Step(3);
        Assert.Empty(game.Framework.Log.Errors);
    }

    /// <summary>
    /// The slide lasts 1 s and is cut after 10 updates, so a tween is certain to be running when
    /// the pool goes.
    /// </summary>
    [Theory]
    [InlineData(nameof(EffectObject), false)]
    [InlineData(nameof(PlayerItemObject), false)]
    [InlineData(nameof(ElfObject), true)]
    public void An_effect_still_moving_is_stopped_and_hidden_as_its_kind_says_before_it_goes(string kind, bool shown)
    {
        using var game = new AssetGame(new ObjectPoolComponent());
        var tweens = game.Runtime.Tweens;
        var (card, x) = Run(kind, game);
        Assert.False(tweens.IsTweening(card));
        Assert.Equal(shown, card.ActiveSelf);
        Assert.Equal(x(), card.Position.X);
    }

    [Fact]
    public void A_wrapper_with_no_node_destroys_nothing_and_reports_nothing()
    {
        using var game = new AssetGame(new ObjectPoolComponent());
        // The bystander bears the same name as the wrappers, so a release that looked its node up
        // by name would destroy it.
        var bystander = new Node("Card");
        game.Runtime.Root.Add(bystander);
        ObjectBase[] kinds =
        [
            new ColumnObject(), new EffectObject(), new ElfObject(), new PlayerItemObject(), new ScoreObject(),
            new DestroyBallEffectObject(),
        ];
        foreach (var kind in kinds)
        {
            kind.Initialize("Card", null);
            kind.Release(false);
            kind.Release(true);
        }
        Assert.False(bystander.IsDestroyed);
        Assert.Empty(game.Framework.Log.Errors);
    }
}
