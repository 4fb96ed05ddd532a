using Quillmere.Game.Framework.Resource;

namespace Quillmere.Game.Framework.Scenes;

public enum SceneType
{
    None = 0,
    Menu = 1,
    Map = 2,
}

public enum SceneChangeType
{
    None = 0,
    MenuToMap = 1,
    MenuToGame = 2,
    MapToGame = 3,
    GameToMap = 4,
    HyperToMap = 5,
    MenuToHyper = 6,
    MapToHyper = 7,
}

/// <summary>
/// Scene and camera bookkeeping, reached as <see cref="GameManager.Scene"/>. The running game reads only
/// <see cref="mainCamera"/>; a scene loaded by address replaces the one loaded before it under the scene root.
/// </summary>
public sealed class SceneComponent : FrameworkComponent
{
    public int cameraSize;
    public SceneType sceneType;
    public SceneChangeType sceneChangeType;

    /// <summary>The camera of the map scene, set when the root object is built.</summary>
    public SceneCamera? mainCamera;

    public int gameToMapTimes;
    public bool IsMainCameraMove;

    AssetHandle? sceneLoading;
    bool sceneLoaded;
    Node? activeScene;
    string activeSceneName = "";

    /// <summary>The node a loaded scene goes under; the component's own node when none is set.</summary>
    public Node? sceneRoot;

    public string ActiveSceneName => activeSceneName;

    public void SetSceneType(SceneType type)
    {
        SetSceneChangeType(type);
        sceneType = type;
    }

    public void SetSceneChangeType(SceneType type)
    {
        if (type == SceneType.Map && sceneType == SceneType.Menu) sceneChangeType = SceneChangeType.MenuToMap;
    }

    /// <summary>Fits the camera's size to a screen taller than 16:9 and marks the camera as not moving.</summary>
    public void RefreshMainCamera()
    {
        if (mainCamera is null) return;
        var screen = Utility.DeviceScreen.Current;
        float height = screen.Height, width = screen.Width;
        mainCamera.orthographicSize = height / width > 1.7777778f ? height / width / 1.7777778f : 1;
        IsMainCameraMove = false;
    }

    /// <summary>Loads the scene template at an address in place of the current scene, then calls back.</summary>
    public void LoadSceneAsync(string sceneName, Action? completion)
    {
        sceneLoaded = false;
        sceneLoading = GameManager.Resource.InstantiateAsync(sceneName, sceneRoot ?? Node, scene =>
        {
            if (activeScene is { IsDestroyed: false } previous) GameManager.Resource.ReleaseInstance(previous);
            activeScene = scene;
            activeSceneName = sceneName;
            sceneLoaded = true;
            completion?.Invoke();
        }, (_, message) =>
        {
            sceneLoading = null;
            Log.Error("Load scene {0} fail.Message: {1}", sceneName, message);
        });
    }

    /// <summary>The progress of the scene load in hand, from 0 to 1; 0 when there is none.</summary>
    public float GetPercentComplete() => sceneLoading is null ? 0 : sceneLoaded ? 1 : 0;
}
