/*
 * Builds a game in a fixed order: the runtime and its services first, then the setup's own hook,
 * then the templates, and last the node that goes under the runtime's root. Templates are
 * registered before that node is created, so screens built while it opens can already ask the
 * assets for them. The setup's screen name alone decides which node is added. The caller gets the
 * runtime back with its binding already released.
 */
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Screens;
using Quillmere.Game.UI.Widgets.Slots;

namespace Quillmere.Game.Framework.Startup;

/// <summary>
/// Makes a running game from a setup: the runtime, its assets, and the root object, whose procedures take the
/// game from its splash to the map; or a screen of the catalogue alone.
/// </summary>
public static class GameStart
{

    public static Runtime Create(GameSetup setup)
    {
        var runtime = new Runtime(new RuntimeOptions
        {
            Time = setup.Time,
            Seed = setup.Seed,
            ContentRoot = setup.ContentRoot,
            Preferences = setup.Preferences,
            Log = setup.Log,
            DataFolder = setup.DataFolder,
        });
        // A settings file that cannot be used stops the start with a message naming the key at fault.
        Data.Services.GameServices.Install(runtime, setup.DataFolder);
        // With "de-DE" in the setup a DeviceLanguage is installed; with null nothing is, which
        // leaves the choice to the system's language.
        if (setup.DeviceLanguage is { } device) runtime.Install(new Data.Localization.DeviceLanguage(device));
        // The hook finds the services and any device language installed, but no templates yet, and
        // it runs outside the binding below.
        setup.Prepare?.Invoke(runtime);
        // The binding covers registration and opening, and ends on either return or when an
        // exception leaves the block.
        using (runtime.Bind())
        {
            FormTemplates.Register(runtime.Assets);
            ItemSlotTemplates.Register(runtime.Assets);
            Merge.Board.MergeTemplates.Register(runtime.Assets);
            Merge.Screens.Board.MergeBoardTemplates.Register(runtime.Assets);
            Activities.Common.ObjectiveRewardGetTip.Register(runtime.Assets);
            Activities.FrogJump.FrogJumpScrollPanel.Register(runtime.Assets);
            Activities.Ladder.LadderTemplates.Register(runtime.Assets);
            Activities.MapTasks.MapTaskColumn.Register(runtime.Assets);
            Leagues.TilePass.TilePassColumn.Register(runtime.Assets);
            Leagues.Weekly.WeeklyTemplates.Register(runtime.Assets);
            BlockPuzzle.Effects.PuzzleTemplates.Register(runtime.Assets);
            LevelMode.Cards.CardTemplates.Register(runtime.Assets);
            Map.Hud.SimpleGuideFinger.Register(runtime.Assets);
            LevelMode.Scene.LevelEffects.Register(runtime.Assets);
            LevelMode.Obstacles.ObstacleTemplates.Register(runtime.Assets);
            LevelMode.Blocks.BlockTemplates.Register(runtime.Assets);
            Rewards.RewardTemplates.Register(runtime.Assets);
            Rewards.Shop.ShopTemplates.Register(runtime.Assets);
            Rewards.Fly.FlyRewardTemplates.Register(runtime.Assets);
            Decoration.Areas.AreaTemplates.Register(runtime.Assets);
            Decoration.Chapters.DecorationPanel.Register(runtime.Assets);
            TileMatch.Widgets.TileEffects.Register(runtime.Assets);
            Merge.Screens.Offer.MergeOfferTemplates.Register(runtime.Assets);
            runtime.Assets.RegisterTemplate(Map.Queue.NormalEntranceFlyObject.TemplateName,
                Map.Queue.NormalEntranceFlyObject.Create);
            // Null takes the full start, procedures included; any other value is looked up as a
            // screen name.
            if (setup.Screen is not { } name)
            {
                runtime.Root.Add(GameRoot.Create());
                return runtime;
            }
            // An unknown name throws before anything is added to the root.
            var entry = ScreenCatalogue.Find(name) ?? throw new ArgumentException($"There is no screen called '{name}'.");
            runtime.Root.Add(entry.Open());
        }
        return runtime;
    }
}
