using Quillmere.Engine.Assets;

namespace Quillmere.Game.Framework.Utility;

/// <summary>The generic helpers of every screen: filling containers, calling back safely, loading by address.</summary>
public static partial class EngineUtility
{
    /// <summary>Fills one child of a container.</summary>
    public delegate void GridBinder<in T>(int index, T component);

    /// <summary>
    /// Shows the first <paramref name="count"/> children of <paramref name="parent"/>, adding copies of
    /// <paramref name="sample"/> while there are too few, binds each in order and hides the rest. Children stay
    /// for reuse: a refill with a smaller count only hides the surplus.
    /// </summary>
    public static void AddChild<T>(Node? parent, T? sample, int count, GridBinder<T>? binder) where T : Component
    {
        if (parent is null) throw new ArgumentException("parent is null");
        while (parent.ChildCount < count)
        {
            if (sample is null) throw new ArgumentException("sample is null");
            AddAtRest(parent, sample.Node.Copy());
        }
        Bind(parent, count, binder);
    }

    /// <summary>Like the form with a sample, with new children made from the template at an address.</summary>
    public static void AddChild<T>(Node? parent, string resourceName, int count, GridBinder<T>? binder)
        where T : Component
    {
        if (parent is null) throw new ArgumentException("parent is null");
        while (parent.ChildCount < count)
        {
            var child = Runtime.Current.Assets.Instantiate(resourceName);
            AddAtRest(parent, child ?? throw new ArgumentException("sample is null"));
        }
        Bind(parent, count, binder);
    }

    /// <summary>Fills a container with copies of its first child, as the form with a sample does.</summary>
    public static void FillSceneObjectWithFirstChild<T>(Node? parent, int count, GridBinder<T>? binder)
        where T : Component
    {
        if (parent is null) throw new ArgumentException("UIGrid is null");
        if (parent.ChildCount == 0) throw new ArgumentException("child is null");
        AddChild(parent, parent.GetChild(0).GetComponent<T>(), count, binder);
    }

    static void AddAtRest(Node parent, Node child)
    {
        child.Scale = Vector2.One;
        child.Position = Vector2.Zero;
        parent.Add(child);
    }

    static void Bind<T>(Node parent, int count, GridBinder<T>? binder) where T : Component
    {
        for (var i = 0; i < count; i++)
        {
            var child = parent.GetChild(i);
            child.SetActive(true);
            binder?.Invoke(i, child.GetComponent<T>()!);
        }
        for (var i = Math.Max(count, 0); i < parent.ChildCount; i++) parent.GetChild(i).SetActive(false);
    }

    /// <summary>Calls the action when it is set; an error it raises is logged, never passed on.</summary>
    public static void InvokeSafely<T>(CallBack<T>? action, T t)
    {
        try { action?.Invoke(t); }
        catch (Exception error) { Log.Error(error.Message ?? ""); }
    }

    public static void InvokeSafely<T1, T2>(CallBack<T1, T2>? action, T1 t1, T2 t2)
    {
        try { action?.Invoke(t1, t2); }
        catch (Exception error) { Log.Error(error.Message ?? ""); }
    }

    /// <summary>
    /// Loads the asset at an address on a later update and hands the result, null when the load failed, to
    /// <paramref name="completeAction"/>. The request is the caller's to give back.
    /// </summary>
    public static AssetRequest LoadAssetAsync<T>(string assetAddress, CallBack<T?>? completeAction) where T : class
        => Runtime.Current.Assets.LoadLater<T>(assetAddress, result =>
        {
            if (result is null) Log.Error("load {0} targetImage fail", assetAddress);
            try { completeAction?.Invoke(result); }
            catch (Exception error)
            {
                // The error goes no further than this load; it is logged so that it is never silent.
                Log.Error("load {0} complete callback fail: {1}", assetAddress, error);
                GameManager.GetGameComponent<Data.Analytics.AnalyticsComponent>()?.RecordMessageByEvent(
                    "LoadAsset_CompleteError", [new Data.Analytics.Parameter("assetAddress", assetAddress)]);
            }
        });
}
