using System.Globalization;
using Quillmere.Engine.Assets;
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Resource;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.TileMatch.Widgets;

/// <summary>
/// One prop button of the tile-match game: the prop's icon and count or price, a padlock while the prop is locked
/// (which shakes when tapped and springs open when the prop unlocks), and a finger that hints at it.
/// </summary>
public sealed class SkillItem : Component
{
    public Sprite?[] SkillIconSprites = [];
    public Picture? HardMask_Image;
    public Picture? SkillIcon_Image;
    public Node? LockObj;
    public Node? ItemObj;
    public Node? AddSkillItemObj;
    public Node? CurItemNumObj;
    public Label? ItemNum_Text;
    public Label? BuyNeedCoinNum_Text;
    public DelayButton? DelayButton;
    public Graphic? Finger;
    public Node[] HideObjs = [];
    public Node? Black_Mask;
    public Node? RedPoint_Mask;
    public ClipPlayer? LockAnim;
    public Node? LockCanvasGroup;
    public Node? ImageCanvasGroup;
    public Node? Free_Obj;
    public Picture? SkillBGImage;

    bool isUnLock;
    TotalItemData? itemType;
    int buyNeedCoinNum;
    bool isCanClick;
    bool isCanUse;
    AssetHandle? recordAssetHandle;
    string? shownBackground;
    Sequence? Sequence;
    Action? unlockAction;

    public void Init(int curNum, TotalItemData type, bool isUnLock, int hardType, int skillIndex, int buyNeedCoinNum,
        Action? callBack)
    {
        itemType = type;
        this.isUnLock = isUnLock;
        this.buyNeedCoinNum = buyNeedCoinNum;
        if (SkillIcon_Image is not null && SkillIconSprites.Length > 0)
            SkillIcon_Image.Sprite = SkillIconSprites[Math.Min(skillIndex, SkillIconSprites.Length - 1)];
        LockObj?.SetActive(!isUnLock);
        ItemObj?.SetActive(isUnLock);
        if (!isUnLock) PlayLock("idle_lock", null);
        ShowCount(curNum);
        SetSkillBGImage();
        if (DelayButton is not null)
            EngineUtility.SetBtnEvent(DelayButton, () =>
            {
                callBack?.Invoke();
                unlockAction?.Invoke();
            });
    }

    void ShowCount(int curNum)
    {
        AddSkillItemObj?.SetActive(curNum <= 0);
        CurItemNumObj?.SetActive(curNum > 0);
        if (ItemNum_Text is not null) ItemNum_Text.Text = string.Format(CultureInfo.InvariantCulture, "{0}", curNum);
        if (BuyNeedCoinNum_Text is not null)
            BuyNeedCoinNum_Text.Text = string.Format(CultureInfo.InvariantCulture, "{0}", buyNeedCoinNum);
    }

    /// <summary>The prop's button, for a tutorial to point at.</summary>
    public DelayButton? GuideButton => DelayButton;

    /// <summary>The background of the level's difficulty, loaded when it is not the one shown.</summary>
    public void SetSkillBGImage()
    {
        try
        {
            var name = DTLevelUtil.GetSkillBGImageName(GameManager.PlayerData.RealLevel(0));
            if (name == shownBackground) return;
            if (recordAssetHandle is { } previous) GameManager.Resource.Release(previous);
            shownBackground = name;
            recordAssetHandle = GameManager.Resource.LoadAssetAsync<Sprite>("UICommon[" + name + "]", asset =>
            {
                if (asset is Sprite sprite && SkillBGImage is not null) SkillBGImage.Sprite = sprite;
            });
        }
        catch (Exception error)
        {
            Log.Warning("SetSkillBGImage: {0}", error.Message);
        }
    }

