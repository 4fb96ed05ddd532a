using Quillmere.Game.Data.Localization;
using Quillmere.Game.Framework;
using Quillmere.Game.LevelMode.Cards;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Rewards;

/// <summary>
/// The base of every reward popup: a dark background that the player taps to collect, a title that bounces in, an
/// optional description, a tip asking for the tap, and a clear background that catches stray touches while the
/// batch is up. A panel may bring its own icon area.
/// </summary>
public partial class RewardPanel : Component
{
    /// <summary>What a feature may put on the panel besides the standard title.</summary>
    public sealed class InitData
    {
        public string TitleKey = "";
        public string DescriptionKey = "";
    }

    public const string DefaultTitleTerm = "Common.Rewards";

    /// <summary>How long the clear background guards the screen at most.</summary>
    public const float ClearBgSeconds = 8f;

    public Label? titleText;
    /// <summary>The title with its backing, which bounces in and out with it; the title alone when not set.</summary>
    public Node? titleRoot;
    public Label? desc;
    public Label? tipText;
    public Node? ClearBg;
    public BlackBgManager? blackBg;
    public Node? tipBg;
    protected bool autoGetReward;
    int taskId;
    Node? tipTransform;
    SKColor? backdrop;

    /// <summary>The panel's own icon area, or none for the manager's default one.</summary>
    public virtual RewardArea? CustomRewardArea => null;

    /// <summary>What shows, hides and bounces as the title.</summary>
    protected Node? TitleNode => titleRoot ?? titleText?.Node;

    public bool AutoGetReward => autoGetReward;

    public virtual void OnInit(bool autoGetReward)
    {
        this.autoGetReward = autoGetReward;
        desc?.Node.SetActive(false);
        titleText?.Node.GetComponent<LocalizedText>()?.SetTerm(DefaultTitleTerm);
    }

    /// <summary>A feature's own title and description, where it gives them.</summary>
    public void SetExtData(InitData? extData)
    {
        if (extData is null) return;
        if (extData.TitleKey.Length > 0 && titleText is not null)
        {
            titleText.Node.GetComponent<LocalizedText>()?.SetTerm(extData.TitleKey);
            TitleNode?.SetActive(true);
        }
        if (extData.DescriptionKey.Length > 0 && desc is not null)
        {
            desc.Node.GetComponent<LocalizedText>()?.SetTerm(extData.DescriptionKey);
            desc.Node.SetActive(true);
        }
    }

    public virtual void OnReset() => autoGetReward = false;

    public virtual void OnRelease() { }

    /// <summary>
    /// Shows the dark background at once, bounces the title in while the area pops its icons in, then (unless the
    /// batch collects by itself) the tip; <paramref name="onShowComplete"/> runs last.
    /// </summary>
    public virtual void OnShow(RewardArea? rewardArea, Action? onShowComplete)
    {
        ShowBackdrop(0, 0.9f);
        var title = TitleNode;
        tipTransform = tipBg ?? tipText?.Node;
        // A hide still running from the batch before would take the new title and tip away when it ends.
        title?.KillTweens();
        tipTransform?.KillTweens();
        if (title is not null) title.Scale = Vector2.Zero;
        if (tipTransform is not null) tipTransform.Scale = Vector2.Zero;
        if (title is not null)
        {
            title.SetActive(true);
            title.ScaleTo(1.1f, 0.2f).OnComplete(() => Guarded(() => title.ScaleTo(1f, 0.2f)));
        }

        void AfterIcons()
        {
            if (!autoGetReward)
            {
                tipText?.Node.SetActive(true);
                tipBg?.SetActive(true);
                tipTransform?.ScaleTo(1f, 0.35f).SetEase(Ease.OutBack);
            }
            onShowComplete?.Invoke();
        }

        if (rewardArea is null) AfterIcons();
        else rewardArea.OnShow(AfterIcons);
    }

    /// <summary>
    /// Puts the panel beneath the manager's other children and shows its dark background, see-through when the
    /// manager asks for no backdrop; a batch that asked for none still takes the tap on it, and the next has its
    /// shade back.
    /// </summary>
    protected void ShowBackdrop(float fadeSeconds, float alpha)
    {
        Node.SetAsFirstSibling();
        blackBg?.OnShow(fadeSeconds, true, alpha);
        if (blackBg?.Node.GetComponent<Graphic>() is not { } bg) return;
        backdrop ??= bg.Color;
        bg.Color = RewardManager.Instance is { ForceHideRewardPanelBg: true } ? new SKColor(255, 255, 255, 0) : backdrop.Value;
    }

    /// <summary>Fades the dark background out and shrinks the title and tip away, or hides them at once.</summary>
    public virtual void OnHide(bool quickHide, Action? onHideComplete)
    {
        desc?.Node.SetActive(false);
        blackBg?.OnHide(quickHide ? 0 : 0.2f);
        if (GameManager.UI.GetUIForm<LevelRetryForm>() is { maskBg: { } mask }) mask.Color = SKColors.White;
        var title = TitleNode;
        var tip = tipTransform ?? tipBg ?? tipText?.Node;
        if (quickHide)
        {
            title?.SetActive(false);
            tipText?.Node.SetActive(false);
            tipBg?.SetActive(false);
            onHideComplete?.Invoke();
            return;
        }
        if (title is not null)
        {
            title.ScaleTo(new Vector2(1.05f, 1.05f), 0.2f).OnComplete(() => Guarded(() =>
                title.ScaleTo(0f, 0.2f).OnComplete(() =>
                {
                    title.SetActive(false);
                    title.Scale = Vector2.One;
                })));
        }
        if (tip is null)
        {
            onHideComplete?.Invoke();
            return;
        }
        tip.ScaleTo(new Vector2(1.05f, 1.05f), 0.2f).OnComplete(() => Guarded(() =>
            tip.ScaleTo(0f, 0.2f).OnComplete(() => Guarded(() =>
            {
                tipText?.Node.SetActive(false);
                tipBg?.SetActive(false);
                tip.Scale = Vector2.One;
                onHideComplete?.Invoke();
            }))));
    }

    /// <summary>Runs a step of the panel's motion; a failure hides the panel at once and is logged.</summary>
    protected void Guarded(Action step)
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            Log.Error($"Reward panel {Node.Name}: {e.Message}");
            OnHide(true, null);
        }
    }

    /// <summary>The dark background's tap, which collects; any earlier listener goes.</summary>
    public virtual void SetOnClickEvent(Action action)
    {
        if (blackBg?.clickButton is not { } button) return;
        button.ClearClicks();
        button.Clicked += action;
    }

    public virtual void ClearOnClickEvent() => blackBg?.clickButton?.ClearClicks();

    /// <summary>Shows or hides the clear background; shown, it goes by itself after eight seconds.</summary>
    public void SetClearBgActive(bool isActive)
    {
        ClearBg?.SetActive(isActive);
        if (taskId != 0) GameManager.Task.RemoveDelayTriggerTask(taskId);
        taskId = 0;
        if (!isActive) return;
        taskId = GameManager.Task.AddDelayTriggerTask(ClearBgSeconds, () =>
        {
            taskId = 0;
            if (ClearBg is { IsDestroyed: false } clear) clear.SetActive(false);
        });
    }
}
