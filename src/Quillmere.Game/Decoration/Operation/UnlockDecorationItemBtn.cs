/*
 * Runs one unlock button from setup to the restored object. Init binds it to an area's item, and
 * OnButtonClicked pays, records the position and starts the star flight. The flight is given two
 * callbacks: OnStarFlyFinished_NotLastOne bumps the button, while OnStarFlyFinished shrinks it
 * away and ends in Unlocked, which asks the home to show the change. The cached item and index are
 * shared by all these steps, so Init has to come first.
 */
using System.Globalization;
using Quillmere.Engine.Assets;
using Quillmere.Game.Data.Analytics;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Decoration.Home;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.LevelMode.Cards;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Decoration.Operation;

/// <summary>
/// The round button over a position the player can restore now: its icon and star cost. A tap spends the stars,
/// which fly into the button; the button pops, the position is recorded as restored and the home swaps its look.
/// </summary>
public sealed partial class UnlockDecorationItemBtn : Component
{
    public const string IconAtlas = "Decoration";

    public Picture? unlockIconImage { get; set; }
    public Label? unlockCostText { get; set; }
    public Node? availableEffect { get; set; }
    public AssetRequest? asyncOperationHandle { get; private set; }
    public DelayButton? delayButton { get; set; }
    public DecorateItem? decorateItemCache { get; private set; }
    public int indexCache { get; private set; }
    public DecorationOperationPanel? parentPanelCache { get; private set; }

    /// <summary>
    /// Gives -1 when Init found no item, which keeps that case apart from a cost of 0.
    /// </summary>
    public int StarCost => decorateItemCache?.Cost ?? -1;

    public void Init(int areaId, int index, DecorationOperationPanel panel)
    {
        decorateItemCache = DecorationModel.Instance.GetTargetDecorationItem(areaId, index);
        parentPanelCache = panel;
        indexCache = index;
        // A button can be set up again for another position, so the handle of the earlier icon is
        // given back before a new load takes its place.
        EngineUtility.UnloadAssetAsync(asyncOperationHandle);
        asyncOperationHandle = null;
        if (decorateItemCache is { } item)
        {
            asyncOperationHandle = EngineUtility.LoadSpriteAsync(item.UnlockIcon, IconAtlas, sprite =>
            {
                // The load may end after the picture is destroyed or bring no sprite; in both
                // cases the picture is left as it is.
                if (unlockIconImage is { IsDestroyed: false } icon && sprite is not null) icon.Sprite = sprite;
            });
            if (unlockCostText is not null) unlockCostText.Text = item.Cost.ToString(CultureInfo.InvariantCulture);
        }
        if (delayButton is not null)
        {
            delayButton.OnInit(OnButtonClicked);
            delayButton.Interactable = true;
        }
        // Without an item the price counts as int.MaxValue, which keeps the glow off for any
        // smaller star count.
        availableEffect?.SetActive(ItemModel.Instance.GetItem(TotalItemType.Star) >= (decorateItemCache?.Cost ?? int.MaxValue));
    }

    public void OnButtonClicked()
    {
        if (parentPanelCache is { } panel && panel.InAnim()) return;
        if (decorateItemCache is not { } item) return;
        var cost = item.Cost;
        if (!GameManager.PlayerData.UseItem(TotalItemData.Star.SetCount(cost), true))
        {
            // The panel is told the shortage, not the price: a cost of 5 with 3 stars in hand
            // passes 2.
            GameManager.UI.ShowUIForm<EarnMoreStarPanel>(null, null, cost - ItemModel.Instance.GetItem(TotalItemType.Star));
            return;
        }
        // The position is saved as restored with the stars, so that leaving now loses neither.
        DecorationModel.Instance.SetDecorationType(item.Belong, indexCache, 1);
        if (GameManager.UI.GetUIForm<DecorationOperationPanel>() is not { } screen) return;
        screen.RegisterInAnimReason(InAnimReason.StarFlyTillShinningFly);
        screen.PlayStarFlyingAnim(cost, Node.WorldPosition, OnStarFlyFinished, OnStarFlyFinished_NotLastOne);
    }

    public void OnStarFlyFinished_NotLastOne()
    {
        // Ends a bump still running from an earlier star, so that two tweens don't fight over the
        // scale; the closing ScaleTo brings it back to 1.
        Node.KillTweens();
        Tweens.Sequence(Node)
            .Append(Node.PunchScale(new Vector2(0.1f), 0.2f, 1, 1))
            .Append(Node.ScaleTo(1, 0.2f));
    }

    public void OnStarFlyFinished()
    {
        Node.KillTweens();
        Tweens.Sequence(Node)
            .Append(Node.ScaleTo(1.3f, 0.2f))
            .Append(Node.ScaleTo(0.1f, 0.2f))
            .AppendCallback(Unlocked);
    }

    void Unlocked()
    {
        Node.SetActive(false);
        // The pop leaves the scale at 0.1, so it is reset while the node is hidden, ready for the
        // button's next use.
        Node.Scale = Vector2.One;
        if (decorateItemCache is not { } item) return;
        var stage = DecorationModel.Instance.GetTargetAreaFinishedDecorationCount(item.Belong);
        GameManager.Analytics.RecordMessageByEvent("Decoration_Stage",
            [new Parameter("ChapterNum", item.Belong), new Parameter("Stage", stage)]);
        GameManager.UI.GetUIForm<MapDecorationBGPanel>()?.FirstTimeDecorate(indexCache, true);
    }

    public void OnRelease()
    {
        // The picture lets go of the sprite before the handle that holds it is unloaded.
        if (unlockIconImage is not null) unlockIconImage.Sprite = null;
        EngineUtility.UnloadAssetAsync(asyncOperationHandle);
        asyncOperationHandle = null;
        delayButton?.OnReset();
    }
}
