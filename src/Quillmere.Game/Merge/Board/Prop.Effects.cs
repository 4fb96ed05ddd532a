using Quillmere.Game.Framework;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Merge.Board;

public partial class Prop
{
    /// <summary>The pool of the board's item effects, which the board form makes and destroys.</summary>
    public const string EffectPoolName = "PropEffectPool";

    /// <summary>How long the generate and merge effects show before they go back to the pool.</summary>
    public const float EffectSeconds = 1.3f;

    /// <summary>The glint of an item arriving on its square, drawn just above the item.</summary>
    public void ShowPropGenerateEffect()
    {
        GameManager.ObjectPool.Spawn<EffectObject>(PropGenerateEffect.Template, EffectPoolName, Node.WorldPosition, 0,
            Node, spawned =>
            {
                var node = spawned.Target as Node;
                if (node?.GetComponent<PropGenerateEffect>() is not { } effect || m_PropLogic is null || Node.IsDestroyed)
                {
                    ReturnToPool(node);
                    return;
                }
                RecyclePropGenerateEffect();
                node.Position = Vector2.Zero;
                m_PropGenerateEffect = effect;
                effect.Show();
                GameManager.Task.AddDelayTriggerTask(EffectSeconds, () =>
                {
                    if (m_PropGenerateEffect == effect) RecyclePropGenerateEffect();
                });
                if (!string.IsNullOrEmpty(m_CurLayerName)) effect.SetLayer(m_CurLayerName, m_CurSortOrder + 1);
            });
    }

    /// <summary>
    /// The burst over a freshly merged coin or item of rank three and up; <paramref name="callback"/> runs as it
    /// starts, or at once for the plainer items, so the merge pop always plays.
    /// </summary>
    public void ShowPropMergeEffect(Action? callback)
    {
        if (m_PropLogic is not { } logic || !(logic.PropId is >= 20000 and <= 29999 || logic.Rank > 2))
        {
            callback?.Invoke();
            return;
        }
        GameManager.ObjectPool.Spawn<EffectObject>(PropMergeEffect.Template, EffectPoolName, Node.WorldPosition, 0, Node,
            spawned =>
            {
                var node = spawned.Target as Node;
                if (node?.GetComponent<PropMergeEffect>() is not { } effect || m_PropLogic is null || Node.IsDestroyed)
                {
                    ReturnToPool(node);
                    callback?.Invoke();
                    return;
                }
                RecyclePropMergeEffect();
                node.Position = Vector2.Zero;
                m_PropMergeEffect = effect;
                effect.Show();
                callback?.Invoke();
                GameManager.Task.AddDelayTriggerTask(EffectSeconds, () =>
                {
                    if (m_PropMergeEffect == effect) RecyclePropMergeEffect();
                });
            });
    }

    /// <summary>The frame that says the dragged item would merge with this one, while the finger stays on it.</summary>
    public void ShowPropCanMergeEffect()
    {
        m_HoverEventId = 0;
        if (m_IsLoadingCanMergeEffect || m_PropLogic is null) return;
        m_IsLoadingCanMergeEffect = true;
        var hovered = MergeManager.Merge?.CurHoverProp;
        GameManager.ObjectPool.Spawn<EffectObject>(PropCanMergeEffect.Template, EffectPoolName, Node.WorldPosition, 0,
            Node, spawned =>
            {
                m_IsLoadingCanMergeEffect = false;
                var node = spawned.Target as Node;
                if (node?.GetComponent<PropCanMergeEffect>() is not { } effect || m_PropLogic is null || Node.IsDestroyed
                    || MergeManager.Merge?.CurHoverProp != hovered)
                {
                    ReturnToPool(node);
                    return;
                }
                // A frame still closing from the last hover goes now, so only one frame is ever on the item.
                RecyclePropCanMergeEffect();
                node.Position = Vector2.Zero;
                m_PropCanMergeEffect = effect;
                effect.Show();
            });
    }

    public void HidePropCanMergeEffect()
    {
        if (m_PropCanMergeEffect is { } effect) effect.Hide(() => RecycleCanMergeEffect(effect));
    }

    public void RecyclePropGenerateEffect()
    {
        if (m_PropGenerateEffect is not { } effect) return;
        m_PropGenerateEffect = null;
        ReturnToPool(effect.Node);
    }

    public void RecyclePropMergeEffect()
    {
        if (m_PropMergeEffect is not { } effect) return;
        m_PropMergeEffect = null;
        ReturnToPool(effect.Node);
    }

    public void RecyclePropCanMergeEffect() => RecycleCanMergeEffect(m_PropCanMergeEffect);

    /// <summary>Gives back that frame, and forgets it when it is still the item's.</summary>
    void RecycleCanMergeEffect(PropCanMergeEffect? effect)
    {
        if (effect is null) return;
        if (m_PropCanMergeEffect == effect) m_PropCanMergeEffect = null;
        if (effect.Node.IsDestroyed || !effect.Node.ActiveSelf && effect.Node.Parent == GameManager.ObjectPool.Node)
            return;
        effect.Node.SetActive(false);
        ReturnToPool(effect.Node);
    }

    /// <summary>Back to the board's effect pool; once the board has closed and the pool is gone, destroyed.</summary>
    static void ReturnToPool(Node? node)
    {
        if (node is null || node.IsDestroyed) return;
        if (GameManager.ObjectPool.GetObjectPool<EffectObject>(EffectPoolName) is { } pool)
            GameManager.ObjectPool.Unspawn(pool, node);
        else
            GameManager.Resource.ReleaseInstance(node);
    }
}
