using Quillmere.Game.Framework;
using Quillmere.Game.Framework.ObjectPool;

namespace Quillmere.Game.Rewards.Fly;

/// <summary>The pooled wrapper of one spinning coin; letting go of it gives the coin back to the resources.</summary>
public sealed class RotateCoinObject : ObjectBase
{
    public override void Release(bool isShutdown)
    {
        if (Target is not Node node || node.IsDestroyed) return;
        node.KillTweens();
        GameManager.Resource.ReleaseInstance(node);
    }
}
