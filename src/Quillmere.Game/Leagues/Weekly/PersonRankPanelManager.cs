using System.Globalization;
using Quillmere.Engine.Assets;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Resource;
using Quillmere.Game.UI.Widgets;
using Quillmere.Game.UI.Widgets.Prompt;

namespace Quillmere.Game.Leagues.Weekly;

/// <summary>
/// The view of one league row: place, place badge, name, score, avatar, the place's reward (a chest for the first
/// ten places, coins after), and the promotion arrow. Its two buttons ask the open league screen for the reward's
/// and the arrow's prompts. Every picture is loaded by address into a handle of its own, given back before the next
/// load into the same picture and when the row goes back to its pool.
/// </summary>
public sealed partial class PersonRankPanelManager : Component
{
    /// <summary>How far below a button its prompt points, in design pixels (a twentieth of a world unit).</summary>
    const float PromptDrop = 0.05f * 960;

    /// <summary>Places up to this one win a chest; later places win coins.</summary>
    const int LastChestRank = 10;

    public Label? rankText;
    public Label? scoreText;
    public Label? coinText;
    public Label? rankTopText;
    public NamePanelManager? nameText;
    public Picture? head;
    public Picture? bg;
    public Picture? rankImg;
    public Picture? chest;
    public Picture? cup;
    public DelayButton? rewardButton;
    public DelayButton? arrowButton;
    public Node? upImg;
    public Node? coinImg;

    AssetHandle _assetHandle1, _assetHandle2, _assetHandle3, _assetHandle4, _assetHandle5;

    static PersonRankActivityManager? League => GameManager.Task.PersonRankManager;

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Fills the row from <paramref name="data"/>, numbered <paramref name="index"/> (−1 shows the row's own
    /// place); in the game scene the row is drawn smaller.
    /// </summary>
    public void InitPanel(PersonRankData data, int index, bool isInGame)
    {
        Node.Scale = new(isInGame ? 0.9f : 1);
        UpdatePanel(index == -1 ? data.Rank : index);
        nameText?.OnInit(data.Name ?? "", 8);
        if (scoreText is not null) scoreText.Text = Number(data.Score);
        SetHead(data.HeadId, data.IsSelf());
        SetRankImg(data.Rank);
        SetChest(data.Rank);
        upImg?.SetActive((League?.UpRange ?? 0) >= data.Rank);
        var rank = data.Rank;
        rewardButton?.OnInit(() => GameManager.Event.Fire(this, CommonEventArgs.Create(
            CommonEventType.ShowPersonRankRewardPromptBox, rank, PromptBoxShowDirection.Up, Below(rewardButton))));
        arrowButton?.OnInit(() => GameManager.Event.Fire(this, CommonEventArgs.Create(
            CommonEventType.ShowPersonRankTextPromptBox, PromptBoxShowDirection.Up, Below(arrowButton))));
    }

    static Vector2 Below(Component button) => button.Node.WorldPosition - new Vector2(0, PromptDrop);

    /// <summary>Shows <paramref name="rank"/> as the row's place.</summary>
    public void UpdatePanel(int rank)
    {
        if (rankText is not null) rankText.Text = Number(rank);
        if (rankTopText is not null) rankTopText.Text = Number(rank);
    }

    /// <summary>The avatar: the player's own picture of it, another player's plain one, the default for none.</summary>
    public void SetHead(int headPortrait, bool isSelf)
    {
        var address = headPortrait == 0 ? "HeadPortrait_0_0"
            : isSelf ? string.Format(CultureInfo.InvariantCulture, "HeadPortrait_{0}_{1}", headPortrait, headPortrait)
            : string.Format(CultureInfo.InvariantCulture, "HeadPortrait_{0}", headPortrait);
        Load(head, ref _assetHandle1, () => _assetHandle1, address, showOnSet: false);
    }

    /// <summary>The first three places' own badges; any other place the plain badge with its number over it.</summary>
    public void SetRankImg(int rank)
    {
        rankTopText?.Node.SetActive(false);
        var badge = rank is >= 1 and <= 3 ? rank : 4;
        if (badge == 4) rankTopText?.Node.SetActive(true);
        Load(rankImg, ref _assetHandle3, () => _assetHandle3, "LeaderBoard[Rank" + Number(badge) + "]", showOnSet: true);
    }

    /// <summary>The place's chest for the first ten places; after them the coins the place wins in the tier.</summary>
    public void SetChest(int rank)
    {
        if (rank is >= 1 and <= LastChestRank)
        {
            coinImg?.SetActive(false);
            Load(chest, ref _assetHandle4, () => _assetHandle4, "LeaderBoard[Chest" + Number(Math.Min(rank, 4)) + "]", showOnSet: true);
            return;
        }
        chest?.Node.SetActive(false);
        coinImg?.SetActive(true);
        if (coinText is null) return;
        var table = League?.TaskData;
        var level = (int)(League?.RankLevel ?? PersonRankLevel.Bronze);
        var rewards = table?.GetRewardsByLevel(level, rank);
        coinText.Text = Number(rewards is not null && rewards.TryGetValue(TotalItemData.Coin, out var coins) ? coins : 0);
    }

    /// <summary>The player's own row stands out on the bright background.</summary>
    public void SetBg(bool isSelf) => Load(bg, ref _assetHandle2, () => _assetHandle2, isSelf ? "Objective[BG2]" : "Objective[BG1]", showOnSet: false);

    /// <summary>The row shows no cup: the place badge says it all.</summary>
    public void SetCup() { }

    /// <summary>Gives back every picture the row loaded.</summary>
    public void OnReset()
    {
        Release(ref _assetHandle1);
        Release(ref _assetHandle2);
        Release(ref _assetHandle3);
        Release(ref _assetHandle4);
        Release(ref _assetHandle5);
    }

    protected override void OnDestroyed()
    {
        try
        {
            OnReset();
            foreach (var picture in new[] { head, bg, rankImg, chest, cup })
                if (picture is not null) picture.Sprite = null;
        }
        catch (Exception error)
        {
            Console.Error.WriteLine(error);
        }
    }

    /// <summary>
    /// Clears the picture, gives back its last load and loads <paramref name="address"/> into it; a picture that
    /// shows only with a sprite appears once the load has set one.
    /// </summary>
    void Load(Picture? picture, ref AssetHandle handle, Func<AssetHandle> current, string address, bool showOnSet)
    {
        if (picture is null) return;
        picture.Sprite = null;
        if (showOnSet) picture.Node.SetActive(false);
        Release(ref handle);
        AssetHandle made = default;
        made = GameManager.Resource.LoadAssetAsync<Sprite>(address, asset =>
        {
            // A later load into the same picture may have replaced this one; only the newest sets it.
            if (IsDestroyed || picture.IsDestroyed || current() != made || asset is not Sprite sprite) return;
            picture.Sprite = sprite;
            if (showOnSet) picture.Node.SetActive(true);
        });
        handle = made;
    }

    static void Release(ref AssetHandle handle)
    {
        if (handle.IsValid()) FrameworkState.Existing?.Resource?.Release(handle);
        handle = default;
    }
}
