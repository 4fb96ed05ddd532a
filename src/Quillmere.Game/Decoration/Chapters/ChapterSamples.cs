using Quillmere.Engine.Assets;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Map.Background;
using Quillmere.Game.UI.Screens;

namespace Quillmere.Game.Decoration.Chapters;

/// <summary>
/// The chapter list as the screen catalogue shows it, over the home: a player part way through the story, a new
/// one, one who has finished it, the unlock after a chapter's reward, an area still to be fetched and one being
/// fetched; and its two small forms.
/// </summary>
public static class ChapterSamples
{
    public static IEnumerable<ScreenCatalogue.Entry> Entries =>
    [
        ScreenCatalogue.WithServices(nameof(DecorationViewPanel), () => Open(reached: 4, fill: null)),
        ScreenCatalogue.WithServices("DecorationViewPanel.First", () => Open(reached: 1, fill: null)),
        // The last chapter done and its reward taken: the list opens on the coming-soon card.
        ScreenCatalogue.WithServices("DecorationViewPanel.ComingSoon", () => Open(reached: 20, fill: null, lastDone: true)),
        // Chapter 3's reward just taken: its card wipes to the restored picture as the list opens.
        ScreenCatalogue.WithServices("DecorationViewPanel.Finish", () => Open(reached: 3, fill: null, lastDone: true)),
        // The next chapter shedding its lock, half way through.
        ScreenCatalogue.WithServices("DecorationViewPanel.Unlock", () => Open(reached: 5, fill: list =>
            GameManager.Task.AddDelayTriggerTask(0.45f, () =>
            {
                foreach (var card in list.SpawnedCards) card.PlayRecentChapterUnlockAnim(5);
            }))),
        // The area of the chapter reached is not on the device: its card offers the download.
        ScreenCatalogue.WithServices("DecorationViewPanel.Download", () => Open(reached: 6, fill: null, missing: true)),
        // The same download under way, started from the card.
        ScreenCatalogue.WithServices("DecorationViewPanel.Downloading", () => Open(reached: 6, missing: true, fill: list =>
        {
            foreach (var card in list.SpawnedCards)
                if (card.DownloadBtn is { Node.ActiveInHierarchy: true } button) button.Click();
        })),
        // The popup over the list, after a download that did not come down.
        ScreenCatalogue.WithServices(nameof(DownloadFailPanel), () => Open(reached: 6, missing: true,
            fill: _ => GameManager.UI.ShowUIForm<DownloadFailPanel>())),
        ScreenCatalogue.WithServices(nameof(DecorationViewFinishedAreaPanel), () =>
        {
            MapBackdrop.Show();
            GameManager.UI.ShowUIForm<DecorationViewFinishedAreaPanel>();
        }),
    ];

    /// <summary>Opens the list for a player at that point of the story (see <see cref="Reach"/>).</summary>
    static void Open(int reached, Action<DecorationViewPanel>? fill, bool lastDone = false, bool missing = false)
        => Reach(reached, lastDone, () =>
        {
            if (missing) Runtime.Current.Assets.Downloads = new SlowArea(DecorationModel.GetAreaNameById(reached));
            MapBackdrop.Show();
            GameManager.UI.ShowUIForm<DecorationViewPanel>(form => fill?.Invoke((DecorationViewPanel)form), null,
                reached == DecorationModel.MaxAreaID);
        });

    /// <summary>
    /// Makes the player one who has reached chapter <paramref name="reached"/>, every earlier chapter done and its
    /// reward taken three days after the one before; with <paramref name="lastDone"/> the reached one is done too,
    /// its reward taken today. <paramref name="then"/> runs once the chapters' positions are known.
    /// </summary>
    public static void Reach(int reached, bool lastDone, Action then)
    {
        var tables = GameManager.DataTable;
        if (!tables.HasDataTable<DTDecorateItem>())
        {
            tables.CreateDataTable<DTDecorateItem>().ReadData(nameof(DTDecorateItem),
                _ => Reach(reached, lastDone, then), _ => Reach(reached, lastDone, then));
            return;
        }
        var model = DecorationModel.Instance;
        var rows = tables.GetDataTable<DTDecorateItem>()!.Data!;
        var finished = lastDone ? reached : reached - 1;
        var today = DecorationModel.GetRecentTimeStampInSecounds();
        for (var chapter = 1; chapter <= finished; chapter++)
        {
            // A chapter is played in the area that stands in its place.
            foreach (var row in rows.GetDecorateItems(model.GetAlteredDecorationAreaID(chapter)))
                model.Data.decorateIDTypeDic[row.ID] = 1;
            model.SetTargetAreaGetReward(chapter, true);
            model.Data.areaFinishedTimeStampDic[chapter] = today - (finished - chapter) * 3 * 86400L;
        }
        model.SetDecorationAreaID(reached);
        model.SetDecorationOperatingAreaID(reached);
        then();
    }

    /// <summary>
    /// A download source for the samples alone: one area still needs its bytes, and comes down over a minute,
    /// slowly enough to be seen on its way.
    /// </summary>
    sealed class SlowArea(string area) : IDownloadSource
    {
        const long Bytes = 24_000_000;

        public bool TryMeasure(string address, out long bytes, out string? error)
        {
            error = null;
            bytes = address == area ? Bytes : 0;
            return true;
        }

        public IDownload Start(string address) => new Fetch(address == area ? Bytes : 0);

        sealed class Fetch(long total) : IDownload
        {
            readonly double started = Runtime.Current.Time.Elapsed;

            public bool IsValid { get; private set; } = true;
            public bool IsDone => Percent >= 1;
            public bool Failed => false;
            public string? Error => null;
            public long DownloadedBytes => (long)(total * Percent);

            // A quarter in at once, so that the bar is seen to have started.
            public float Percent => total <= 0 ? 1 : Math.Min(1, 0.37f + (float)(Runtime.Current.Time.Elapsed - started) / 60);

            public void Release() => IsValid = false;
        }
    }
}
