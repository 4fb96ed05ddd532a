using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Widgets.Slots;

namespace Quillmere.Game.Activities.Objectives;

/// <summary>
/// The small floating tip of a paid reward: it pops up where the reward was paid, drifts upward and fades away,
/// then removes itself. The objective rows, the frog-jump ladder and the ladder stages show it.
/// </summary>
public sealed partial class ObjectiveRewardGetTip : Component
{
    public const string TemplateName = nameof(ObjectiveRewardGetTip);

    public ItemSlot? itemSlot;
    public Label? countText;

    /// <summary>Makes a tip under <paramref name="parent"/> at a world point and plays it out.</summary>
    public static ObjectiveRewardGetTip? Show(Node parent, TotalItemData reward, int num, Vector2 worldPosition)
    {
        if (Runtime.Current.Assets.Instantiate(TemplateName) is not { } node
            || node.GetComponent<ObjectiveRewardGetTip>() is not { } tip) return null;
        node.SetActive(false);
        parent.Add(node);
        tip.Play(reward, num, worldPosition);
        return tip;
    }

    void Play(TotalItemData reward, int num, Vector2 worldPosition)
    {
        itemSlot?.OnInit(reward, num);
        countText?.SetItemAddText(num, reward);
        Node.Alpha = 1;
        Node.Scale = Vector2.Zero;
        Node.SetActive(true);
        Node.WorldPosition = worldPosition;
        var rise = Units.OnScreen(0.22f);
        Node.ScaleTo(1, 0.2f);
        Node.MoveYTo(Node.Position.Y + rise, 1f).SetEase(Ease.InSine);
        Node.FadeTo(0, 0.4f).SetDelay(0.6f).OnComplete(() =>
        {
            itemSlot?.OnRelease();
            EngineUtility.UnloadInstance(Node);
        });
    }
}
