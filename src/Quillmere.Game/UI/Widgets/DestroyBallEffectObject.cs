using Quillmere.Game.Framework;
using Quillmere.Game.Framework.ObjectPool;

namespace Quillmere.Game.UI.Widgets;

/// <summary>A pooled burst of a cleared ball; the pool's release destroys it through the resource component.</summary>
public sealed class DestroyBallEffectObject : ObjectBase
{
    public override void Release(bool isShutdown)
    {
        if (Target is Node node) GameManager.Resource.ReleaseInstance(node);
    }
}
