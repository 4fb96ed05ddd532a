/*
 * Binds one reusable list cell to an objective id and lets the player claim it. UpdateContent
 * records the id and the panel's selected tab, then either shows the countdown header or fills the
 * row from the objective component, which supplies the data, the progress and the completed state.
 * The tap handler and the frame tick work later from those recorded fields, so UpdateContent has
 * to run before either has anything to act on. A claim checks the component's current list again,
 * pays, records the claim and then hands the cell to the panel to fold.
 */
using System.Globalization;
using Quillmere.Game.Activities.Common;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Decoration.Lists;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.Rewards;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Activities.Objectives;

/// <summary>
/// One row of the objective panel: the objective's icon, title, progress and reward, and its claim button once it
/// is done. The item −1 is the daily tab's header, which counts down to the next local midnight.
/// </summary>
public sealed partial class ObjectiveColumn : LoopScrollCell
{
    public const int HeaderId = -1;

    /// <summary>
    /// Any of these widgets may be null. Filling the row skips a missing one, but a claim does
    /// nothing at all without the button or the reward image.
    /// </summary>
    public Node? m_Body;
    public Node? m_Top;
    public Node? m_NormalBgImage;
    public Node? m_CompletedBgImage;
    public Picture? m_ObjectiveImage;
    public Picture? m_RewardImage;
    public Label? m_RewardText;
    public LocalizedText? m_TitleText;
    public SimpleSlider? m_Slider;
    public Node? m_RewardTitle;
    public DelayButton? m_ClaimButton;
    public ClockBar? m_ClockBar;

    ObjectiveData? m_Data;
    /// <summary>
    /// Lower-case name of the kind whose icon was last requested; with the reward name below, it
    /// spares a sprite lookup when the cell is refilled with the same kind.
    /// </summary>
    string m_CurObjectiveName = "";
    string m_CurRewardName = "";
    int m_CurToggleIndex;
    /// <summary>
    /// True once this cell has started its slide; SlideIn sets it back to false when the cell
    /// receives an id the panel has not seen yet.
    /// </summary>
    bool m_ShowAnim;
    int m_ObjectiveId;

    /// <summary>The objective the row shows now.</summary>
    public int ObjectiveId => m_ObjectiveId;

    /// <summary>
    /// Tab 1 reads the all-time table and list; any other index reads the daily ones.
    /// </summary>
    bool IsAllTime => m_CurToggleIndex == 1;

    public override void Initialize()
    {
        base.Initialize();
        // Bound once for the cell's lifetime, since the handler reads the id and data at tap time
        // and needs no rebinding per row.
        if (m_ClaimButton is not null) EngineUtility.SetBtnEvent(m_ClaimButton, OnClaimButtonClick);
    }

    /// <summary>The title term of an objective kind; the title takes the target as its parameter.</summary>
    public static string GetTitleTerm(ObjectiveType type) => type switch
    {
        ObjectiveType.Change_Avatar => "Objective.Change your avatar",
        ObjectiveType.Set_Name => "Objective.Set your name",
        ObjectiveType.Pass_Levels => "Objective.Pass levels",
        ObjectiveType.Clear_Tiles => "Objective.Clear tiles",
        ObjectiveType.Use_ExtraSlot => "Objective.Use extra slot once",
        ObjectiveType.Use_Undo => "Objective.Use undo once",
        ObjectiveType.Use_Crane => "Objective.Use crane once",
        ObjectiveType.Use_Magnet => "Objective.Use magnet once",
        ObjectiveType.Use_Shuffle => "Objective.Use shuffle once",
        ObjectiveType.Continuous_Login => "Objective.Login for consecutive days",
        ObjectiveType.Accumulated_Login => "Objective.Login for days in total",
        ObjectiveType.Unlock_Scenes => "Objective.Unlock scenes",
        ObjectiveType.Unlock_SceneSet => "Objective.Unclock set of scene",
        ObjectiveType.Unlock_TileSets => "Objective.Unlock tilesets",
        ObjectiveType.SyncGameProgress => "Objective.Sync game progress",
        ObjectiveType.LogIntoTheGame => "Objective.Log into the game",
        _ => "",
    };

