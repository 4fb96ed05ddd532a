using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Processes;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.Map.Hud;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Guides;
using Quillmere.Game.UI.Widgets;
using Quillmere.Game.UI.Widgets.Prompt;

namespace Quillmere.Game.Decoration.Operation;

/// <summary>The screen's flights, its broom and glow, the tutorial finger, the idle finger and the bubbles.</summary>
public sealed partial class DecorationOperationPanel
{
    /// <summary>Stars fly from the counter into the tapped button, one a tenth of a second after another.</summary>
    public void PlayStarFlyingAnim(int starNum, Vector2 targetPosition, Action? onFlyFinished,
        Action? onFlyFinished_NotLastOne)
    {
        var n = Math.Min(starNum, starFlyObjects.Length);
        if (n <= 0) return;
        var from = starFlyStartTrans?.WorldPosition ?? Node.WorldPosition;
        for (var i = 0; i < n; i++)
        {
            var star = starFlyObjects[i];
            var last = i == n - 1;
            star.KillTweens();
            star.WorldPosition = from;
            star.SetActive(true);
            var target = star.Parent is { } parent ? parent.ToLocal(targetPosition) : targetPosition;
            star.MoveTo(target, 0.5f).SetDelay(0.1f * i).SetEase(Ease.InOutQuad).OnComplete(() =>
            {
                GameManager.Sound?.PlayAudio("SFX_itemget");
                star.SetActive(false);
                if (last) onFlyFinished?.Invoke();
                else onFlyFinished_NotLastOne?.Invoke();
            });
        }
    }

    /// <summary>The shine of a restoration flies from the position to its node on the bar.</summary>
    public void PlayShinningFlyAnim(Vector2 startPosition, Action? onFlyFinished)
    {
        if (shinningFlyObject is not { } shine)
        {
            onFlyFinished?.Invoke();
            return;
        }
        shine.KillTweens();
        shine.WorldPosition = startPosition;
        shine.SetActive(true);
        var destination = operationSlider?.GetShinningFlyDestinationPosition().WorldPosition ?? Node.WorldPosition;
        var target = shine.Parent is { } parent ? parent.ToLocal(destination) : destination;
        shine.MoveTo(target, 0.5f).SetEase(Ease.InOutSine).OnComplete(() =>
        {
            onFlyFinished?.Invoke();
            GameManager.Task.AddDelayTriggerTask(0.3f, () => { if (!shine.IsDestroyed) shine.SetActive(false); });
        });
    }

    /// <summary>The broom sweeps once; when it is done the callback runs and the finish sound plays.</summary>
    public void PlayBroomAnim(Action? onAnimFinished)
    {
        GameManager.Sound?.PlayAudio("SFX_sweeping_broom");
        void Finished()
        {
            if (onAnimFinished is null) return;
            onAnimFinished();
            GameManager.Sound?.PlayAudio("SFX_DecorateFinished");
        }
        if (broomSkeleton is not { } broom)
        {
            Finished();
            return;
        }
        broom.Node.SetActive(true);
        broom.Play("idle", loop: false, onEnd: () =>
        {
            broom.Node.SetActive(false);
            Finished();
        });
    }

    public void PlayBgUpgradeEffect()
        => GameManager.ObjectPool.SpawnWithRecycle<EffectObject>(ChapterGlow, Areas.DecorationObject.EffectPool, 2,
            Node.WorldPosition, 0, Node, spawned =>
            {
                if (spawned.Target is Node glow && glow.GetComponent<ClipPlayer>() is { } clip)
                {
                    clip.SetToSetupPose();
                    clip.Play("active", loop: false);
                }
            });

    /// <summary>The area's reward, in a box under the chest.</summary>
    public void ShowPrompt(PromptBoxShowDirection direction, Vector2 position)
    {
        if (itemPromptBox is null) return;
        var area = DecorationModel.Instance.GetDecorationOperatingAreaID();
        var row = GameManager.DataTable.GetDataTable<DTDecorateArea>()?.Data?.GetDecorateArea(a => a.ID == area);
        if (row is null) return;
        var items = new List<TotalItemData>();
        var numbers = new List<int>();
        foreach (var reward in row.Reward)
        {
            if (TotalItemData.FromInt(reward.itemId) is not { } item) continue;
            items.Add(item);
            numbers.Add(reward.number);
        }
        itemPromptBox.triangelOffset = items.Count <= 4 ? -138.3f : -251;
        itemPromptBox.Init(items, numbers);
        itemPromptBox.ShowPromptBox(direction, position);
    }

