using Quillmere.Game.Framework;
using Quillmere.Game.Framework.ObjectPool;

namespace Quillmere.Game.UI.Widgets;

/// <summary>
/// A pooled short-lived effect. It may still be moving when the pool lets go of it, so its tweens stop and it is
/// hidden before it is destroyed.
/// </summary>
public sealed class EffectObject : ObjectBase
{
    public override void Release(bool isShutdown)
    {
        if (Target is not Node node) return;
        if (!node.IsDestroyed)
        {
            node.KillTweens();
            node.SetActive(false);
        }
        GameManager.Resource.ReleaseInstance(node);
    }
}
