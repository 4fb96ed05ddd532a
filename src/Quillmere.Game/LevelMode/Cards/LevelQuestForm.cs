using Quillmere.Engine.Assets;
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.BlockPuzzle.Levels;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.LevelMode.Scene;
using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.LevelMode.Cards;

/// <summary>
/// The card at the start of a level: it builds the level's goal items, shows them for a second, then hands them
/// to the level's goal panel and closes. The back key does nothing while it shows.
/// </summary>
public sealed partial class LevelQuestForm : UIForm, ICustomOnEscapeBtnClicked
{
    /// <summary>How long the goals are shown before they fly to the goal panel.</summary>
    public const float HoldSeconds = 1;

    /// <summary>How long the card takes to close once the goals leave.</summary>
    public const float CloseSeconds = 0.3f;

    public const string CloseClip = "LevelQuestFormClose";

    public Node? goal;
    public Func<Node> questItemTemplate = () => QuestItem.Create();
    public Node? ItemBg;
    public ClipPlayer? m_ani;
    public Picture? BgImage;
    public Sprite[] BgSprites = [];
    public Picture? smallImage;
    public Sprite[] smallBgSprites = [];
    public List<QuestItem> m_questItemList = [];

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        var difficulty = LevelCardLook.Difficulty;
        if (BgImage is not null && difficulty < BgSprites.Length) BgImage.Sprite = BgSprites[difficulty];
        if (smallImage is not null && difficulty < smallBgSprites.Length) smallImage.Sprite = smallBgSprites[difficulty];
        base.OnInit(uiGroup, completeAction, userData);
        var quests = LevelReader.Instance.Config?.questList ?? [];
        ItemBg?.SetActive(!(quests.Count == 1 && quests[0].type == QuestType.QUEST_SCORE));
        StartAni(quests);
    }

    public override void OnShow(Action<UIForm>? showSuccessAction, object? userData)
    {
        SetDelay();
        base.OnShow(showSuccessAction, userData);
    }

    public void OnEscapeBtnClicked() { }

    /// <summary>Plays the goals' sound and builds one item per goal of the level, in order.</summary>
    void StartAni(List<LevelQuest> quests)
    {
        GameManager.Sound?.PlayAudio("show_target");
        goal?.SetActive(true);
        foreach (var old in m_questItemList)
            if (!old.IsDestroyed && old.Node.Parent == goal) old.Node.Destroy();
        m_questItemList.Clear();
        foreach (var quest in quests)
        {
            var node = questItemTemplate();
            goal?.Add(node);
            node.Scale = Vector2.One;
            var item = node.GetComponent<QuestItem>()!;
            item.Fill(quest);
            m_questItemList.Add(item);
        }
    }

    void SetDelay() => Tweens.Wait(HoldSeconds).SetTarget(this).OnComplete(FlyQuest);

    void FlyQuest()
    {
        m_ani?.Play(CloseClip, loop: false);
        DelayClose();
    }

    void DelayClose() => Tweens.Wait(CloseSeconds).SetTarget(this).OnComplete(() =>
    {
        LevelGameScene.Instance?.AddQuestItem(m_questItemList);
        GameManager.UI.HideUIForm(this);
        GameManager.UI.ReleaseAllUIForm(["LevelBlockPuzzle"]);
        OnClose();
    });
}
