using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Skins;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.UI.Screens;

namespace Quillmere.Game.Decoration.Appearance;

/// <summary>
/// The appearance picker as the screen catalogue shows it, for a player at level 90 (300 for the later themes) who
/// has taken the rewards of the first three chapters and bought a background: the background list folded and
/// opened, with a themed, a story and an event background chosen, the panel slid away, and the tile-skin tab.
/// </summary>
public static class AppearanceSamples
{
    public static IEnumerable<ScreenCatalogue.Entry> Entries =>
    [
        // The garden's priced backgrounds all bought: its card wears the medal.
        ScreenCatalogue.WithServices(nameof(ChangeImagePanel), () => Open(2, _ => { }, bought: [3, 5])),
        ScreenCatalogue.WithServices(nameof(ChangeImagePanel) + ".Story", () => Open(StoryChoice, AtTop)),
        ScreenCatalogue.WithServices(nameof(ChangeImagePanel) + ".Expanded", () => Open(StoryChoice, panel =>
        {
            Later(0.2f, () => panel.StoryBgItem?.More_Btn?.Click());
            AtTop(panel);
        })),
        ScreenCatalogue.WithServices(nameof(ChangeImagePanel) + ".Themes", () => Open(17, _ => { }, level: 300)),
        ScreenCatalogue.WithServices(nameof(ChangeImagePanel) + ".Event", () => Open(2001, _ => { }, level: 300)),
        ScreenCatalogue.WithServices(nameof(ChangeImagePanel) + ".Preview", () => Open(7, panel =>
        {
            panel.BG_DelayBtn?.Click();
            Later(0.2f, () => panel.Root_RectTrans?.KillTweens(complete: true));
        })),
        ScreenCatalogue.WithServices(nameof(ChangeImagePanel) + ".Tiles", () => Open(7, panel =>
            Later(0.1f, () => panel.AllToggles[1].IsOn = true))),
    ];

    static void Later(float seconds, Action action) => GameManager.Task.AddDelayTriggerTask(seconds, action);

    /// <summary>
    /// The second chapter's background, chosen, once its picture is in the game; until then a themed one, with the
    /// list brought to the story section all the same.
    /// </summary>
    static int StoryChoice => Runtime.Current.Assets.HasArt(SkinManager.BgAddress(1002)) ? 1002 : 2;

    static void AtTop(ChangeImagePanel panel) => Later(0.6f, () =>
    {
        if (panel.BG_Scroll is { } scroll) scroll.VerticalPosition = 1;
    });

    static void Open(int background, Action<ChangeImagePanel> fill, int level = 90, int[]? bought = null)
    {
        if (!GameManager.DataTable.HasDataTable<DTBGID>())
        {
            GameManager.DataTable.CreateDataTable<DTBGID>().ReadData(nameof(DTBGID),
                _ => Open(background, fill, level, bought), _ => Open(background, fill, level, bought));
            return;
        }
        if (!GameManager.DataTable.HasDataTable<DTTileID>())
        {
            GameManager.DataTable.CreateDataTable<DTTileID>().ReadData(nameof(DTTileID),
                _ => Open(background, fill, level, bought), _ => Open(background, fill, level, bought));
            return;
        }
        LocalData.PlayerPassLevel = level;
        var rewards = DecorationModel.Instance.Data.areaGetRewardDic;
        for (var chapter = 1; chapter <= 3; chapter++) rewards[chapter] = true;
        GameManager.PlayerData.BuyBGID(2);
        foreach (var id in bought ?? []) GameManager.PlayerData.BuyBGID(id);
        // The chosen background is one the player owns.
        if (GameManager.DataTable.GetDataTable<DTBGID>()?.Data?.BGItemDataDict.GetValueOrDefault(background) is { BGPrice: > 0 })
            GameManager.PlayerData.BuyBGID(background);
        GameManager.PlayerData.BGImageIndex = background;
        GameManager.UI.ShowUIForm<ChangeImagePanel>(form =>
        {
            // The panel is shown where it comes to rest, without its slide in.
            var panel = (ChangeImagePanel)form;
            panel.Root_RectTrans?.KillTweens(complete: true);
            fill(panel);
        });
    }
}
