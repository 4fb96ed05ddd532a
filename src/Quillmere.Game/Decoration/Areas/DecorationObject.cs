/*
 * Loads the looks of one position, one per part parent, and animates the change from broken to
 * restored. OnInit and ShowUpgradeAnim both go through ChangeUseAnim, which fills the slots of
 * decorationTemplateObjects and calls back once every slot has settled. OnInit shows the end of
 * the state; an upgrade sends each old look away as its replacement arrives, then PlayUpgrade
 * brings in the new ones and runs afterAnimPlay. The upgrade effect picks a pair of leaving and
 * arriving animations whose delays are matched to each other. The area must set areaID, positionID
 * and animParents first, and OnRelease gives the loaded instances back.
 */
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.Decoration.Operation;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Resource;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.UI.Motion;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Decoration.Areas;

/// <summary>
/// One restorable position of an area: it shows the look of its saved state, one object a part, and swaps the
/// broken look for the restored one with its upgrade effect when the player restores it.
/// </summary>
public sealed class DecorationObject : Component
{
    public const string UpgradeEffect = "DecorationObjectUpgradeEffect";
    public const string FinishEffect = "DecorationObjectFinishEffect";
    public const string EffectPool = "TileItemDestroyEffectPool";

    public DecorationObjectUpgradeEffectType upgradeEffect { get; set; }
    public Node? upgradeEffectOverrideTransform { get; set; }
    public float upgradeEffectOverrideScale { get; set; } = 1;
    public int areaID { get; set; }
    public int positionID { get; set; }
    public Node? unlockBtnPos { get; set; }
    public Node[] animParents { get; set; } = [];
    /// <summary>
    /// One slot per part, in the order of animParents; null until the first ChangeUseAnim, and a
    /// slot stays null until its look has loaded.
    /// </summary>
    public Node?[]? decorationTemplateObjects { get; private set; }
    /// <summary>
    /// Handles of the looks requested since the last release, including those already swapped out;
    /// OnRelease needs them to give the instances back.
    /// </summary>
    public List<AssetHandle> asyncOperationHandles { get; } = [];
    public List<int> shownType { get; } = [];
    /// <summary>
    /// Runs once per upgrade: PlayUpgrade clears it before calling it.
    /// </summary>
    public Action? afterAnimPlay { get; set; }
    public bool IsInitComplete { get; private set; }
    public List<ClipPlayer> skeletonViewCacheList { get; } = [];

    public void OnInit(int state, Action? onFinished)
    {
        ChangeUseAnim(state, true, () =>
        {
            IsInitComplete = true;
            onFinished?.Invoke();
        }, false, 1, false);
    }

    /// <summary>
    /// The entrances wait in PlayUpgrade until every part has settled, so parts that load at
    /// different speeds still start together.
    /// </summary>
    public void ShowUpgradeAnim(int animationType, bool useShine, bool isShowingAll, float timeScale)
        => ChangeUseAnim(animationType, false, PlayUpgrade, false, timeScale, false);

    /// <summary>Shows a state on every part, reusing a character part that already shows it.</summary>
    public void ChangeUseAnim(int animationType, bool isEnd, Action? callBack, bool isShowingAll, float timescale,
        bool isViewMode)
    {
        if (!shownType.Contains(animationType)) shownType.Add(animationType);
        var slots = decorationTemplateObjects ??= new Node?[animParents.Length];
        // Counts the parts still to settle. It starts at the full number, so a look that is reused
        // or made at once cannot trigger the callback while later parts have not been asked for.
        var pending = slots.Length;
        void PartDone()
        {
            if (--pending == 0) callBack?.Invoke();
        }
        for (var k = 0; k < slots.Length; k++)
        {
            // The callbacks below may run after the loop has ended, when k already equals the slot
            // count, so each one keeps its own copy.
            var part = k;
            var name = AreaTemplates.StateName(areaID, animationType, positionID, part, slots.Length);
            // Reuse needs the same name, hence the same state, and a clip player to pose; a look
            // without clips is loaded again.
            if (slots[part] is { IsDestroyed: false } shown && shown.Name == name
                && shown.GetComponent<ClipPlayer>() is { } reused)
            {
                Show(reused, isEnd);
                if (!isEnd) reused.TimeScale = timescale;
                PartDone();
                continue;
            }
            var handle = GameManager.Resource.InstantiateAsync(name, animParents[part], created =>
            {
                // The position went away during the load: the new look is destroyed and the part
                // is not reported, so the callback does not reach an owner that no longer exists.
                if (IsDestroyed || Node.IsDestroyed) { created.Destroy(); return; }
                // The old look leaves only now that its replacement exists, so a slow load leaves
                // no empty place. It must be read before the slot is overwritten below.
                if (slots[part] is { IsDestroyed: false } old && old.ChildCount > 0)
                    AnimateOldDecorationTemplate(old.GetChild(0), part);
                created.Name = name;
                slots[part] = created;
                if (created.GetComponent<ClipPlayer>() is { } view) Show(view, isEnd);
                PartDone();
            }, (_, message) =>
            {
                // A look that cannot be made counts as shown, so that the area and the screen do not wait forever.
                Log.Error("The look '{0}' cannot be made: {1}", name, message);
                PartDone();
            });
            if (!asyncOperationHandles.Contains(handle)) asyncOperationHandles.Add(handle);
        }
        // With no part parents PartDone never runs, so the callback is made here.
        if (slots.Length == 0) callBack?.Invoke();
    }

