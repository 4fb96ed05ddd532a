using Quillmere.Game.Data.Ads;
using Quillmere.Game.Data.Analytics;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework.DataNode;
using Quillmere.Game.Framework.DataTable;
using Quillmere.Game.Framework.Download;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.Fsm;
using Quillmere.Game.Framework.ObjectPool;
using Quillmere.Game.Framework.Procedure;
using Quillmere.Game.Framework.Processes;
using Quillmere.Game.Framework.ReferencePooling;
using Quillmere.Game.Framework.Resource;
using Quillmere.Game.Framework.Scenes;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.Framework.Tasks;
using Quillmere.Game.Map.Groups;
using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.Framework.Startup;

/// <summary>
/// The root scene object of the game: <see cref="GameManager"/> with one child per framework component, the UI
/// component holding the form groups in their drawing order, and the main camera.
/// </summary>
public static class GameRoot
{
    public const string Name = "GameManager";

    /// <summary>
    /// The root object. Without <paramref name="runProcedures"/> the procedure machine is built empty, so nothing
    /// starts by itself: a screen opened alone uses the services without the start-up flow.
    /// </summary>
    public static Node Create(bool runProcedures = true)
    {
        var root = new Node(Name).Fill();
        root.AddComponent<GameManager>();

        var procedure = new ProcedureComponent();
        if (!runProcedures) procedure.Procedures = [];
        var camera = new Node("Main Camera").Fill().With(new SceneCamera());
        var scene = new SceneComponent { mainCamera = camera.GetComponent<SceneCamera>() };

        Component[] services =
        [
            new ReferencePoolComponent(), new EventComponent(), new FsmComponent(), procedure, new DataNodeComponent(),
            new DataTableComponent(), new ResourceComponent(), new DownloadComponent(), new ObjectPoolComponent(),
            new SoundComponent(), scene, new TaskComponent(), new ProcessComponent(), new InputComponent(),
            new ActivityComponent(), new PlayerDataComponent(), new LocalizationComponent(), new AnalyticsComponent(),
            new AttributionComponent(), new AdsComponent(), new Activities.Objectives.ObjectiveComponent(),
        ];
        foreach (var service in services) root.Add(new Node(service.GetType().Name).Fill().With(service));
        root.Add(camera);
        root.Add(CreateUI());
        // The map's fly-ins onto its entrances; they fly under the entrances themselves.
        root.Add(new Node(nameof(Map.Queue.EntranceFlyObjectManager)).With(new Map.Queue.EntranceFlyObjectManager()));
        // The merge event: its board model, its own tables and the player's merge state.
        root.Add(Merge.MergeManager.Create());
        // The reward panels and icons, over every screen.
        root.Add(Rewards.RewardManager.Create());
        // Tells the player when the save fails or could not be read.
        root.Add(new Node(nameof(Saving.SaveTroubleWatcher)).With(new Saving.SaveTroubleWatcher()));
        // The developer console, drawn above everything when it is opened.
        root.Add(new Node("Debugger").With(new Debugger.DebuggerComponent()));
        return root;
    }

    /// <summary>
    /// The UI component's node. The groups draw in this order, the first at the back: the map's layers, its edges,
    /// the screens, the popups, the guides over them, and the general group (splash, mask, hints) on top.
    /// </summary>
    static Node CreateUI()
    {
        var ui = new Node("UI").Fill();
        var component = new GameUIComponent();
        ui.With(component);
        UIGroup[] groups =
        [
            new MapBgUIManager(), new MapArea1UIManager(), new MapArea2UIManager(), new MapArea3UIManager(),
            new MapArea4UIManager(), new MapArea5UIManager(), new MapLeftUIManager(), new MapRightUIManager(),
            new MapBottomUIManager(), new MapSliderUIManager(), new MapTopUIManager(), new MapCenterUIManager(),
            new PopupUIManager(), new GuideUIManager(), new GeneralUIManager(),
        ];
        foreach (var group in groups) ui.Add(GroupNode(group));
        // The strip along the bottom edge behind a banner advert: no banner is shown, so it has no height.
        var adsBg = new Node("AdsBgCanvas")
        {
            AnchorMin = Vector2.Zero,
            AnchorMax = new Vector2(1, 0),
            Pivot = new Vector2(0.5f, 0),
            Size = Vector2.Zero,
        };
        ui.Add(adsBg);
        component.adsBgCanvas = adsBg;
        return ui;
    }

    static Node GroupNode(UIGroup group)
    {
        var node = new Node(group.GroupName);
        switch (group.GroupName)
        {
            // The top and slider groups slide in from their edge: a full-screen layer pinned there.
            case "TopUI":
                node.AnchorMin = new Vector2(0, 1);
                node.AnchorMax = Vector2.One;
                node.Size = new Vector2(0, 1920);
                node.Position = new Vector2(0, -960);
                break;
            case "SliderUI":
                node.AnchorMin = Vector2.Zero;
                node.AnchorMax = new Vector2(1, 0);
                node.Size = new Vector2(0, 1920);
                node.Position = new Vector2(0, 960);
                break;
            default:
                node.Fill();
                break;
        }
        return node.With(group);
    }
}
