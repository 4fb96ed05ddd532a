using Quillmere.Engine.Assets;
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Resource;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.Merge.Board;
using Quillmere.Game.Merge.Screens.Guide;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Merge.Screens.Board;

/// <summary>
/// The celebration of a new stage of the main chain: the item's picture swells in under a title, a burst of light
/// goes off behind it, and a tap anywhere closes it once it has settled. What waits for it to close is queued on
/// <see cref="m_HideAction"/>.
/// </summary>
public sealed partial class NewPropMergedBoard : Component
{
    public const string Atlas = "MergePropAtlas";
    public const string FinalPropName = "Prop_1_11";
    public const string FinalPropPicture = "Prop_1_11_2";
    public const string EffectName = "TileWellDone";
    public const string EffectPool = "TileItemDestroyEffectPool";
    public const string EffectClip = "active";
    public const string ShowSound = "SFX_shopBuySuccess";

    public Picture? m_PropImage;
    public Node? m_Prop;
    public Node? m_Title;
    public Node? m_Tip;
    public DelayButton? m_BgButton;

    public string m_PropName = "";
    public PropLogic? m_PropLogic;
    public MergeMainMenu? m_MainMenu;

    /// <summary>Run once when the popup next hides, then forgotten.</summary>
    public Action? m_HideAction;

    AssetHandle spriteHandle;
    bool hasSprite;

    /// <summary>
    /// Prepares the popup for an item and loads its picture; <paramref name="callback"/> runs once the picture is
    /// in. The final prize is shown by its larger picture.
    /// </summary>
    public void Init(string propName, PropLogic? propLogic, Action? callback, MergeMainMenu? mainMenu)
    {
        m_PropName = propName;
        m_PropLogic = propLogic;
        m_MainMenu = mainMenu;
        if (m_BgButton is { } button)
        {
            button.OnInit(Hide);
            button.Interactable = false;
        }
        var pictureName = propName == FinalPropName ? FinalPropPicture : propName;
        var key = EngineUtility.GetSpriteKey(pictureName, Atlas);
        if (hasSprite) GameManager.Resource.Release(spriteHandle);
        hasSprite = true;
        var handle = default(AssetHandle);
        handle = GameManager.Resource.LoadAssetAsync<Sprite>(key, asset =>
        {
            // A picture asked for before the latest one is not shown.
            if (IsDestroyed || !handle.Equals(spriteHandle)) return;
            // Drawn as vectors, the picture takes the holder's size rather than its own small one.
            if (m_PropImage is { } image && asset is Sprite sprite) image.Sprite = sprite;
            callback?.Invoke();
        });
        spriteHandle = handle;
    }

    /// <summary>Opens the popup: the picture swells in with a burst, the title and tip follow, and the tap to close arrives last.</summary>
    public void Show()
    {
        foreach (var part in new[] { m_Title, m_Tip, m_Prop })
            if (part is not null)
            {
                part.KillTweens();
                part.Scale = Vector2.Zero;
            }
        Node.SetActive(true);
        if (m_Prop is { } prop)
        {
            Tweens.Sequence(prop)
                .AppendInterval(0.1f)
                .Append(prop.ScaleTo(1.1f, 0.15f))
                .AppendCallback(ShowEffect)
                .Append(prop.ScaleTo(0.95f, 0.15f).SetEase(Ease.InQuad))
                .Append(prop.ScaleTo(1, 0.15f))
                .AppendCallback(EnableClose);
        }
        if (m_Title is { } title)
        {
            title.SetActive(true);
            Tweens.Sequence(title).Append(title.ScaleTo(1.1f, 0.2f)).Append(title.ScaleTo(1, 0.2f));
        }
        m_Tip?.ScaleTo(1, 0.35f).SetDelay(0.3f).SetEase(Ease.OutBack);
        GameManager.Task.AddDelayTriggerTask(0.6f, EnableClose);
        GameManager.Sound?.PlayAudio(ShowSound);
    }

    void EnableClose()
    {
        if (!IsDestroyed && m_BgButton is { } button) button.Interactable = true;
    }

    /// <summary>The burst of light behind the picture, from the shared effect pool, given back after its run.</summary>
    public void ShowEffect()
    {
        GameManager.ObjectPool.SpawnWithRecycle<EffectObject>(EffectName, EffectPool, 2.2f, Node.WorldPosition,
            Node.WorldRotation, Node, spawned =>
            {
                if (spawned.Target is not Node effect) return;
                if (effect.GetComponentInChildren<ClipPlayer>() is not { } clip) return;
                clip.Clear();
                clip.SetToSetupPose();
                clip.Play(EffectClip, loop: false);
            });
    }

    /// <summary>Closes the popup and runs what waited for it.</summary>
    public void Hide()
    {
        Node.SetActive(false);
        var hidden = m_HideAction;
        m_HideAction = null;
        hidden?.Invoke();
        if (m_PropName == FinalPropName && m_MainMenu is { } menu)
        {
            var logic = m_PropLogic;
            GameManager.Task.AddDelayTriggerTask(1.2f, () => menu.m_GuideMenu?.TriggerGuide(GuideTriggerType.Guide_8, logic));
        }
    }

    /// <summary>Gives back the picture last loaded.</summary>
    public void Release()
    {
        if (!hasSprite) return;
        hasSprite = false;
        GameManager.Resource.Release(spriteHandle);
    }

    protected override void OnDestroyed()
    {
        Release();
        base.OnDestroyed();
    }
}
