using System.Collections;
using Quillmere.Game.Framework;

namespace Quillmere.Game.BlockPuzzle.Effects;

/// <summary>
/// An older scene change behind a colour: the screen fades to the colour, the scene loads, and the colour fades
/// away again, after which the overlay goes and assets nothing uses are freed.
/// </summary>
public sealed class GameSceneManager : Component
{
    public const float FadeInSeconds = 0.3f;
    public const float FadeOutSeconds = 0.15f;

    sealed class Shared
    {
        public Node? CanvasObject;
        public string CurrentSceneName = "";
    }

    static Shared State => Runtime.Current.ServiceOrNew<Shared>();

    /// <summary>The overlay over every screen that the fade draws on.</summary>
    public static Node? canvasObject => State.CanvasObject is { IsDestroyed: false } canvas ? canvas : null;

    public static string currentSceneName => State.CurrentSceneName;

    public Node? m_overlay;

    protected override void OnWake()
    {
        var canvas = new Node("TransitionCanvas") { SortingOrder = 30000 }.Fill();
        canvas.BlocksInput = true;
        Runtime.Root.Add(canvas);
        State.CanvasObject = canvas;
    }

    /// <summary>Loads the scene <paramref name="level"/> behind a fade to <paramref name="fadeColor"/>.</summary>
    public static void LoadLevel(string level, float duration, SKColor fadeColor)
    {
        var transition = new Node("Transition");
        var manager = new GameSceneManager();
        transition.AddComponent(manager);
        Runtime.Current.Root.Add(transition);
        manager.StartFade(level, duration, fadeColor);
        if (canvasObject is { } canvas) transition.SetParent(canvas, keepWorld: false);
        State.CurrentSceneName = level;
    }

    public void StartFade(string level, float duration, SKColor fadeColor) => this.StartRoutine(Fade(level, fadeColor));

    IEnumerator Fade(string level, SKColor fadeColor)
    {
        var canvas = canvasObject;
        if (canvas is null) yield break;
        var overlay = new Node("Overlay").Fill().With(new Box { Color = fadeColor.WithAlpha(255), HitTarget = true });
        overlay.Alpha = 0;
        canvas.Add(overlay);
        overlay.SetAsFirstSibling();
        m_overlay = overlay;

        yield return overlay.FadeTo(1, FadeInSeconds);
        var loaded = false;
        GameManager.Scene.LoadSceneAsync(level, () => loaded = true);
        yield return Wait.Until(() => loaded);
        yield return overlay.FadeTo(0, FadeOutSeconds);
        yield return Wait.EndOfFrame;
        canvas.Destroy();
        Runtime.UnloadUnusedAssets();
    }
}
