using Quillmere.Game.Tests.UI.Forms;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Guides;

namespace Quillmere.Game.Tests.UI.Guides;

/// <summary>
/// A running game with the UI groups and the guide overlays' own templates, a screen of buttons below the
/// overlays, and fingers that press and let go at points on the screen.
/// </summary>
sealed class GuideGame : IDisposable
{
    public readonly UIGame UI = new();

    public GuideGame()
    {
        // The overlays cover the whole screen, as the game's own root object and groups do.
        for (var node = UI.UI.Node; node is { IsRoot: false }; node = node.Parent) node.Fill();
        foreach (var group in UI.UI.GetAllUIGroups()) group.Node.Fill();
        var assets = UI.Game.Runtime.Assets;
        assets.RegisterTemplate(nameof(CommonGuideMenu), CommonGuideMenu.Create);
        assets.RegisterTemplate(nameof(FingerGuideMenu), FingerGuideMenu.Create);
        assets.RegisterTemplate(nameof(MidSummerGuideMenu), MidSummerGuideMenu.Create);
        assets.RegisterTemplate(nameof(GamePlayGuide), GamePlayGuide.Create);
        Screen = new Node("Screen").Fill();
        UI.UI.GetUIGroup("BgUI")!.Node.Add(Screen);
    }

    public Runtime Runtime => UI.Game.Runtime;
    public Node Screen { get; }

    /// <summary>A button of the screen below the overlays, 200 by 100 at a point, counting its clicks.</summary>
    public (Node Node, Func<int> Clicks) Button(Vector2 at, string name = "Target_Btn")
    {
        var clicks = 0;
        var node = new Node(name) { Size = new(200, 100), Position = at }.With(new Box { HitTarget = true });
        node.AddComponent(new Quillmere.Game.UI.Widgets.DelayButton()).Clicked += () => clicks++;
        Screen.Add(node);
        return (node, () => clicks);
    }

    /// <summary>Opens a guide the way its owners do: hidden in the open callback, set up, then shown by hand.</summary>
    public T Open<T>(Action<T>? setUp = null, object? userData = null) where T : UIForm
    {
        T? opened = null;
        UI.UI.ShowUIForm<T>(form =>
        {
            opened = (T)form;
            form.Node.SetActive(false);
            setUp?.Invoke(opened);
            form.OnShow(null, userData);
        });
        for (var i = 0; i < 10 && opened is null; i++) Step();
        return opened ?? throw new InvalidOperationException($"{typeof(T).Name} did not open.");
    }

    public void Press(Vector2 at)
    {
        Runtime.Input.Press(at);
        Step();
    }

    public void Release(Vector2 at)
    {
        Runtime.Input.Release(at);
        Step();
    }

    /// <summary>A finger goes down and lets go at one point, then the game runs until delayed clicks arrive.</summary>
    public void Tap(Vector2 at)
    {
        Press(at);
        Release(at);
        Seconds(0.1f);
    }

    public void Step(int frames = 1) => UI.Step(frames);

    public void Seconds(float seconds) => Step((int)MathF.Ceiling(seconds * Runtime.UpdatesPerSecond - 1e-3f));

    public void Dispose() => UI.Dispose();
}