    /// <summary>A look at the end of its state, idling, or playing its state from the start.</summary>
    static void Show(ClipPlayer view, bool isEnd)
    {
        if (isEnd)
        {
            // The end pose comes first and stays when the look has no idle clip; otherwise the
            // idle loop takes over.
            AnimationExtension.SetToEnd(view);
            if (view.Has("idle")) view.Play("idle", loop: true);
            return;
        }
        AnimationExtension.SetToFirst(view);
        view.Play(AnimationExtension.GetActiveSkeletonName(view), loop: false);
    }

    /// <summary>After every new part has loaded: the sound, each part's entrance, then the follow-up.</summary>
    void PlayUpgrade()
    {
        GameManager.Sound?.PlayAudio("SFX_DecorationObjectFinished");
        var slots = decorationTemplateObjects ?? [];
        for (var k = 0; k < slots.Length; k++)
        {
            // A part whose look could not be made is skipped; the first part's follow-up still comes.
            var wait = slots[k] is { IsDestroyed: false, ChildCount: > 0 } part
                ? AnimateNewDecorationTemplate(part.GetChild(0), k)
                : 0.03f;
            // Every part gets its entrance, but only the first one's wait decides when the
            // follow-up comes.
            if (k != 0) continue;
            GameManager.Task.AddDelayTriggerTask(wait, () =>
            {
                // Taken out of the property before the call, so the follow-up may set a new one
                // without it being wiped.
                var follow = afterAnimPlay;
                afterAnimPlay = null;
                follow?.Invoke();
            });
        }
    }

    /// <summary>The leaving look of slot <paramref name="index"/>; <paramref name="target"/> is its first child.</summary>
    public void AnimateOldDecorationTemplate(Node target, int index)
    {
        var root = target.Parent;
        if (root is null) return;
        switch (upgradeEffect)
        {
            case DecorationObjectUpgradeEffectType.FurnitureStyle_ScaleDownScaleUp:
                // The old look shrinks to a tenth within 0.1 seconds and is destroyed, while the
                // new one grows from 0.2.
                target.ScaleTo(0.1f, 0.1f).OnComplete(() =>
                {
                    target.KillTweens();
                    if (!root.IsDestroyed) root.Destroy();
                });
                break;
            case DecorationObjectUpgradeEffectType.CharacterSkeletonStyle_DisableEnable:
                PlayDisappearEffect(root, target, index);
                // The old look goes after 0.3 seconds, as long as the arriving one stays hidden,
                // so the two change places behind the puff.
                Later(0.3f, root, () => root.Destroy());
                break;
            case DecorationObjectUpgradeEffectType.BackgroundStyle_AlphaUp:
                // The first part stays whole beneath the new picture while that fades in, and is
                // destroyed only after 10 seconds. Its sound stops at 4.5 seconds, the same wait
                // the arriving look returns for the follow-up.
                if (index == 0)
                {
                    Later(4.5f, root, () => root.GetComponent<AutoPlaySound>()?.MuteSound());
                    Later(10, root, () => root.Destroy());
                }
                else
                {
                    // The other parts fade out at once, over 1.5 seconds; their replacements start
                    // to fade in only 3.4 seconds after their entrance begins.
                    foreach (var picture in root.GetComponentsInChildren<Picture>())
                    {
                        picture.Color = SKColors.White;
                        picture.FadeTo(0, 1.5f);
                    }
                    Later(5, root, () => root.Destroy());
                }
                break;
            case DecorationObjectUpgradeEffectType.Special_19_4:
                if (index == 0)
                {
                    // The puff comes at 0.5 seconds and the look goes 0.3 later, 0.8 in all, which
                    // is how long the arriving first part stays hidden.
                    Later(0.5f, root, () =>
                    {
                        PlayDisappearEffect(root, target, index);
                        Later(0.3f, root, () => root.Destroy());
                    });
                }
                else
                {
                    var pictures = root.GetComponentsInChildren<Picture>();
                    // The old parts hold for 1.5 seconds, the time the new ones take to fade in,
                    // and only then fade out, so the place is not see-through in between. They are
                    // invisible at about 3 seconds and destroyed at 5.
                    Later(1.5f, root, () =>
                    {
                        foreach (var picture in pictures)
                        {
                            if (picture.IsDestroyed) continue;
                            picture.Color = SKColors.White;
                            picture.FadeTo(0, 1.5f);
                        }
                    });
                    Later(5, root, () => root.Destroy());
                }
                break;
            case DecorationObjectUpgradeEffectType.CustomBehaviour:
                // The look's own template does the leaving; nothing is destroyed here.
                root.GetComponent<DecorationObjectTemplate>()?.AnimateOldDecorationObjectTemplate(index);
                break;
        }
    }

