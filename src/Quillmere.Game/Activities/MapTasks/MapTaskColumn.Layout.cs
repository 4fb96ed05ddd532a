using Quillmere.Engine.Assets;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Activities.MapTasks;

public sealed partial class MapTaskColumn
{
    /// <summary>The height of one task in the list.</summary>
    public const float Height = 238;

    const float Width = 860;
    const float TrackX = -300;
    static readonly Vector2 CardSize = new(520, 206);

    public static void Register(AssetCatalogue catalogue) => catalogue.RegisterTemplate(TemplateName, Create);

    /// <summary>
    /// A numbered badge on the green track that joins the tasks (the track starts at the first task and ends at the
    /// last), and a card with the task's reward beside it: plain, lit for the task being played, padlocked for the
    /// tasks to come, and ticked once paid.
    /// </summary>
    public static Node Create()
    {
        var row = new Node(TemplateName) { Size = new(Width, Height) };
        // The list shows the last task on top, so the first task's track runs upwards and the last one's downwards.
        var start = Track("BarBg_Start", Height / 2 + 4, Height / 4);
        var center = Track("BarBg_Center", Height + 8, 0);
        var end = Track("BarBg_End", Height / 2 + 4, -Height / 4);

        var done = Badge("IndexBg1", "MapTask[IndexDone]");
        var current = Badge("IndexBg2", "MapTask[IndexCurrent]");
        var next = Badge("IndexBg3", "MapTask[IndexNext]");
        var number = Kit.PlainText("", Styles.OnScene(56), new(110, 90), "IndexText");
        number.Position = new(TrackX, 0);

        var card = new Node("RewardArea") { Size = CardSize, Position = new(120, 0) };
        var plain = Kit.Frame("RewardBg1", "Widgets[ListRow]", CardSize);
        var lit = Kit.Frame("RewardBg2", "Widgets[ListRowLit]", CardSize);
        var image = new Node("RewardImage") { Size = new(200) }.With(new Picture { PreserveAspect = true });
        var count = new Node("RewardText") { Size = new(240, 80), Position = new(120, 6) }
            .With(new Label("", Styles.Heading with { Size = 56 }) { Wrap = false, ShrinkToFit = true, Align = TextAlign.Left });
        var padlock = Kit.Picture("Widgets[LockPadlock]", new(72, 80), "LockImage");
        padlock.Position = new(CardSize.X / 2 - 50, CardSize.Y / 2 - 44);
        var tick = Kit.Picture("Calendar[Tick]", new(110), "TickImage");
        card.Add(plain).Add(lit).Add(image).Add(count).Add(padlock).Add(tick);
        var button = card.AddComponent(new Button());

        row.Add(start).Add(center).Add(end).Add(done).Add(current).Add(next).Add(number).Add(card);
        return row.With(new MapTaskColumn
        {
            barBg_Start = start,
            barBg_Center = center,
            barBg_End = end,
            indexBg1 = done,
            indexBg2 = current,
            indexBg3 = next,
            rewardBg1 = plain,
            rewardBg2 = lit,
            rewardImage = image.GetComponent<Picture>(),
            indexText = number.GetComponent<Label>(),
            rewardText = count.GetComponent<Label>(),
            lockImage = padlock,
            tickImage = tick,
            button = button,
        });
    }

    static Node Track(string name, float height, float y)
    {
        var track = Kit.Picture("MapTask[Track]", new(40, height), name);
        track.GetComponent<Picture>()!.Mode = PictureMode.Sliced;
        track.Position = new(TrackX, y);
        return track;
    }

    static Node Badge(string name, string address)
    {
        var badge = Kit.Picture(address, new(124, 128), name);
        badge.Position = new(TrackX, 0);
        return badge;
    }
}
