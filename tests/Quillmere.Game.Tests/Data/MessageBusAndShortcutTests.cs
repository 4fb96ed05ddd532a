/*
 * Tests three parts that share the static state of a running game: the EventSystemOld message bus,
 * the choice of which decoration area to show or download, and the console's model shortcuts. Each
 * test starts its own game in a using declaration, so models and registrations begin fresh and go
 * away with it. Handlers run inside SendMessage, which is why the order they were heard in can be
 * asserted right after the call.
 */
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.DataTable;
using Quillmere.Game.Framework.Debugger;
using Quillmere.Game.Tests.Framework;

namespace Quillmere.Game.Tests.Data;

/// <summary>The named-message bus, the decoration-area download rules and the console's model shortcuts.</summary>
public sealed class MessageBusAndShortcutTests
{
    [Fact]
    public void A_message_runs_its_handlers_at_once_in_order_once_per_registration_and_nested_sends_run_inside()
    {
        using var game = new FrameworkGame();
        var heard = new List<string>();
        object? received = null;
        void First(object args)
        {
            received = args;
            heard.Add("first");
            EventSystemOld.SendMessage(EventTypeOld.StarChange, []);
        }
        void Second(object args) => heard.Add("second");
        void Inner(object args) => heard.Add("inner");

        // Removing a handler from a name without registrations, and sending that name, must both
        // pass quietly, so these two calls come before the first AddMessage.
        EventSystemOld.RemoveMessage(EventTypeOld.ChangeName, First);
        EventSystemOld.SendMessage(EventTypeOld.ChangeName, []);
        EventSystemOld.AddMessage(EventTypeOld.ChangeName, First);
        EventSystemOld.AddMessage(EventTypeOld.ChangeName, Second);
        EventSystemOld.AddMessage(EventTypeOld.ChangeName, Second);
        // First sends StarChange while ChangeName is still being delivered, so Inner runs before
        // the first Second.
        EventSystemOld.AddMessage(EventTypeOld.StarChange, Inner);
        object[] sent = [3];
        EventSystemOld.SendMessage(EventTypeOld.ChangeName, sent);
        Assert.Equal(["first", "inner", "second", "second"], heard);
        Assert.Same(sent, received);

        heard.Clear();
        EventSystemOld.RemoveMessage(EventTypeOld.ChangeName, Second);
        // Inner is registered under StarChange, so removing it from ChangeName must change
        // nothing. The line before takes away one of the two Second registrations, which leaves
        // first, inner, second.
        EventSystemOld.RemoveMessage(EventTypeOld.ChangeName, Inner);
        EventSystemOld.SendMessage(EventTypeOld.ChangeName, []);
        Assert.Equal(["first", "inner", "second"], heard);

        // Removing the last handler also drops the name's key from MessageDic, and a later send
        // still passes.
        EventSystemOld.RemoveMessage(EventTypeOld.StarChange, Inner);
        Assert.False(EventSystemOld.MessageDic.ContainsKey(EventTypeOld.StarChange));
        EventSystemOld.SendMessage(EventTypeOld.StarChange, []);
    }

    [Fact]
    public void The_registrations_belong_to_the_running_game()
    {
        // The first game is disposed before the next one starts; a registration that outlived it
        // would show up in MessageDic.
        using (new FrameworkGame()) EventSystemOld.AddMessage(EventTypeOld.AutoTestingStop, _ => { });
        using var next = new FrameworkGame();
        Assert.Empty(EventSystemOld.MessageDic);
    }

    [Fact]
    public void The_background_shows_the_furthest_area_on_the_device_and_a_complete_area_on_it_moves_the_download_on()
    {
        using var game = new AssetGame(new PlayerDataComponent(), new DataTableComponent());
        game.Runtime.Step();
        var download = GameManager.Download;
        var decoration = DecorationModel.Instance;
        decoration.SetDecorationAreaID(4);
        decoration.SetDecorationOperatingAreaID(4);
        // An area with a need above zero is not on the device yet. With 3 and 4 missing, the
        // choice falls back from 4 to 2, while the download still wants 4.
        game.Downloads.Need("DecorationArea_3", 10).Need("DecorationArea_4", 10);
        Assert.Equal("DecorationArea_2", download.GetCurCanShowArea());
        Assert.False(download.IsCurAreaHaveAsset());
        Assert.Equal(4, download.GetCurNeedDownloadAreaId());

        // Area 4 is now present, so it is shown although 2 and 3 are missing.
        game.Downloads.Need("DecorationArea_2", 10).Need("DecorationArea_4", 0);
        Assert.Equal("DecorationArea_4", download.GetCurCanShowArea());
        Assert.True(download.IsCurAreaHaveAsset());
        // An area without objects counts as complete.
        Assert.Equal(5, download.GetCurNeedDownloadAreaId());
        // Areas 2, 3 and 4 are all missing now, which leaves 1.
        game.Downloads.Need("DecorationArea_4", 10);
        Assert.Equal("DecorationArea_1", download.GetCurCanShowArea());
    }

    [Fact]
    public void The_console_jumps_the_decoration_gives_holiday_backgrounds_in_turn_and_stops_the_tester()
    {
        using var game = new FrameworkGame();
        Game.UI.Forms.FormTemplates.Register(game.Runtime.Assets);
        game.Runtime.Root.Add(Game.Framework.Startup.GameRoot.Create(runProcedures: false));
        game.Step(2);
        var stopped = 0;
        EventSystemOld.AddMessage(EventTypeOld.AutoTestingStop, _ => stopped++);

        DebuggerComponent.OperationsWindow.JumpToDecorationChapter(3);
        DebuggerComponent.OperationsWindow.GiveNextHolidayBackground();
        DebuggerComponent.OperationsWindow.GiveNextHolidayBackground();
        DebuggerComponent.OperationsWindow.StopAutoTest();
        game.Step();

        var player = GameManager.PlayerData;
        Assert.Equal((3, 3, 22), (player.DecorationAreaID, DecorationModel.Instance.GetDecorationOperatingAreaID(),
            player.StarNum));
        // The jump marks the areas before the chapter as rewarded but not the chapter's own area:
        // 2 is, 3 is not.
        Assert.True(player.GetTargetAreaGetReward(2) && !player.GetTargetAreaGetReward(3));
        // The second call goes on from what the first one gave, so the two IDs differ.
        Assert.Equal([2001, 2002], BGModel.Instance.Data.HaveBuyBGIDs);
        Assert.Equal(1, stopped);
        Assert.Empty(game.Log.Errors);
    }
}
