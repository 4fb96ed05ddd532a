/*
 * Drives PlayerDataComponent under a root that also holds an EventComponent, and notes each
 * subscribed event as a short text. The constructor adds both components, steps one frame and only
 * then subscribes. Tests act on the component and then call Heard, which steps a frame, returns
 * the notes and empties the list, so each call covers only what happened since the one before.
 */
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Tests.Framework;

namespace Quillmere.Game.Tests.Data.Player;

/// <summary>The facade's item members and avatar, with the events they fire.</summary>
public sealed class PlayerDataFacadeTests : IDisposable
{
    readonly FrameworkGame _game = new();
    readonly PlayerDataComponent _player = new();
    readonly List<string> _heard = [];

    public PlayerDataFacadeTests()
    {
        var events = new EventComponent();
        _game.AddRoot(events, _player);
        _game.Step();
        events.Subscribe(CommonEventArgs.EventId, (_, e) => _heard.Add(((CommonEventArgs)e).Type.ToString()));
        events.Subscribe(PropCountChange.EventId, (_, e) => _heard.Add("Prop " + ((PropCountChange)e).ItemId));
        events.Subscribe(StarNumRefreshEventArgs.EventId, (_, _) => _heard.Add("Stars"));
        events.Subscribe(CoinNumChangeEventArgs.EventId, (_, e) => _heard.Add("Coins " + ((CoinNumChangeEventArgs)e).AddNum));
    }

    static TotalItemData Item(TotalItemType kind, int count) => new TotalItemData((int)kind, 0, (int)kind).SetCount(count);

    List<string> Heard()
    {
        _game.Step();
        // The copy must come before Clear, or the caller would get the emptied list.
        var heard = _heard.ToList();
        _heard.Clear();
        return heard;
    }

    [Fact]
    public void Adding_counts_never_below_zero_stars_move_the_level_on_and_each_kind_fires_its_event()
    {
        // A negative count is taken as zero, not refused: the call succeeds, the coins stay at
        // 1000 and the event still fires with 0 added.
        Assert.True(_player.AddItemNum(Item(TotalItemType.Coin, -5), true));
        Assert.Equal(1000, _player.CoinNum);
        Assert.Equal(["Coins 0"], Heard());

        var level = _player.NowLevel;
        Assert.True(_player.AddItemNum(Item(TotalItemType.Star, 3), true));
        Assert.Equal((5, level + 3), (_player.StarNum, _player.NowLevel));
        Assert.True(_player.AddItemNum(Item(TotalItemType.Prop_Absorb, 2), true));
        Assert.True(_player.AddItemNum(Item(TotalItemType.Prop_Back, 1), true));
        // Three adds succeeded but only two events are heard, because Prop_Back fires none.
        Assert.Equal(["Stars", "Prop Prop_Absorb"], Heard());
        Assert.Equal(5, _player.GetItemNum(Item(TotalItemType.Prop_Absorb, 0)));

        // The false argument silences the event but not the change: 3 + 4 = 7 below.
        Assert.True(_player.AddItemNum(Item(TotalItemType.Prop_ChangePos, 4), false));
        Assert.Empty(Heard());
        Assert.Equal(7, _player.GetCurItemNum(TotalItemData.PropChangePos));
    }

    [Fact]
    public void Using_refuses_a_zero_count_or_more_than_is_owned_and_then_fires_nothing()
    {
        Assert.False(_player.UseItem(Item(TotalItemType.Coin, 0), true));
        Assert.False(_player.UseItem(Item(TotalItemType.Coin, 1001), true));
        Assert.Empty(Heard());
        // Using exactly what is owned is allowed, so the starting 3 go to 0, which RotateNum reads
        // as the same count.
        Assert.True(_player.UseItem(Item(TotalItemType.Prop_ChangePos, 3), true));
        Assert.Equal((1000, 0), (_player.CoinNum, _player.RotateNum));
        Assert.Equal(["Prop Prop_ChangePos"], Heard());
    }

    [Fact]
    public void The_first_read_of_the_avatar_picks_one_and_announces_it_and_only_a_change_fires_again()
    {
        var first = _player.HeadPortrait;
        Assert.InRange(first, 1, 9);
        // The first read keeps its pick, so the second returns the same number and the two reads
        // together fire one event.
        Assert.Equal(first, _player.HeadPortrait);
        Assert.Equal(["ChangeHeadPortrait"], Heard());

        _player.HeadPortrait = first;
        Assert.Empty(Heard());
        // Gives a different avatar that stays within 1 to 9: 4 becomes 5, and 9 wraps to 1.
        _player.HeadPortrait = first % 9 + 1;
        Assert.Equal(["ChangeHeadPortrait"], Heard());
        Assert.Equal(first % 9 + 1, CommonModel.Instance.Data.HeadPortrait);
    }

    public void Dispose() => _game.Dispose();
}
