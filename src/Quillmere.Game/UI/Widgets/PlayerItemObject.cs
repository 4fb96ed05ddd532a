using Quillmere.Game.Framework;
using Quillmere.Game.Framework.ObjectPool;

namespace Quillmere.Game.UI.Widgets;

/// <summary>A pooled player item: its tweens stop and it is hidden before it is destroyed.</summary>
public sealed class PlayerItemObject : ObjectBase
{
    public override void Release(bool isShutdown)
    {
        if (Target is not Node { IsDestroyed: false } node) return;
        node.KillTweens();
        node.SetActive(false);
        GameManager.Resource.ReleaseInstance(node);
    }
}
