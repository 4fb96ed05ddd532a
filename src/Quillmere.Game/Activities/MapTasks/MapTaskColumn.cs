/*
 * Fills one row of the task list and answers taps on it. OnInit takes the table row's values,
 * hooks the button, then runs SetIndexArea before SetRewardArea, because the first works out State
 * and the second draws from it. LoadSprite fetches the reward's picture asynchronously and keeps
 * the handle in loadAssetHandleList until ReleaseSprites hands it back. MapTaskScrollColumn calls
 * OnInit when it spawns a row and OnRelease when it lets the row go.
 */
using System.Globalization;
using Quillmere.Engine.Assets;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Resource;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Widgets;
using Quillmere.Game.UI.Widgets.Prompt;

namespace Quillmere.Game.Activities.MapTasks;

/// <summary>
/// One task in the list of the period's clover tasks: its number on the track that joins the tasks, and its reward,
/// ticked off once paid, lit while it is the task being played, and locked while it is still to come.
/// </summary>
public sealed partial class MapTaskColumn : Component
{
    public const string TemplateName = nameof(MapTaskColumn);
    public const string CollectedTerm = "RoyalPass.The reward has already been collected!";
    const string ItemAtlas = EngineUtility.TotalItemAtlas;
    const float RewardScale = 0.45f;
    /// <summary>
    /// A single reward's picture stands 63 units further left than a chest (-53 against 10), as
    /// only a single reward shows its count label.
    /// </summary>
    static readonly Vector2 SingleRewardAt = new(-53, 11);
    static readonly Vector2 SeveralRewardsAt = new(10, 11);

    public Node? barBg_Start;
    public Node? barBg_Center;
    public Node? barBg_End;
    public Node? indexBg1;
    public Node? indexBg2;
    public Node? indexBg3;
    public Node? rewardBg1;
    public Node? rewardBg2;
    public Picture? rewardImage;
    public Label? indexText;
    public Label? rewardText;
    public Node? lockImage;
    public Node? tickImage;
    public Button? button;
    public int index;
    /// <summary>
    /// Paired by position with rewardNum. Both are taken from the table row without copying, so
    /// treat them as read-only.
    /// </summary>
    public List<TotalItemData> rewardType = [];
    public List<int> rewardNum = [];
    public MapTaskMenu? mapTaskMenu;
    public List<AssetHandle> loadAssetHandleList = [];

    /// <summary>Where the task stands against the chain's current one.</summary>
    public enum TaskState { Done, Current, ToCome }

    /// <summary>
    /// Set only by SetIndexArea; before the first OnInit it reads Done, the enum's zero value.
    /// </summary>
    public TaskState State { get; private set; }

    public void OnInit(CollectCloverTaskDatas row, MapTaskMenu? menu)
    {
        index = row.Index;
        rewardType = row.RewardTypeList;
        rewardNum = row.RewardNumList;
        mapTaskMenu = menu;
        if (button is not null)
        {
            // Cleared first, so that a row filled a second time does not answer one tap twice.
            button.ClearClicks();
            button.Clicked += OnClick;
        }
        SetIndexArea();
        SetRewardArea();
    }

    static CollectCloverTaskManager? Manager => GameManager.Task.CollectCloverTaskManager;

    void SetIndexArea()
    {
        if (indexText is not null) indexText.Text = index.ToString(CultureInfo.InvariantCulture);
        var count = Manager?.DataTable?.GetRecentCollectCloverTaskDatas().Count ?? 0;
        var first = index == 1;
        // Of six tasks, 1 gets the start piece, 6 the end piece and 2 to 5 the centre. A lone task
        // counts as the first only. With no manager or table the count is 0, and no row gets the
        // end piece.
        var last = !first && index == count;
        barBg_Start?.SetActive(first);
        barBg_End?.SetActive(last);
        barBg_Center?.SetActive(!first && !last);

        var current = Manager?.CurrentIndex ?? 0;
        // With current 3, tasks 1 and 2 are Done, 3 is Current and 4 onwards are ToCome. A current
        // of 0, also used without a manager, leaves all rows ToCome; one past the last task makes
        // them all Done.
        State = index < current ? TaskState.Done : index == current ? TaskState.Current : TaskState.ToCome;
        indexBg1?.SetActive(State == TaskState.Done);
        indexBg2?.SetActive(State == TaskState.Current);
        indexBg3?.SetActive(State == TaskState.ToCome);
    }

