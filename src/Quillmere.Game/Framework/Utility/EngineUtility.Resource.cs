using Quillmere.Game.Framework.Resource;

namespace Quillmere.Game.Framework.Utility;

public static partial class EngineUtility
{
    // The resource module's callbacks, called the safe way: a missing one does nothing, an error is logged.

    public static void InvokeSafely(LoadAssetSuccessCallback? action, object obj)
    {
        try { action?.Invoke(obj); }
        catch (Exception error) { Log.Error(error.Message ?? ""); }
    }

    public static void InvokeSafely(LoadAssetFailureCallback? action, LoadResourceStatus status, string errorMessage)
    {
        try { action?.Invoke(status, errorMessage); }
        catch (Exception error) { Log.Error(error.Message ?? ""); }
    }

    public static void InvokeSafely(InstantiateAssetSuccessCallback? action, Node obj)
    {
        try { action?.Invoke(obj); }
        catch (Exception error) { Log.Error(error.Message ?? ""); }
    }
}