    public void PlayDialogBubble(IdleDialogueData row, Node anchor, bool dialogFaceLeft, bool useTriangleEdge,
        bool skipClickSound)
    {
        if (!skipClickSound) GameManager.Sound?.PlayAudio("SFX_Click");
        dialogBubble?.ShowTalk(row, anchor, dialogFaceLeft, useTriangleEdge);
    }

    public void PlayDialogBubble(string term, Node anchor, bool dialogFaceLeft, bool useTriangleEdge,
        bool skipClickSound)
    {
        if (!skipClickSound) GameManager.Sound?.PlayAudio("SFX_Click");
        dialogBubble?.ShowTalk(term, anchor, dialogFaceLeft, useTriangleEdge);
    }

    public void HideDialogBubble() => dialogBubble?.Hide();

    /// <summary>
    /// The first visit's tutorial: a finger over the first open button, lifted above the veil; its first tap puts
    /// it back, records the tutorial and restores the position as any tap does.
    /// </summary>
    public void ShowHelpGuide()
    {
        // The step was queued by a panel that has been let go of since: there is no button to show, and the queue
        // must go on.
        if (IsDestroyed)
        {
            GameManager.Process.EndProcess(ProcessType.ShowGuide);
            return;
        }
        if (taskId != 0) GameManager.Task.RemoveDelayTriggerTask(taskId);
        RegisterInAnimReason(InAnimReason.Guide);
        taskId = GameManager.Task.AddDelayTriggerTask(0.3f, () =>
        {
            taskId = 0;
            // A screen that has gone meanwhile has no button to show.
            var target = unlockBtnList.FirstOrDefault(b => b.Node.ActiveInHierarchy);
            if (target?.delayButton is not { } button)
            {
                UnregisterInAnimReason(InAnimReason.Guide);
                GameManager.Process.EndProcess(ProcessType.ShowGuide);
                return;
            }
            // The overlay arrives on a later frame: a screen that goes meanwhile ends the step instead of lifting
            // its button onto an overlay with nothing under it.
            guideUnderway = EndGuideStep;
            GameManager.UI.ShowUIForm<FingerGuideMenu>(form =>
            {
                if (guideUnderway != EndGuideStep || IsDestroyed)
                {
                    GameManager.UI.HideUIForm(form);
                    return;
                }
                LiftForGuide((FingerGuideMenu)form, target.Node, button);
            }, EndGuideStep);
        });
    }

    /// <summary>How far below the button's middle the tutorial's fingertip points: a twentieth of a screen unit.</summary>
    const float FingerDrop = 0.05f * Units.ScreenPixels;

    /// <summary>
    /// Where the tutorial's line sits in its overlay: in the middle, unless the hand, pressing, would cover it
    /// there (the first button of an area can lie near the middle); then just below the hand, or above the
    /// fingertip where there is no room below.
    /// </summary>
    static Vector3 TipPlace(Vector2 tipSize, Node finger)
    {
        const float Gap = 24;
        var hand = HandReach(finger);
        var middle = new Rect(-tipSize.X / 2, -tipSize.Y / 2, tipSize.X, tipSize.Y).Inset(-Gap);
        if (!middle.Overlaps(hand)) return Vector3.Zero;
        var below = hand.Y - Gap - tipSize.Y / 2;
        var lowest = -(finger.Parent?.Size.Y ?? 0) / 2 + Gap;
        var y = below - tipSize.Y / 2 >= lowest ? below : hand.YMax + Gap + tipSize.Y / 2;
        return new(0, y, 0);
    }

    /// <summary>The space the finger's hand sweeps while it taps, in its overlay's space.</summary>
    static Rect HandReach(Node finger)
    {
        var hand = finger.Find("Hand");
        var size = hand?.Size ?? finger.Size;
        var pivot = hand?.Pivot ?? new Vector2(0.5f);
        // The tap lifts the hand off the point and brings it down again.
        const float Travel = 44;
        var min = finger.Position - size * pivot - new Vector2(0, Travel);
        return new Rect(min.X, min.Y, size.X, size.Y + 2 * Travel);
    }

    /// <summary>Ends the tutorial's step without recording it: the queue goes on, and the next visit shows it again.</summary>
    void EndGuideStep()
    {
        guideUnderway = null;
        UnregisterInAnimReason(InAnimReason.Guide);
        GameManager.Process.EndProcess(ProcessType.ShowGuide);
    }