    void SetRewardArea()
    {
        // The code below reads the first entry of both lists, so neither may be empty.
        if (rewardType.Count == 0 || rewardNum.Count == 0) return;
        var single = rewardType.Count == 1;
        if (rewardImage is { } image)
        {
            image.Node.Scale = new Vector2(RewardScale);
            image.Node.Position = single ? SingleRewardAt : SeveralRewardsAt;
        }
        if (single) rewardText?.SetItemText(rewardNum[0], rewardType[0]);

        // Hands back the handles of an earlier fill before this one asks for its own picture.
        ReleaseSprites();
        switch (State)
        {
            case TaskState.Done:
                rewardBg1?.SetActive(true);
                rewardBg2?.SetActive(false);
                tickImage?.SetActive(true);
                rewardImage?.Node.SetActive(false);
                rewardText?.Node.SetActive(false);
                lockImage?.SetActive(false);
                // Leaves before LoadSprite, as a paid task hides its picture and needs no sprite.
                return;
            case TaskState.Current:
                rewardBg1?.SetActive(false);
                rewardBg2?.SetActive(true);
                lockImage?.SetActive(false);
                tickImage?.SetActive(false);
                break;
            default:
                rewardBg1?.SetActive(true);
                rewardBg2?.SetActive(false);
                lockImage?.SetActive(true);
                tickImage?.SetActive(false);
                break;
        }
        // Switched on again here because an earlier fill as Done hides both nodes. The label stays
        // hidden for several rewards, whose counts it was not given.
        rewardImage?.Node.SetActive(true);
        rewardText?.Node.SetActive(single);
        LoadSprite(single ? EngineUtility.GetRewardSpriteKey(rewardType[0], rewardNum[0])
            : Rewards.Fly.TaskFlyReward.ChestSprite(rewardType.Count));
    }

    void LoadSprite(string key)
    {
        // The callback can run after the row is destroyed, so it checks the captured picture
        // before touching it, and it ignores a result that is not a sprite.
        var picture = rewardImage;
        var handle = GameManager.Resource.LoadAssetAsync<Sprite>(EngineUtility.GetSpriteKey(key, ItemAtlas), asset =>
        {
            if (asset is not Sprite sprite || picture is null || picture.IsDestroyed) return;
            // The row's picture box is the reward's full size; the row shows it at its small scale.
            picture.Sprite = sprite;
        });
        loadAssetHandleList.Add(handle);
    }

    /// <summary>A paid task says so; a task of several rewards lists them; a single reward shows itself already.</summary>
    public void OnClick()
    {
        if (mapTaskMenu is not { } menu) return;
        if (State == TaskState.Done)
        {
            if (menu.textPromptBox is { } box && rewardBg1 is { } bg)
            {
                box.SetText(CollectedTerm);
                box.ShowPromptBox(PromptBoxShowDirection.Up, bg.ToWorld(new Vector2(0, bg.Size.Y / 2)));
            }
            return;
        }
        // Only the node's place and size matter here, so rewardBg1 serves even while it is hidden
        // and rewardBg2 is lit.
        if (rewardType.Count >= 2 && menu.itemPromptBox is { } items && (rewardBg1 ?? rewardBg2) is { } area)
        {
            items.Init(rewardType, rewardNum);
            items.ShowPromptBox(PromptBoxShowDirection.Up, area.ToWorld(new Vector2(0, area.Size.Y / 2)));
        }
    }

    public void OnReset() => button?.ClearClicks();

    public void OnRelease()
    {
        button?.ClearClicks();
        ReleaseSprites();
    }

    void ReleaseSprites()
    {
        foreach (var handle in loadAssetHandleList)
            if (handle.IsValid()) GameManager.Resource.Release(handle);
        // Emptied so that a second call, such as OnRelease after a refill, does not release the
        // same handles again.
        loadAssetHandleList.Clear();
    }
}