    /// <summary>The arriving look of slot <paramref name="index"/>; returns the seconds before the follow-up.</summary>
    public float AnimateNewDecorationTemplate(Node target, int index)
    {
        var root = target.Parent;
        if (root is null) return 0.03f;
        switch (upgradeEffect)
        {
            case DecorationObjectUpgradeEffectType.FurnitureStyle_ScaleDownScaleUp:
                target.Scale = new Vector2(0.2f);
                // Overshoots to 1.15, dips to 0.9 and settles at 1, in 0.7 seconds. The return
                // value below is only 0.03, so the follow-up does not wait for it.
                Tweens.Sequence(target)
                    .Append(target.ScaleTo(1.15f, 0.3f).SetEase(Ease.InOutSine))
                    .Append(target.ScaleTo(0.9f, 0.2f).SetEase(Ease.InOutSine))
                    .Append(target.ScaleTo(1f, 0.2f).SetEase(Ease.InOutSine));
                // An ambient sound starts muted, so it has to be resumed here to be heard. The
                // area's templates put one only on a restored first part; other parts find none.
                root.GetComponentsInChildren<AutoPlaySound>().FirstOrDefault()?.ResumeSound();
                // At 0.25 seconds the first growth, 0.3 long, is nearly at its peak. Only the
                // first part bursts, so a position of several parts gets one burst.
                if (index == 0) Later(0.25f, target, () => PlayFinishEffect(target));
                return 0.03f;
            case DecorationObjectUpgradeEffectType.CharacterSkeletonStyle_DisableEnable:
                Blink(target, 0.3f);
                return 0.03f;
            case DecorationObjectUpgradeEffectType.BackgroundStyle_AlphaUp:
                {
                    var pictures = root.GetComponentsInChildren<Picture>();
                    // Made invisible at once, since the fade starts later: for the first part when
                    // the broom's callback comes, for the others after 3.4 seconds.
                    foreach (var picture in pictures) picture.Color = SKColors.White.WithAlpha(0);
                    void FadeIn()
                    {
                        foreach (var picture in pictures)
                            if (!picture.IsDestroyed) picture.FadeTo(1, 1.5f);
                    }
                    if (index == 0)
                    {
                        if (GameManager.UI.GetUIForm<DecorationOperationPanel>() is { } screen)
                            screen.PlayBroomAnim(() =>
                            {
                                screen.PlayBgUpgradeEffect();
                                FadeIn();
                            });
                    }
                    else Later(3.4f, root, FadeIn);
                    // Holds the follow-up back until the slow change of background is largely
                    // over; the other effects handled here return 0.03.
                    return 4.5f;
                }
            case DecorationObjectUpgradeEffectType.Special_19_4:
                if (index == 0) Blink(target, 0.8f);
                else
                {
                    foreach (var picture in root.GetComponentsInChildren<Picture>())
                    {
                        picture.Color = SKColors.White.WithAlpha(0);
                        picture.FadeTo(1, 1.5f);
                    }
                }
                return 0.03f;
            case DecorationObjectUpgradeEffectType.CustomBehaviour:
                return root.GetComponent<DecorationObjectTemplate>()?.AnimateNewDecorationObjectTemplate(index) ?? 0.03f;
            default:
                return 0.03f;
        }
    }

    /// <summary>
    /// Hides the arriving look at once and shows it again after the given time, while the old one
    /// vanishes.
    /// </summary>
    static void Blink(Node target, float seconds)
    {
        target.SetActive(false);
        Later(seconds, target, () => target.SetActive(true));
    }

    /// <summary>Runs <paramref name="action"/> after a while when <paramref name="node"/> and its parent still
    /// exist.</summary>
    static void Later(float seconds, Node node, Action action)
        => GameManager.Task.AddDelayTriggerTask(seconds, () =>
        {
            // The look or its parent may be destroyed during the wait, for instance when the area
            // is released; the action is then dropped.
            if (!node.IsDestroyed && node.Parent is { IsDestroyed: false }) action();
        });