    void LiftForGuide(FingerGuideMenu guide, Node target, DelayButton button)
    {
        guide.Node.SetActive(false);
        guide.SetText("Story.Guide.Tap here to restore her home");
        guide.tipBox?.SetOkButton(false);
        if (guide.finger is { } finger)
        {
            finger.Node.WorldPosition = target.WorldPosition - new Vector2(0, FingerDrop);
            guide.tipBox?.OnShow(TipPlace(guide.tipBox.Node.Size, finger.Node));
        }
        else guide.tipBox?.OnShow(Vector3.Zero);
        guide.AutoHide = false;
        guide.SetGuideImageVisibility(true);
        var parent = target.Parent;
        var index = target.SiblingIndex;
        target.SetParent(guide.Node);
        target.SiblingIndex = 1;
        guide.OnShow(_ => GameManager.Task.AddDelayTriggerTask(0.1f,
            () => UnregisterInAnimReason(InAnimReason.Guide)), null);
        void PutBack()
        {
            button.Clicked -= Tapped;
            guideUnderway = null;
            if (parent is { IsDestroyed: false } && !target.IsDestroyed)
            {
                target.SetParent(parent);
                target.SiblingIndex = index;
            }
            if (GameManager.UI.HasUIForm<FingerGuideMenu>()) GameManager.UI.HideUIForm(guide);
            if (guide.guideImage is not null) guide.guideImage.onTargetAreaClick = null;
            GameManager.Process.EndProcess(ProcessType.ShowGuide);
        }
        void Tapped()
        {
            PlayerBehaviorModel.Instance.RecordHelpSecondGuide();
            PutBack();
        }
        button.Clicked += Tapped;
        guideUnderway = PutBack;
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (!Node.ActiveInHierarchy) return;
        try
        {
            CheckIdleTimeForGuideFinger();
            if (Runtime.Input.PointerDown)
            {
                itemPromptBox?.HidePromptBox();
                HideDialogBubble();
            }
        }
        catch (Exception)
        {
            // The idle check is a courtesy; a failure one frame is tried again the next.
        }
    }

    /// <summary>In the first area, a finger taps the cheapest open button after five seconds without a touch.
    /// </summary>
    public void CheckIdleTimeForGuideFinger()
    {
        if (DecorationModel.Instance.GetDecorationOperatingAreaID() > 1) return;
        if (!PlayerBehaviorModel.Instance.HasShownHelpSecondGuide()) return;
        if (GameManager.UI.GetUIForm<FingerGuideMenu>() is { Node.ActiveInHierarchy: true }) return;
        if (GameManager.UI.GetUIGroup(UIFormType.PopupUI)?.CurrentUIForm is { Node.ActiveInHierarchy: true })
        {
            lastInputTime = 0;
            return;
        }
        var now = Now;
        if (lastInputTime == 0) lastInputTime = now;
        var input = Runtime.Input;
        if (input.PointerDown || input.SecondaryDown)
        {
            lastInputTime = now;
            HideGuideFinger();
            return;
        }
        if (now - lastInputTime <= IDLE_TIME_THRESHOLD) return;
        lastInputTime = now;
        CreateOrShowGuideFinger();
    }

    public void HideGuideFinger() => guideFingerObject?.SetActive(false);

    public void CreateOrShowGuideFinger()
    {
        UnlockDecorationItemBtn? target = null;
        foreach (var button in unlockBtnList)
        {
            if (!button.Node.ActiveInHierarchy || button.delayButton is not { Enabled: true } || button.StarCost <= 0) continue;
            if (target is null || button.StarCost < target.StarCost) target = button;
        }
        if (target is null) return;
        var anchor = target.Node;
        if (guideFingerObject is { IsDestroyed: false } finger)
        {
            if (finger.ActiveSelf) return;
            finger.SetActive(true);
            finger.SetParent(anchor, keepWorld: false);
            finger.Position = Vector2.Zero;
            if (anchor.Parent is { } up) finger.SetParent(up);
            return;
        }
        if (fingerLoading) return;
        fingerLoading = true;
        GameManager.Resource.InstantiateAsync(SimpleGuideFinger.Address, anchor, made =>
        {
            fingerLoading = false;
            if (IsDestroyed || anchor.IsDestroyed) { made.Destroy(); return; }
            guideFingerObject = made;
            made.Position = Vector2.Zero;
            if (anchor.Parent is { } up) made.SetParent(up);
            made.GetComponent<ClipPlayer>()?.Play(SimpleGuideFinger.TapClip, loop: true);
        }, (_, _) => fingerLoading = false);
    }
}
