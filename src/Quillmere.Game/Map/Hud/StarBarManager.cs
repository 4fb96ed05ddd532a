using System.Globalization;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.LevelMode.Cards;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Map.Hud;

/// <summary>
/// The star counter that stars fly to. While a won level's stars are still to fly in it shows the count without
/// them; their landing brings the display up to the count.
/// </summary>
public sealed partial class StarBarManager : UIForm, IItemFlyReceiver
{
    public DelayButton? showEarnMoreStarBtn;
    public Node? Icon_Image;
    public Label? Num_Text;
    public Particles? PunchEffect;

    Node? cachedTransform;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        GameManager.Event.Subscribe(StarNumRefreshEventArgs.EventId, OnStarNumRefresh);
        Rewards.RewardManager.Instance?.RegisterItemFlyReceiver(this);
        cachedTransform = Node;
        RefreshText();
        if (showEarnMoreStarBtn is not null) EngineUtility.SetBtnEvent(showEarnMoreStarBtn, OnEarnMoreStarButtonClicked);
        base.OnInit(uiGroup, completeAction, userData);
    }

    public override void OnRelease()
    {
        GameManager.Event.Unsubscribe(StarNumRefreshEventArgs.EventId, OnStarNumRefresh);
        Rewards.RewardManager.Instance?.UnregisterItemFlyReceiver(this);
        showEarnMoreStarBtn?.OnReset();
        cachedTransform?.KillTweens();
        base.OnRelease();
    }

    public ReceiverType ReceiverType => ReceiverType.Star;

    public Node GetReceiverSceneObject() => Node;

    public Vector2 GetItemTargetPos(TotalItemData type)
    {
        try
        {
            return (Icon_Image ?? Node).WorldPosition;
        }
        catch (Exception)
        {
            return Vector2.Zero;
        }
    }

    public void OnFlyHit(TotalItemData type) => HudMotion.Punch(cachedTransform ?? Node, PunchEffect);

    public void OnFlyEnd(TotalItemData item)
    {
        Globals.AddStarNum = 0;
        RefreshText();
        HudMotion.Punch(cachedTransform ?? Node, PunchEffect);
    }

    /// <summary>How to earn more stars; on the map, not while the all-levels-passed moment is still to come.</summary>
    void OnEarnMoreStarButtonClicked()
    {
        if (GameManager.UI.GetUIForm<MapTopPanelManager>() is { } hud)
        {
            hud.SetLeaderBoardBtnState();
            if (hud.IsNeedShowAllPass()) return;
        }
        GameManager.UI.ShowUIForm<EarnMoreStarPanel>(null, null, -1);
    }

    void OnStarNumRefresh(object? sender, GameEventArgs e) => RefreshText();

    /// <summary>The stars held, less those still to fly in.</summary>
    public void RefreshText()
    {
        var stars = GameManager.PlayerData.GetItemNum(TotalItemData.Star);
        if (Globals.AddStarNum > 0) stars -= Globals.AddStarNum;
        if (Num_Text is not null) Num_Text.Text = stars.ToString(CultureInfo.InvariantCulture);
    }
}
