using Quillmere.Engine.Assets;

namespace Quillmere.Game.Framework.Utility;

/// <summary>The load of a template copy and, once made, the copy; valid until the copy is given back.</summary>
public sealed class InstanceHandle
{
    public AssetRequest Request { get; internal set; } = null!;

    public Node? Instance { get; internal set; }

    public bool IsValid => !Request.Released;

    /// <summary>Marks a copy with the handle that made it, so that the copy alone is enough to give it back.</summary>
    internal sealed class Tracker(InstanceHandle handle) : Component
    {
        public InstanceHandle Handle { get; } = handle;
    }
}
