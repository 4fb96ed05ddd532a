using Quillmere.Game.Framework;
using Quillmere.Game.Framework.ObjectPool;

namespace Quillmere.Game.UI.Widgets;

/// <summary>A pooled fly-in of the map's entrances: its tweens stop before it is destroyed.</summary>
public sealed class ElfObject : ObjectBase
{
    public override void Release(bool isShutdown)
    {
        if (Target is not Node { IsDestroyed: false } node) return;
        node.KillTweens();
        GameManager.Resource.ReleaseInstance(node);
    }
}
