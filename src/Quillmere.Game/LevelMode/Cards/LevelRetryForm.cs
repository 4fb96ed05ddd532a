using System.Globalization;
using Quillmere.Engine.Assets;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Levels;
using Quillmere.Game.Data.Analytics;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Procedure;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.LevelMode.Board;
using Quillmere.Game.LevelMode.Scene;
using Quillmere.Game.Map.Hud;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets.Slots;

namespace Quillmere.Game.LevelMode.Cards;

/// <summary>
/// The level card before every attempt: the level or replay round number in the look of its difficulty, its
/// goals and the reward preview. Play enters the level from the map or replays it in a running game; Close (and
/// the back key) leaves a running game for the map and on the map only closes the card.
/// </summary>
public sealed partial class LevelRetryForm : PopupMenuForm, ICustomOnEscapeBtnClicked, IItemFlyReceiver
{
    /// <summary>The preview always shows these rewards, whatever the level's table says.</summary>
    public const int PreviewCoins = 20;
    public const int PreviewStars = 1;

    public Button? Close_Btn;
    public Button? Play_Btn;
    public Picture? BgImage;
    public Sprite[] BgSprites = [];
    public LocalizedText? Tittle_Text;
    public List<QuestItem> questItemList = [];
    public List<LevelPropItemSlot> rewardItemList = [];
    public Node? LifeBar;
    public Picture? maskBg;

    bool m_IsReplay;
    bool m_IsHome;

    public void SetIsHome() => m_IsHome = true;

    public void SetIsReplay() => m_IsReplay = true;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        // A card taken back from the recycler starts as a new one: only its openers set the flags.
        m_IsHome = m_IsReplay = false;
        if (Close_Btn is not null) EngineUtility.SetBtnEvent(Close_Btn, OnClose_Btn);
        if (Play_Btn is not null) EngineUtility.SetBtnEvent(Play_Btn, OnPlay_Btn);
        LevelCardLook.Apply(Tittle_Text, BgImage, BgSprites);
        LifeBar?.SetActive(false);
        var level = LocalData.PlayerPassLevel > Globals.MAX_LEVEL ? LocalData.MaxLevelNum : LocalData.PlayerPassLevel;
        Tittle_Text?.SetParameterValue("{0}", level.ToString(CultureInfo.InvariantCulture));
        ShowRewards();
        ShowGoals();
        Rewards.RewardManager.Instance?.RegisterItemFlyReceiver(this);
        base.OnInit(uiGroup, completeAction, userData);
    }

    public override void OnRelease()
    {
        Rewards.RewardManager.Instance?.UnregisterItemFlyReceiver(this);
        base.OnRelease();
    }

    /// <summary>The fixed preview: 20 coins, then one star.</summary>
    void ShowRewards()
    {
        (TotalItemData Item, int Count)[] rewards =
            [(TotalItemData.Coin, PreviewCoins), (TotalItemData.Star, PreviewStars)];
        foreach (var slot in rewardItemList) slot.Node.SetActive(false);
        for (var i = 0; i < rewards.Length && i < rewardItemList.Count; i++)
        {
            rewardItemList[i].Node.SetActive(true);
            rewardItemList[i].OnInit(rewards[i].Item, rewards[i].Count);
        }
    }

    void ShowGoals()
    {
        // The soap-bubble flag belongs to the board of a running level; a level that was left takes it along, so
        // that the next level's bubble goal shows its whole count.
        if (LevelGameScene.Instance is null) LevelBlockBoard.IsHaveSoapBubble = false;
        foreach (var slot in questItemList) slot.Node.SetActive(false);
        var quests = LevelReader.Instance.Config?.questList ?? [];
        for (var i = 0; i < quests.Count && i < questItemList.Count; i++)
        {
            questItemList[i].Node.SetActive(true);
            questItemList[i].Fill(quests[i]);
        }
    }

    public void OnEscapeBtnClicked() => OnClose_Btn();

    void OnClose_Btn()
    {
        GameManager.UI.HideUIForm(this);
        if (!m_IsHome) ProcedureUtil.ProcedureLevelGameToMap();
    }

    void OnPlay_Btn()
    {
        if (m_IsHome)
        {
            // The openers on the map have made sure that a life is there.
            GameManager.Process.UnregisterAll();
            GameManager.Analytics.RecordMessageByEvent("Level_Start", [new Parameter("Level", LocalData.PlayerPassLevel)]);
            LevelAnalytics.Record("event_1");
            ProcedureUtil.ProcedureMapToLevelGame();
            return;
        }
        if (LocalData.TotalLifeNum < 1)
        {
            // The card steps aside for the lives popup and comes back under it, to receive the lives bought.
            OnCover();
            GameManager.UI.ShowUIForm<AddLifeForm>(_ =>
            {
                OnReveal();
                if (maskBg is not null) maskBg.Color = SKColors.White;
            });
            return;
        }
        GameManager.UI.HideUIForm(this);
        LevelGameScene.Instance?.ReplayGame();
        LevelAnalytics.Record("event_1");
        LevelAnalytics.Record(m_IsReplay ? "event_12" : "event_11");
    }

    /// <summary>The card itself is where items granted while it is open land.</summary>
    public ReceiverType ReceiverType => ReceiverType.Common;

    public Node GetReceiverSceneObject() => Node;

    /// <summary>Every item lands on the life counter, which shows itself for lives and endless-life time.</summary>
    public Vector2 GetItemTargetPos(TotalItemData item)
    {
        if (IsLife(item)) LifeBar?.SetActive(true);
        return LifeBar?.WorldPosition ?? Node.WorldPosition;
    }

    public void OnFlyHit(TotalItemData item) { }

    /// <summary>A life that lands punches the counter, which reads the new count at once.</summary>
    public void OnFlyEnd(TotalItemData item)
    {
        if (!IsLife(item) || LifeBar is not { } bar) return;
        HudMotion.Punch(bar);
        bar.GetComponent<LifeBarManager>()?.SetNowText();
    }

    static bool IsLife(TotalItemData item)
        => item.TotalItemType is TotalItemType.Prop_AddOneStep or TotalItemType.Prop_Grab;
}
