/*
 * Checks the event argument classes: what they carry when created, what is left after they return
 * to the reference pool, and whether their ids are distinct. The first two tests run a small
 * framework game with just the component they need, while the last finds the classes by
 * reflection. Pooled objects are looked at after their release, which works only because nothing
 * takes them from the pool in between.
 */
using System.Reflection;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.DataNode;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.ReferencePooling;
using Quillmere.Game.Tests.Framework;

namespace Quillmere.Game.Tests.Data;

public sealed class EventTests
{
    [Fact]
    public void A_common_event_without_arguments_carries_an_empty_array_and_returns_to_the_pool_cleared()
    {
        using var game = new FrameworkGame();
        game.AddRoot(new EventComponent());
        var heard = new List<(CommonEventType, int)>();
        // The handler copies the type and the argument count at once, because by the time the list
        // is checked the event has been cleared, with UserDatas null.
        GameManager.Event.Subscribe(CommonEventArgs.EventId,
            (_, e) => heard.Add((((CommonEventArgs)e).Type, ((CommonEventArgs)e).UserDatas!.Length)));

        var first = CommonEventArgs.Create(CommonEventType.GameToMap);
        var second = CommonEventArgs.Create(CommonEventType.LevelGameToMap, 4);
        // Both are taken before either is released, so the pool cannot hand out one object twice.
        Assert.NotSame(first, second);
        GameManager.Event.Fire(null, first);
        GameManager.Event.Fire(null, second);
        game.Step();

        Assert.Equal([(CommonEventType.GameToMap, 0), (CommonEventType.LevelGameToMap, 1)], heard);
        Assert.Equal((CommonEventType.None, null), (first.Type, first.UserDatas));
        var reused = CommonEventArgs.Create(CommonEventType.Objective);
        // Either object will do: which of the two released events comes back first is not fixed by
        // the test.
        Assert.True(ReferenceEquals(reused, first) || ReferenceEquals(reused, second));
        Assert.Equal(CommonEventType.None, new CommonEventArgs().Type);
    }

    [Fact]
    public void Each_event_resets_what_it_must_and_keeps_what_it_may()
    {
        using var game = new FrameworkGame();
        game.AddRoot(new DataNodeComponent());
        var coins = CoinNumChangeEventArgs.Create(5, null);
        var prop = PropCountChange.Create(TotalItemType.Prop_ChangePos);
        var decoration = DecorationObjectChangedEventArgs.Create(3, 4, 2, true, 0.6f);
        var area = ChangeDecorationAreaEventArgs.Create(7);
        var column = ScrollColumnSpawnCompletedEventArgs.Create("List", "Row", true);
        var tip = ShowInspireTipEventArgs.Create("Great");
        var ad = RewardAdEarnedRewardEventArgs.Create(true, "revive");
        var player = PlayerDataChangeEventArgs.Create(true);
        // Releasing clears the events. The checks below pin what each one resets, and also that
        // the animation time, the new area id and the name flag keep their old values, so a reused
        // event carries them until they are set again.
        foreach (var e in new IReference[] { coins, prop, decoration, area, column, tip, ad, player })
            ReferencePool.Release(e);

        Assert.Equal((0, null), (coins.AddNum, coins.CoinFlyReceiver));
        Assert.Equal(TotalItemType.None, prop.ItemId);
        Assert.Equal((0, 0, 0, false, 0.6f),
            (decoration.AreaID, decoration.PositionID, decoration.AnimationType, decoration.IsEnd, decoration.AnimationTime));
        Assert.Equal(7, area.NewAreaID);
        Assert.Equal(("", "", false), (column.ParentAssetName, column.InstanceAssetName, column.IsLater));
        Assert.Null(tip.TipName);
        Assert.Equal((false, null), (ad.EarnedReward, ad.UserData));
        Assert.True(player.IsNameChanged);

        // The flag follows a data node: false while nothing is stored under the key, true once it
        // is set. That is why the game has a DataNodeComponent.
        Assert.False(FiveStepLimitLeftEventArgs.Create().HasShownInThisGame);
        GameManager.DataNode.SetData(FiveStepLimitLeftEventArgs.HasShownKey, true);
        Assert.True(FiveStepLimitLeftEventArgs.Create().HasShownInThisGame);
    }

    [Fact]
    public void Every_event_class_has_an_id_of_its_own_that_its_instances_answer()
    {
        var classes = typeof(CommonEventArgs).Assembly.GetTypes()
            .Where(t => t.Namespace == typeof(CommonEventArgs).Namespace && t.IsSubclassOf(typeof(GameEventArgs)))
            .ToList();
        // The lower bound keeps the test from passing on an empty list, should the namespace
        // filter stop matching.
        Assert.True(classes.Count >= 34, $"{classes.Count} event classes");
        var ids = classes.Select(t => (int)t.GetField("EventId", BindingFlags.Public | BindingFlags.Static)!.GetValue(null)!)
            .ToList();
        Assert.Equal(ids.Count, ids.Distinct().Count());
        // Each class needs a public constructor without parameters, or creating it here throws.
        // The instance must answer the same id as its static field.
        for (var i = 0; i < classes.Count; i++)
            Assert.Equal(ids[i], ((GameEventArgs)Activator.CreateInstance(classes[i])!).Id);
    }
}