    public override void UpdateContent(int objectiveId)
    {
        m_ObjectiveId = objectiveId;
        // A copy of the panel's tab, so later ticks and taps use the tab this row was filled for,
        // not the one selected by then.
        m_CurToggleIndex = ObjectivePanel.CurToggleIndex;
        // A cell may come back from a folded, faded row: the header as much as any row.
        Node.Scale = Vector2.One;
        Node.Alpha = 1;
        if (m_CurToggleIndex == 0 && objectiveId == HeaderId)
        {
            if (m_Top is null) return;
            Node.Name = "Header";
            m_Body?.SetActive(false);
            m_Top.SetActive(true);
            if (m_ClockBar is not null)
            {
                m_ClockBar.OnReset();
                var now = Data.Player.ModelTime.LocalNow;
                // Tomorrow at this time less the time already gone today gives midnight: at 15:30
                // on the 4th, 15:30 on the 5th minus 15:30 is 00:00 on the 5th.
                m_ClockBar.StartCountdown(now.AddDays(1) - now.TimeOfDay);
            }
            return;
        }
        if (GameManager.Objective is not { } objective) return;
        Node.Name = objectiveId.ToString(CultureInfo.InvariantCulture);
        m_Body?.SetActive(true);
        m_Top?.SetActive(false);
        var panel = GameManager.UI.GetUIForm<ObjectivePanel>();
        SlideIn(panel, objective);
        // A claim switches the button off, so a reused cell must switch it on again.
        if (m_ClaimButton is not null) m_ClaimButton.Interactable = true;

        m_Data = objective.GetData(objectiveId, IsAllTime);
        if (m_Data is null) return;
        var typeName = m_Data.Type.ToString();
        if (!string.Equals(typeName.ToLowerInvariant(), m_CurObjectiveName, StringComparison.Ordinal))
        {
            m_CurObjectiveName = typeName.ToLowerInvariant();
            if (m_ObjectiveImage is not null && panel is not null)
                m_ObjectiveImage.Sprite = panel.GetTargetSprite(typeName, "Objective");
        }
        if (m_TitleText is not null)
        {
            m_TitleText.SetTerm(GetTitleTerm(m_Data.Type));
            m_TitleText.SetParameterValue("Num", m_Data.TargetNum.ToString(CultureInfo.InvariantCulture));
        }
        // Completed means progress has reached the target; this one value drives the title style,
        // the backgrounds, the button and the reward's place.
        var completed = objective.CheckObjectiveCompleted(objectiveId, IsAllTime);
        // A done objective's title stands out white on the blue card; Russian titles run to two long lines and
        // sit closer together.
        if (m_TitleText?.Target is { } title)
            title.Style = (completed ? ObjectiveColumnLook.DoneTitle : ObjectiveColumnLook.Title)
                with
            { LineSpacing = GameManager.Localization.Language == Language.Russian ? 0.8f : 1f };
        if (m_Slider is not null)
        {
            m_Slider.TotalNum = m_Data.TargetNum;
            // The count is floored at 0 but not capped at the target: 12 passed levels against a
            // target of 10 go in as 12.
            m_Slider.CurrentNum = ObjectiveComponent.GetObjectiveProgress(m_Data, IsAllTime);
        }
        m_CompletedBgImage?.SetActive(completed);
        m_ClaimButton?.Node.SetActive(completed);
        m_NormalBgImage?.SetActive(!completed);
        m_RewardTitle?.SetActive(!completed);

        var rewardName = m_Data.RewardType.ToString();
        if (!string.Equals(rewardName, m_CurRewardName, StringComparison.Ordinal))
        {
            m_CurRewardName = rewardName;
            if (m_RewardImage is not null && panel is not null)
                m_RewardImage.Sprite = panel.GetTargetSprite(rewardName, "TotalItemAtlas");
        }
        if (m_RewardText is not null) m_RewardText.Text = m_Data.RewardNum.ToString(CultureInfo.InvariantCulture);
        if (m_RewardImage is not null)
        {
            // The reward picture sits higher on a done row, and a coin sits further left than
            // other rewards, by 37 units when done and 21 when not. The claim tip starts at this
            // picture's height, so moving it moves the tip too.
            var coin = m_Data.RewardType == TotalItemType.Coin;
            m_RewardImage.Node.Position = (coin, completed) switch
            {
                (true, true) => new Vector2(269, 77.5f),
                (true, false) => new Vector2(285, -35.6f),
                (false, true) => new Vector2(306, 77.5f),
                _ => new Vector2(306, -35.6f),
            };
        }
    }

