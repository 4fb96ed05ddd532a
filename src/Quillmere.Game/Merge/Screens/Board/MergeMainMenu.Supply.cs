using System.Globalization;
using Quillmere.Engine.Timing;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.ReferencePooling;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.Merge.Board;
using Quillmere.Game.Merge.Events;
using Quillmere.Game.Merge.Screens.Guide;
using Quillmere.Game.Merge.Screens.Offer;
using Quillmere.Game.Merge.Screens.Popups;
using Quillmere.Game.Merge.Tables;

namespace Quillmere.Game.Merge.Screens.Board;

public sealed partial class MergeMainMenu
{
    public const string BoardFullTerm = "Merge.Board is full!";
    public const string GeneratorSound = "SFX_ClickGenerator";

    /// <summary>The square the first box of the tutorial fills, beside the first item.</summary>
    public const int GuideRow = 1, GuideCol = 3;

    /// <summary>Where the one item of a new board stands.</summary>
    public const int FirstRow = 1, FirstCol = 2;

    /// <summary>
    /// Puts the saved items back on the board, each resting on its square; a new board gets its one first item.
    /// An entry that does not name a square of the board, or whose id is not a number above 0, is skipped.
    /// </summary>
    void LoadPropDistributedMap()
    {
        if (MergeManager.Merge is not { } merge || MergeManager.PlayerData is not { } player) return;
        var saved = player.GetSavedPropDistributedMap();
        if (string.IsNullOrEmpty(saved))
        {
            if (merge.GetSquare(FirstRow, FirstCol) is { } first)
                Spawned(merge.InternalGenerateProp(FirstPropId, 0, At(first), first, PropMovementState.Static));
            return;
        }
        foreach (var entry in SavedBoard.Read(saved))
        {
            if (merge.GetSquare(entry.Row, entry.Col) is not { } square) continue;
            // A damaged save may name one square twice; a second item there would stand on it unseen by the board.
            if (square.FilledProp is not null)
            {
                Log.Warning("Saved board entry for row {0}, column {1} names a square that is already filled and is left out.",
                    entry.Row, entry.Col);
                continue;
            }
            PropSavedData? data = null;
            if (entry.Record is { } record)
            {
                data = ReferencePool.Acquire<PropSavedData>();
                data.Load(record);
            }
            Spawned(merge.InternalGenerateProp(entry.PropId, entry.AttachmentId, At(square), square, PropMovementState.Static, data));
        }
    }

    static Vector3 At(Square square) => new(square.Node.WorldPosition, 0);

    static Vector3 At(Node node) => new(node.WorldPosition, 0);

    /// <summary>Counts an item of the saved board until its view is in, or its view could not be made.</summary>
    void Spawned(PropLogic? prop)
    {
        if (prop is null) return;
        m_SpawnPropCount++;
        prop.AddSpawnPropComplete(_ => m_SpawnPropCount--);
    }

    /// <summary>
    /// The energy box: a new item jumps from the button to the first free square (during the tutorial, to the one
    /// beside the first item). A box is spent only for an item that was made; a full board says so and spends nothing.
    /// </summary>
    public void OnSupplyButtonClick()
    {
        if (MergeManager.PlayerData is not { } player || player.GetMergeEnergyBoxNum() <= 0
            || MergeManager.Merge is not { } merge || m_SupplyButton is not { } supply)
            return;
        supply.Interactable = false;
        var triggerGuide = false;
        Square? square = null;
        if (m_GuideMenu is { } guide && !guide.CheckGuideIsComplete(2)
            && merge.GetSquare(GuideRow, GuideCol) is { FilledProp: null } guideSquare)
        {
            square = guideSquare;
            triggerGuide = true;
        }
        square ??= merge.GetRandomEmptySquare(true);
        if (square is null)
        {
            supply.Interactable = true;
            ShowWeakHint(BoardFullTerm);
        }
        else
        {
            var id = DrawSupplyPropId(player.GetCurrentMaxMergeStage(), Runtime.Rules.NextSingle());
            var prop = merge.GenerateProp(id, 0, At(supply.Node), square, PropMovementState.Bouncing);
            if (prop is null) supply.Interactable = true;
            else
            {
                prop.AddSpawnPropComplete(_ =>
                {
                    if (!supply.IsDestroyed) supply.Interactable = true;
                    if (triggerGuide)
                        GameManager.Task.AddDelayTriggerTask(0.5f, () => m_GuideMenu?.TriggerGuide(GuideTriggerType.Guide_2, null));
                });
                m_IsUseSupply = true;
                player.SubtractMergeEnergyBoxNum(1);
                GameManager.Event.Fire(this, RefreshMergeEnergyBoxEventArgs.Create());
                GameManager.Sound?.PlayAudio(GeneratorSound);
            }
        }
        HideChestRewardTipBox(true);
        HideBubbleOperationBox();
        HideFingerAnim();
        merge.ResetHintTimer();
    }

