using Quillmere.Engine.Input;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Download;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.Resource;
using Quillmere.Game.Framework.Tasks;
using Quillmere.Game.Map.Groups;
using Quillmere.Game.Tests.Framework;
using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.Tests.UI.Forms;

/// <summary>
/// A running game whose root object holds what loading by address needs and the UI component, with the fifteen
/// groups of the game under it in their draw order, and form templates registered by the test.
/// </summary>
public sealed class UIGame : IDisposable
{
    public readonly FrameworkGame Game = new();

    public UIGame(params UIGroup[] extraGroups)
    {
        var ui = new Node("UI").With(new GameUIComponent());
        UIGroup[] groups =
        [
            new MapBgUIManager(), new MapArea1UIManager(), new MapArea2UIManager(), new MapArea3UIManager(),
            new MapArea4UIManager(), new MapArea5UIManager(), new MapTopUIManager(), new MapBottomUIManager(),
            new MapLeftUIManager(), new MapRightUIManager(), new MapSliderUIManager(), new GeneralUIManager(),
            new MapCenterUIManager(), new PopupUIManager(), new GuideUIManager(), .. extraGroups,
        ];
        foreach (var group in groups) ui.Add(new Node(group.GetType().Name).With(group));
        var root = new Node("Game");
        root.AddComponent<GameManager>();
        Component[] services =
            [new EventComponent(), new TaskComponent(), new DownloadComponent(), new ResourceComponent()];
        foreach (var service in services) root.Add(new Node(service.GetType().Name).With(service));
        root.Add(ui);
        Game.Runtime.Root.Add(root);
        Game.Step();
    }

    public GameUIComponent UI => GameManager.UI;
    public UIManager Manager => (UIManager)FrameworkEntry.GetModule<IUIManager>()!;
    public IReadOnlyList<string> Errors => Game.Log.Errors;

    /// <summary>Registers the template of form T, a node that carries a new T set up as the test says.</summary>
    public void Template<T>(Action<T>? setup = null) where T : UIForm, new()
        => Game.Runtime.Assets.RegisterTemplate(typeof(T).Name, () => new Node(typeof(T).Name).With(new T(), setup));

    /// <summary>Opens form T and steps until its show callback has run, which must be within a few updates.</summary>
    public T Open<T>() where T : UIForm => Open<T>(Game);

    /// <summary>The same for any game whose root object has the UI component.</summary>
    public static T Open<T>(FrameworkGame game) where T : UIForm
    {
        T? shown = null;
        GameManager.UI.ShowUIForm<T>(form => shown = (T)form);
        for (var i = 0; i < 10 && shown is null; i++) game.Step();
        return shown ?? throw new InvalidOperationException($"{typeof(T).Name} did not open.");
    }

    /// <summary>Puts a form on a node of its own under a group's node, outside the manager's bookkeeping.</summary>
    public T Place<T>(T form, string groupName) where T : UIForm
    {
        UI.GetUIGroup(groupName)!.Node.Add(new Node(typeof(T).Name).With(form));
        return form;
    }

    /// <summary>Presses the back key for real and runs the update that sees it.</summary>
    public void Escape()
    {
        Game.Runtime.Input.Key(Key.Escape);
        Game.Step();
    }

    public void Step(int frames = 1) => Game.Step(frames);

    public void Dispose() => Game.Dispose();
}