    /// <summary>A row seen for the first time on this opening slides in from the right, one after another.</summary>
    void SlideIn(ObjectivePanel? panel, ObjectiveComponent objective)
    {
        if (panel is null || m_Body is null) return;
        var current = IsAllTime ? objective.CurAllTimeObjectiveIds : objective.CurDailyObjectiveIds;
        var position = current.IndexOf(m_ObjectiveId);
        var seen = panel.SeenIds(IsAllTime);
        if (!seen.Contains(m_ObjectiveId))
        {
            seen.Add(m_ObjectiveId);
            m_ShowAnim = false;
        }
        // An id already seen still slides if this particular cell has never done so.
        if (m_ShowAnim) return;
        m_ShowAnim = true;
        var body = m_Body;
        body.KillTweens();
        // Placed off to the right at once, so the row waits there through its delay instead of
        // showing in place first.
        body.Position = new(1080, body.Position.Y);
        var isAllTime = IsAllTime;
        // Each place in the list adds 0.04 s, less the rows already finished: index 3 with one
        // finished waits 0.08 s. The row overshoots to -30, then settles at 0 and reports to the
        // panel, which is looked up again because it may have closed meanwhile. The tab is
        // captured for the same reason.
        body.MoveXTo(-30, 0.2f).SetDelay((position - panel.AnimCompleteNum(isAllTime)) * 0.04f).OnComplete(() =>
            body.MoveXTo(0, 0.2f).OnComplete(() => GameManager.UI.GetUIForm<ObjectivePanel>()?.AnimCompleted(isAllTime)));
    }

    protected override void OnFrame()
    {
        // Only the cell showing the daily header ticks the clock; objective rows keep that node
        // inactive.
        if (m_CurToggleIndex == 0 && m_Top is { ActiveSelf: true } && m_ClockBar is not null)
            m_ClockBar.OnUpdate(Runtime.Time.Delta, Runtime.Time.UnscaledDelta);
    }

    protected override void OnDisabled()
    {
        if (m_Body is null) return;
        m_Body.KillTweens();
        // Stopping a slide midway would leave the body off to the side, so it is put back at its
        // resting X.
        m_Body.Position = new(0, m_Body.Position.Y);
    }

    protected override void OnDestroyed()
    {
        if (m_RewardImage is not null) m_RewardImage.Sprite = null;
    }

    /// <summary>Pays a current objective's reward at once, floats the tip and folds the row away.</summary>
    void OnClaimButtonClick()
    {
        if (GameManager.UI.GetUIForm<ObjectivePanel>() is not { } panel || GameManager.Objective is not { } objective
            || m_Data is null || m_ClaimButton is null || m_RewardImage is null) return;
        // Id and tab are held in locals so the whole claim refers to one objective even if the
        // cell is refilled on the way.
        var id = m_ObjectiveId;
        var isAllTime = IsAllTime;
        // Only an objective still listed pays: a second tap or a list that moved on pays nothing.
        var current = isAllTime ? objective.CurAllTimeObjectiveIds : objective.CurDailyObjectiveIds;
        if (!current.Contains(id) || !objective.CheckObjectiveCompleted(id, isAllTime)) return;
        m_ClaimButton.Interactable = false;
        // Taken before the row folds, while the button and picture are still in place.
        var start = new Vector2(m_ClaimButton.Node.WorldPosition.X, m_RewardImage.Node.WorldPosition.Y);
        if (TotalItemData.FromInt((int)m_Data.RewardType) is { } reward)
        {
            RewardManager.SaveRewardData(reward, m_Data.RewardNum, true);
            // Copied because the tip may be created later, when m_Data could already belong to
            // another row.
            var num = m_Data.RewardNum;
            panel.InstantiateAsync(ObjectiveRewardGetTip.Template, panel.Node,
                tip => ObjectiveRewardGetTip.Play(tip, reward, num, start));
        }
        // Takes the id off the current list and saves it as claimed, which is what makes a
        // repeated tap fail the check above. For an all-time objective it also brings in the ones
        // that were waiting for this claim.
        objective.OnObjectiveClaim(id, isAllTime);
        panel.FoldRow(this, isAllTime);
        GameManager.Sound?.PlayAudio(nameof(SoundType.SFX_DecorationObjectFinished));
    }
}