    /// <summary>
    /// The item an energy box gives at the highest stage <paramref name="maxStage"/>, for a draw
    /// <paramref name="r"/> between 0 and 1: the stage's weights are walked in order until they cover the draw, and
    /// weight i gives the chain's item i; a draw the weights do not cover, or a stage without weights, gives the first.
    /// </summary>
    public static int DrawSupplyPropId(int maxStage, float r)
    {
        if (MergeManager.DataTable?.GetDataTable<DRGeneratePropWeights>()?.GetDataRow(maxStage + 1) is not { } row)
            return FirstPropId;
        var weights = row.GenerateWeights;
        for (var i = 1; i <= weights.Count; i++)
        {
            r -= weights[i - 1];
            if (r <= 0) return 10100 + i;
        }
        return FirstPropId;
    }

    /// <summary>
    /// Shows the energy boxes left on the button. With none left the button gives way to the way to more boxes,
    /// which pops in a moment later when <paramref name="delayShow"/> is set, so the last box's jump is seen first.
    /// </summary>
    public void RefreshSupply(bool showAnim, bool delayShow)
    {
        var boxes = MergeManager.PlayerData?.GetMergeEnergyBoxNum() ?? 0;
        if (boxes > 0)
        {
            if (m_SupplyNumText is not null) m_SupplyNumText.Text = boxes.ToString(CultureInfo.InvariantCulture);
            m_SupplyButton?.Node.SetActive(true);
            m_GetMoreButton?.Node.SetActive(false);
            return;
        }
        m_SupplyButton?.Node.SetActive(false);
        m_SupplyButtonDisplayEffect?.SetActive(true);
        if (delayShow)
        {
            GameManager.Task.AddDelayTriggerTask(0.7f, () =>
            {
                if (!IsDestroyed && isAvailable) RefreshSupply(true, false);
            });
            return;
        }
        if (m_GetMoreButton is not { } more) return;
        var node = more.Node;
        node.KillTweens();
        node.SetActive(true);
        if (!showAnim)
        {
            node.Scale = new(0.6f);
            return;
        }
        node.Scale = Vector2.Zero;
        Tweens.Sequence(node)
            .Append(node.ScaleTo(0.66f, 0.2f))
            .Append(node.ScaleTo(0.6f, 0.2f));
    }

    /// <summary>Shows how many items wait in storage; the button goes while none do.</summary>
    public void RefreshStorage()
    {
        m_StorePropIds ??= MergeManager.PlayerData?.GetAllStorePropIds() ?? [];
        if (m_StorePropIds.Count == 0)
        {
            m_StorageButton?.Node.SetActive(false);
            return;
        }
        if (m_StorageNumText is not null) m_StorageNumText.Text = m_StorePropIds.Count.ToString(CultureInfo.InvariantCulture);
        m_StorageButton?.Node.SetActive(true);
    }

    /// <summary>Puts an item that found no room on the board into storage.</summary>
    public void StoreProp(int propId)
    {
        MergeManager.PlayerData?.AddStorePropId(propId, 1, false);
        m_StorePropIds?.Add(propId);
        RefreshStorage();
    }

    /// <summary>
    /// Takes the item stored last out of storage onto the first free square. The item stays stored while the board
    /// is full, or when it could not be made.
    /// </summary>
    public void WithdrawProp()
    {
        if (m_StorePropIds is not { Count: > 0 } stored || MergeManager.Merge is not { } merge) return;
        if (merge.GetRandomEmptySquare(true) is not { } square)
        {
            ShowWeakHint(BoardFullTerm);
            return;
        }
        var id = stored[^1];
        if (merge.GenerateProp(id, 0, At(m_StorageButton?.Node ?? Node), square, PropMovementState.Bouncing) is null) return;
        stored.RemoveAt(stored.Count - 1);
        MergeManager.PlayerData?.RemoveLastStorePropId();
        RefreshStorage();
        GameManager.Sound?.PlayAudio(GeneratorSound);
    }

    /// <summary>
    /// The offer ladder's button stands while a rung is left to claim. When it is the board's offer entrance, the
    /// entrance decides, so the button also stays away before the event starts and from its end on.
    /// </summary>
    public void RefreshSale()
    {
        if (m_SaleButton?.Node.GetComponentInParent<MergeOfferEntrance>() is { } entrance)
        {
            entrance.Refresh();
            return;
        }
        var rungs = MergeManager.DataTable?.GetDataTable<DRMergeOffer>()?.Count ?? 0;
        m_SaleButton?.Node.SetActive(MergeManager.PlayerData is { } player && rungs >= player.GetCurMergeOfferLevel());
    }

    void OnGetMoreButtonClick()
    {
        var now = Clock.Now;
        if (now > MergeConfig.StartTime && now < MergeConfig.EndTime) GameManager.UI.ShowUIForm<MergeGetBoxMenu>();
    }

    void OnTipButtonClick() => GameManager.UI.ShowUIForm<MergeHowToPlayMenu>();

    void OnSaleButtonClick() => GameManager.UI.ShowUIForm<MergeOfferMenu>();
}
