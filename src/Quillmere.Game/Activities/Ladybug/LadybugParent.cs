using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.Framework.Tasks;
using Quillmere.Game.UI.Guides;
using Quillmere.Game.UI.Widgets;
using Quillmere.Game.UI.Widgets.Prompt;

namespace Quillmere.Game.Activities.Ladybug;

/// <summary>
/// The ladybug's view in the tile-matching game: the ladybug itself, the rose counter it flies into when
/// collected, and the two guide steps that explain it.
/// </summary>
public sealed partial class LadybugParent : Component
{
    /// <summary>Design pixels per unit of the game's world, in which the hops are measured.</summary>
    const float WorldUnit = 100;

    public const string guideTerm1 = "Valentine.Touch rose with tiles to collect them!";
    public const string guideTerm2 = "Valentine.Keep collecting roses to get amazing prizes!";
    public const string CollectSound = "SFX_Flower_Collect";

    public Node? ladybugContainer;
    public Node? ladybug;
    public Label? collectText;
    public Node? flower;
    public SkeletonViewControl? ladybugCollectSkeleton;
    public Node? ladybugCollectImage;
    public Particles? effect;
    public int m_DelayTaskId;

    /// <summary>
    /// One more ladybug waits to be counted; the ladybug hops onto the rose, and a moment later it is gone, the
    /// counter shows the new count and the rose bounces.
    /// </summary>
    public void ShowLadybugCollect()
    {
        GameManager.Task.AddTargetCollection(TaskTarget.CollectLadybug, 1);
        if (ladybug is not null && flower is not null)
        {
            ladybug.SetActive(true);
            ladybug.KillTweens();
            ladybug.JumpTo(PositionOver(ladybug, flower.WorldPosition), 0.15f * WorldUnit, 1, 0.4f);
        }
        m_DelayTaskId = GameManager.Task.AddDelayTriggerTask(0.4f, () =>
        {
            ladybug?.SetActive(false);
            Refresh();
            GameManager.Sound?.PlayAudio(CollectSound);
            if (flower is not null)
            {
                flower.KillTweens();
                Tweens.Sequence(flower).Append(flower.ScaleTo(0.8f, 0.25f)).Append(flower.ScaleTo(1, 0.25f));
            }
            effect?.Play();
        });
    }

    /// <summary>The ladybug's arrival has no motion of its own: it is simply there.</summary>
    public void ShowLadybugFlyIn(int index, bool skipAnim, float delay) { }

    /// <summary>The ladybug hops away off the right of the board.</summary>
    public void ShowLadybugFlyOut()
    {
        if (ladybug is null) return;
        ladybug.KillTweens();
        ladybug.JumpTo(new Vector2(700, 230), 0.2f * WorldUnit, 1, 0.4f);
    }

    /// <summary>The counter shows the ladybugs collected and not yet counted.</summary>
    public void Refresh()
    {
        if (collectText is not null)
            collectText.Text = GameManager.Task.GetTargetCollectNum(TaskTarget.CollectLadybug)
                .ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Brings in the rose counter: at once with a grow, or sliding in from the left with a tilt.</summary>
    public void ShowLadybugContainer(bool skipAnim)
    {
        if (ladybugContainer is not null)
        {
            ladybugContainer.KillTweens();
            if (skipAnim)
            {
                ladybugContainer.Position = new(-445, -10);
                ladybugContainer.Rotation = 0;
                if (flower is not null)
                {
                    flower.KillTweens();
                    flower.Scale = Vector2.Zero;
                }
                ladybugContainer.SetActive(true);
                flower?.ScaleTo(1, 0.5f);
            }
            else
            {
                ladybugContainer.Position = new(-700, 0);
                ladybugContainer.Rotation = 10;
                ladybugContainer.SetActive(true);
                ladybugContainer.MoveXTo(-464, 0.3f).SetEase(Ease.OutBack).SetDelay(1);
                ladybugContainer.RotateTo(0, 0.2f).SetEase(Ease.OutBack).SetDelay(1.1f);
            }
        }
        Refresh();
    }

    /// <summary>The first guide step, on the ladybug; its OK button leads to the second.</summary>
    public void ShowLadybugGuide()
    {
        if (ladybug is not null)
            ShowGuide(ladybug, guideTerm1, "Valentine.Alright!", ShowLadybugGuide2);
    }

    /// <summary>The second guide step, on the rose counter.</summary>
    public void ShowLadybugGuide2()
    {
        if (ladybugContainer is not null)
            ShowGuide(ladybugContainer, guideTerm2, "Valentine.Get It!", null);
    }

    /// <summary>
    /// Lifts <paramref name="target"/> into the guide overlay, above its veil, with the tip over it and an arrow
    /// pointing down at it; the OK button (or a tap anywhere, after a few seconds) puts it back where it was.
    /// </summary>
    static void ShowGuide(Node target, string term, string buttonTerm, Action? then)
    {
        GameManager.UI.ShowUIForm<MidSummerGuideMenu>(form =>
        {
            var guide = (MidSummerGuideMenu)form;
            guide.Node.SetActive(false);
            var parent = target.Parent;
            var sibling = target.SiblingIndex;
            target.SetParent(guide.Node);
            guide.SetText(term);
            guide.SetButtonText(buttonTerm);
            var ok = guide.tipBox?.okButton;
            ok?.Node.SetActive(true);
            // Heights are measured from the target's top edge and the arrow's tip, so that neither covers it.
            var at = target.WorldPosition;
            var arrowHalf = (guide.guideArrow?.Size.Y ?? 0) / 2;
            var top = at.Y + target.Size.Y * target.WorldScale.Y / 2 + arrowHalf;
            guide.ShowGuideArrow(new Vector3(at.X, top + 0.2f * WorldUnit, 0),
                new Vector3(at.X, top + 0.35f * WorldUnit, 0), PromptBoxShowDirection.Down);
            if (ok is not null)
            {
                // The target goes home before the overlay hides, so that nothing of the board leaves with it.
                ok.Clicked -= guide.OnOkButtonClick;
                void Done()
                {
                    ok.Clicked -= Done;
                    ok.Clicked += guide.OnOkButtonClick;
                    if (!target.IsDestroyed)
                    {
                        target.SetParent(parent);
                        if (parent is not null) target.SiblingIndex = sibling;
                    }
                    GameManager.UI.HideUIForm(guide);
                    if (guide.guideImage is not null) guide.guideImage.onTargetAreaClick = null;
                    then?.Invoke();
                }
                ok.Clicked += Done;
            }
            guide.OnShow(null, new Vector3(0, top + arrowHalf + 0.7f * WorldUnit + (guide.tipBox?.Node.Size.Y ?? 0) / 2, 0));
            guide.EnableBgClick(3);
        });
    }

    /// <summary>The local position at which <paramref name="node"/> stands on a point of the screen.</summary>
    static Vector2 PositionOver(Node node, Vector2 world)
        => node.Parent is null ? world : node.Position + node.Parent.ToLocal(world) - node.PivotInParent;

    protected override void OnDestroyed()
    {
        if (m_DelayTaskId != 0 && GameManager.GetGameComponent<TaskComponent>() is { } tasks)
            tasks.RemoveDelayTriggerTask(m_DelayTaskId);
        base.OnDestroyed();
    }
}