    /// <summary>The puff where a character part vanishes.</summary>
    void PlayDisappearEffect(Node root, Node target, int index)
    {
        Vector2 at;
        if (root.GetComponent<DecorationObjectTemplate>() is { } template)
        {
            // A template without an anchor means no puff at all; only a look without a template
            // falls back to its own position.
            if (template.effectRootForSkeletonDisappear is not { } anchor) return;
            at = anchor.WorldPosition;
        }
        else at = target.WorldPosition;
        // The place was read beforehand as a plain value, because the old look is destroyed
        // shortly after and may be gone when the effect arrives.
        GameManager.ObjectPool.SpawnWithRecycle<EffectObject>(UpgradeEffect, EffectPool, 1, at, 0, animParents[index],
            spawned =>
            {
                if (spawned.Target is not Node effect) return;
                effect.WorldPosition = at;
                if (effect.GetComponentsInChildren<ClipPlayer>().FirstOrDefault() is not { } view) return;
                // The effect comes from a pool and may still hold the pose of its last use, so it
                // is cleared and reset before it plays.
                view.Clear();
                view.SetToSetupPose();
                view.Play("active", loop: false);
            });
    }

    /// <summary>The burst of stars over a restored piece of furniture.</summary>
    void PlayFinishEffect(Node target)
    {
        // The place is the override node while it exists, else the look's first child, else the
        // look itself.
        var at = upgradeEffectOverrideTransform is { IsDestroyed: false } over ? over.WorldPosition
            : target.ChildCount > 0 ? target.GetChild(0).WorldPosition : target.WorldPosition;
        // Parented beside the parts rather than inside one, so the bouncing scale of the look does
        // not reach the burst.
        var parent = animParents.Length > 0 ? animParents[0].Parent : Node;
        GameManager.ObjectPool.SpawnWithRecycle<EffectObject>(FinishEffect, EffectPool, 1, at, 0, parent, spawned =>
        {
            if (spawned.Target is not Node effect) return;
            effect.WorldPosition = at;
            // Set on every spawn, since a pooled burst may carry the scale another position gave
            // it.
            effect.Scale = new Vector2(upgradeEffectOverrideScale);
            if (effect.GetComponent<ClipPlayer>() is { } burst)
            {
                burst.SetToSetupPose();
                burst.Play("active", loop: false);
            }
        });
    }

    /// <summary>Characters of this position act once and go back to idling.</summary>
    public void PlaySkeletonCharacterActiveAnim()
    {
        // Only character positions gather clip players, and only while the cache is empty; on
        // other positions the loop below has nothing to play unless the list was filled elsewhere.
        if (upgradeEffect == DecorationObjectUpgradeEffectType.CharacterSkeletonStyle_DisableEnable
            && skeletonViewCacheList.Count == 0)
        {
            foreach (var part in decorationTemplateObjects ?? [])
                if (part is { IsDestroyed: false }) skeletonViewCacheList.AddRange(part.GetComponentsInChildren<ClipPlayer>());
        }
        foreach (var view in skeletonViewCacheList)
        {
            if (view.IsDestroyed || !view.Has("active")) continue;
            view.Play("active", loop: false, onEnd: () =>
            {
                // The look may have been swapped out while it acted, so it is checked again before
                // it goes back to idling.
                if (!view.IsDestroyed && view.Has("idle")) view.Play("idle", loop: true);
            });
        }
    }

    public void SetDecorationObjectTemplateToRedShineMaterial()
    {
        // Slow devices get the normal material in place of the shine.
        var low = Data.Device.SystemInfoManager.IsLowPerformanceMachine();
        foreach (var template in Templates())
        {
            if (low) template.SetToNormalMaterial();
            else template.SetToRedShineMaterial();
        }
    }

    public void SetDecorationObjectTemplateToNormalMaterial()
    {
        foreach (var template in Templates()) template.SetToNormalMaterial();
    }

    /// <summary>
    /// Yields nothing before the first load, and passes over empty slots, destroyed looks and looks
    /// without a template, so callers need no checks of their own.
    /// </summary>
    IEnumerable<DecorationObjectTemplate> Templates()
    {
        foreach (var part in decorationTemplateObjects ?? [])
            if (part is { IsDestroyed: false } && part.GetComponent<DecorationObjectTemplate>() is { } template)
                yield return template;
    }

    public void OnRelease()
    {
        // The looks' materials go first: releasing the instances destroys the looks.
        foreach (var template in Templates()) template.OnRelease();
        foreach (var handle in asyncOperationHandles) GameManager.Resource.ReleaseInstance(handle);
        // Emptied so that a second release does not hand the same instances back again. The slots
        // keep their destroyed nodes, which ChangeUseAnim and Templates recognise by IsDestroyed,
        // so OnInit can load afresh.
        asyncOperationHandles.Clear();
        IsInitComplete = false;
        shownType.Clear();
    }
}
