using System.Globalization;
using Quillmere.Engine.Assets;
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.Map.Hud;
using Quillmere.Game.Rewards;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Motion;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Decoration.Complete;

/// <summary>
/// The celebration of an area whose every place is restored. A tap anywhere, or the back key, takes the area's
/// reward and leaves for the map, where the chest hands it out.
/// </summary>
public sealed partial class DecorationAreaCompleteMenu : PopupMenuForm, ICustomOnEscapeBtnClicked
{
    public DelayButton? bgButton;
    public Node? TapToContinueRoot;
    public Picture? areaCompleteRoundImage;
    public ClipPlayer[] skeletonViews = [];
    public LocalizedText? wellDoneText;
    public Node? completeRoundImageBackEffect;
    public Node? fireCrackEffect;
    public Node? fireCrackEffect2;
    public AssetRequest? loadHandle;

    bool closed;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        closed = false;
        if (bgButton is not null)
        {
            EngineUtility.SetBtnEvent(bgButton, OnCloseBtnClicked);
            bgButton.Interactable = true;
        }
        TapToContinueRoot?.SetActive(false);
        var area = DecorationModel.Instance.Data.DecorationAreaID;
        var address = "Area" + area.ToString(CultureInfo.InvariantCulture) + "_Round";
        // An area whose round picture is not drawn yet keeps the template's picture.
        if (Runtime.Assets.HasArt(address))
        {
            loadHandle = EngineUtility.LoadAssetAsync<Sprite>(address, sprite =>
            {
                if (sprite is not null && areaCompleteRoundImage is not null) areaCompleteRoundImage.Sprite = sprite;
            });
        }
        base.OnInit(uiGroup, completeAction, userData);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Celebrate();
    }

    void Celebrate()
    {
        GameManager.Sound?.PlayAudio("SFX_DecorationAreaFinished");
        foreach (var view in skeletonViews)
        {
            AnimationExtension.SetToFirst(view);
            view.Play("active", false);
        }
        FadeIn(areaCompleteRoundImage);
        FadeIn(wellDoneText?.Node.GetComponent<Label>());
        completeRoundImageBackEffect?.SetActive(false);
        fireCrackEffect?.SetActive(false);
        fireCrackEffect2?.SetActive(false);

        var task = GameManager.Task;
        task.AddDelayTriggerTask(0.3f, () => SetFireCracks(true));
        task.AddDelayTriggerTask(0.5f, () =>
        {
            completeRoundImageBackEffect?.SetActive(true);
            TapToContinueRoot?.SetActive(true);
        });
        task.AddDelayTriggerTask(1.5f, () =>
        {
            foreach (var view in skeletonViews)
                if (view.Has("active2")) view.Play("active2", false);
        });
        task.AddDelayTriggerTask(3f, () => SetFireCracks(false));
    }

    static void FadeIn(Graphic? graphic)
    {
        if (graphic is null) return;
        graphic.KillTweens();
        graphic.Color = SKColors.White.WithAlpha(0);
        graphic.FadeTo(1, 0.3f);
    }

    void SetFireCracks(bool shown)
    {
        foreach (var effect in (ReadOnlySpan<Node?>)[fireCrackEffect, fireCrackEffect2])
        {
            if (effect is null) continue;
            effect.SetActive(shown);
            // An effect plays its burst each time it appears.
            if (shown && effect.GetComponent<ClipPlayer>() is { } burst && burst.Has("active")) burst.Play("active", false);
        }
    }

    /// <summary>The back key closes the menu as a tap does, so the area's reward and its locks are never left behind.</summary>
    public void OnEscapeBtnClicked() => OnCloseBtnClicked();

    /// <summary>
    /// Takes the area's reward and queues it in the same step, both saved, then leaves for the map; the map's HUD,
    /// once shown, ends the celebration and shows the reward on the chest.
    /// </summary>
    public void OnCloseBtnClicked()
    {
        if (closed) return;
        closed = true;
        if (bgButton is not null) bgButton.Interactable = false;
        GameManager.UI.HideUIForm(this, null, null);
        if (GameManager.UI.HasUIForm<Operation.DecorationOperationPanel>())
            GameManager.UI.HideUIForm<Operation.DecorationOperationPanel>();

        var model = DecorationModel.Instance;
        var area = model.Data.DecorationAreaID;
        model.SetTargetAreaGetReward(area, true);
        QueueAreaReward(area);
        model.NeedToShowDecorationViewAnim = true;
        GameManager.UI.ShowUIForm<MapTopPanelManager>(_ => model.CompleteNowArea());
    }

    /// <summary>Queues the area's reward row in the reward manager, each entry saved at once.</summary>
    static void QueueAreaReward(int area)
    {
        if (RewardManager.Instance is not { } rewards) return;
        var row = GameManager.DataTable.GetDataTable<DTDecorateArea>()?.Data?.GetDecorateArea(a => a.ID == area);
        if (row is null) return;
        foreach (var entry in row.Reward)
            if (TotalItemData.FromInt(entry.itemId) is { } item) rewards.AddNeedGetReward(item, entry.number, true);
    }

    public override void OnRelease()
    {
        bgButton?.OnReset();
        EngineUtility.UnloadAssetAsync(loadHandle);
        loadHandle = null;
        base.OnRelease();
    }
}