    /// <summary>A locked prop stays clickable; an unlocked one is clickable while it can be used.</summary>
    public void SetState(bool isCanUse)
    {
        this.isCanUse = isCanUse;
        isCanClick = !isUnLock || isCanUse;
        if (DelayButton is not null) DelayButton.Interactable = isCanClick;
        var masked = isUnLock && !isCanUse;
        Black_Mask?.SetActive(masked);
        RedPoint_Mask?.SetActive(masked);
        foreach (var node in HideObjs) node.SetActive(isCanClick);
    }

    /// <summary>The finger's pulse over an unlocked, usable prop; off hides it.</summary>
    public void PlayFingerAnim(bool isPlay)
    {
        if (Finger is null || !isUnLock || DelayButton is not { Interactable: true }) return;
        if (!isPlay)
        {
            StopSequence();
            Finger.Node.SetActive(false);
            return;
        }
        if (Sequence is not null && Finger.Node.ActiveSelf) return;
        Finger.Node.SetActive(true);
        Finger.Node.Alpha = 0;
        var finger = Finger.Node;
        var sequence = Tweens.Sequence(finger);
        sequence.Append(finger.FadeTo(1, 0.5f));
        sequence.AppendInterval(3);
        sequence.Append(finger.FadeTo(0, 0.5f));
        sequence.AppendInterval(2);
        sequence.SetLoops(-1);
        Sequence = sequence;
        sequence.OnKill(() => { if (Sequence == sequence) Sequence = null; });
    }

    void StopSequence()
    {
        var running = Sequence;
        Sequence = null;
        running?.Kill(complete: true);
    }

    /// <summary>The padlock springs open; then the prop shows its count and its icon fades in.</summary>
    public void ShowSkillUnlockAnim(Action? finishAction)
    {
        GameManager.GetGameComponent<SoundComponent>()?.PlayAudio(nameof(SoundType.SFX_Help_Chapter_Unlock));
        PlayLock("active_lock", () =>
        {
            isUnLock = true;
            AddSkillItemObj?.SetActive(false);
            CurItemNumObj?.SetActive(true);
            ShowCount(itemType is null ? 0 : GameManager.PlayerData.GetItemNum(itemType));
            AddSkillItemObj?.SetActive(false);
            CurItemNumObj?.SetActive(true);
            LockObj?.SetActive(false);
            LockCanvasGroup?.FadeTo(0, 0.2f);
            if (ImageCanvasGroup is { } image)
            {
                image.Alpha = 0;
                image.FadeTo(1, 0.2f);
            }
            ItemObj?.SetActive(true);
            SetState(isCanUse);
            finishAction?.Invoke();
        });
    }

    /// <summary>The next click is free: the count gives way to the free tag until then.</summary>
    public void SetUnlockEvent()
    {
        CurItemNumObj?.SetActive(false);
        Free_Obj?.SetActive(true);
        unlockAction = () =>
        {
            Free_Obj?.SetActive(false);
            CurItemNumObj?.SetActive(true);
            unlockAction = null;
        };
    }

    /// <summary>The padlock shakes, then rests again.</summary>
    public void ShowLockAnim() => PlayLock("shake_lock", () => PlayLock("idle_lock", null));

    void PlayLock(string clip, Action? finished)
    {
        // Without the padlock's clip there is nothing to wait for: what follows it happens at once.
        if (LockAnim is null || !LockAnim.Has(clip))
        {
            finished?.Invoke();
            return;
        }
        LockAnim.Node.SetActive(true);
        if (LockCanvasGroup is not null) LockCanvasGroup.Alpha = 1;
        LockAnim.Clear();
        LockAnim.Play(clip, false, finished);
    }

    public bool IsCanShowFingerAnim => isUnLock && DelayButton is { Interactable: true };

    public bool IsCanUse() => isUnLock && DelayButton is { Interactable: true };

    public TotalItemData? GetTotalItemType() => itemType;

    protected override void OnDisabled() => StopSequence();

    protected override void OnDestroyed()
    {
        if (recordAssetHandle is { } handle && GameManager.GetGameComponent<Framework.Resource.ResourceComponent>() is { } resource)
            resource.Release(handle);
        recordAssetHandle = null;
    }
}
