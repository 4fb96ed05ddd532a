namespace Quillmere.Game.Framework.Utility;

public static partial class EngineExtension
{
    /// <summary>The node's component <typeparamref name="T"/>, added when it has none.</summary>
    public static T GetOrAddComponent<T>(Node target) where T : Component, new() => target.GetOrAddComponent<T>();
}
