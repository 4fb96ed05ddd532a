using System.Collections;
using System.Collections.Frozen;
using System.Globalization;
using Quillmere.Engine.Motion.Clips;
using Quillmere.Engine.Timing;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Levels;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.LevelMode.Cards;

namespace Quillmere.Game.LevelMode.Scene;

/// <summary>
/// The level's goals: the goal items and their two counts, the score bar of a score level, the flights of
/// collected blocks to their goal, recording the win once every goal is met, and the win card once every flight
/// has landed.
/// </summary>
public sealed partial class LevelGameScene
{
    /// <summary>The score bar's marker runs between these local x positions.</summary>
    public const float ScoreBarStart = -284.5f, ScoreBarLength = 569;

    public List<QuestItem> m_questItemList = [];
    public Node? targetPanel;
    public Node? questPanel;
    public Node? socrePanel;
    public Picture? progressImg;
    public Node? proScoreNode;
    public Label? MoveScore;
    public Label? UnMoveScore;
    public ClipPlayer? LightSkeleton;
    public Node? TargetLight;
    public Node? Mask;

    ValueTween<float>? _scoreTween;
    int _shownScore;

    /// <summary>Points the score goal's shown count has yet to take: a newer score move carries those of one it cut short.</summary>
    int _scoreDue;

    /// <summary>The goal kind each special block counts for, and the icon its flight shows (null: none flies).</summary>
    static readonly FrozenDictionary<int, (QuestType Goal, string? Icon)> s_BlockGoals = BuildBlockGoals();

    static FrozenDictionary<int, (QuestType, string?)> BuildBlockGoals()
    {
        var goals = new Dictionary<int, (QuestType, string?)>();
        for (var gem = 0; gem < 5; gem++)
            goals[9 + gem] = (QuestType.QUEST_GRM_NEW_1 + gem, $"LevelGoal/common_quest_Gem_{gem + 1}");
        goals[14] = (QuestType.QUEST_JAR, "LevelGoal/common_quest_Jar");
        goals[15] = (QuestType.QUEST_COCONUT, "LevelGoal/common_quest_gem_coconut");
        goals[16] = (QuestType.QUEST_COOKIE_BOX, "LevelGoal/common_quest_cookies");
        goals[17] = (QuestType.QUEST_BUBBLE, null);
        goals[18] = (QuestType.QUEST_FRIDGE_COKE, "LevelGoal/common_quest_fridge_coke");
        goals[20] = (QuestType.QUEST_ICE_MACHINE, null);
        goals[21] = (QuestType.QUEST_PEARL, "LevelGoal/common_quest_pearl");
        goals[22] = (QuestType.QUEST_PEARL, "LevelGoal/common_quest_pearl");
        for (var ice = 23; ice <= 25; ice++) goals[ice] = (QuestType.QUEST_ICE, null);
        goals[26] = (QuestType.QUEST_FISH_BARREL, PigeonIcon);
        goals[27] = (QuestType.QUEST_CRYSTAL, "LevelGoal/common_quest_crystal");
        goals[28] = (QuestType.QUEST_SOAP_BUBBLE, null);
        goals[30] = (QuestType.QUEST_MUSIC_BOX, "LevelGoal/common_quest_music_box");
        goals[33] = (QuestType.QUEST_MUSIC_BOX, null);
        goals[37] = (QuestType.QUEST_DREAM_GEM, "LevelGoal/common_quest_dream_gem");
        goals[39] = (QuestType.QUEST_DICE, "LevelGoal/Dice_{0}");
        return goals.ToFrozenDictionary();
    }

    /// <summary>The fish barrel's flight is the pigeon, not a picture.</summary>
    const string PigeonIcon = "LevelGoal/Pigeon";

    const string PigeonPart = "Pigeon";

    /// <summary>The pigeon beats its wings all the way: a rocking bob, over and over.</summary>
    static Clip PigeonFlap() => Clip.Build("animation", 0.36f)
        .Rotation(PigeonPart, (0, -10), (0.18f, 10, Ease.InOutQuad), (0.36f, -10, Ease.InOutQuad))
        .ScaleXY(PigeonPart, (0, new Vector2(1, 1)), (0.18f, new Vector2(1.06f, 0.92f), Ease.InOutQuad),
            (0.36f, new Vector2(1, 1), Ease.InOutQuad))
        .Looping();

    /// <summary>The picture address of an icon path "Folder/Name".</summary>
    static string IconAddress(string path)
    {
        var slash = path.IndexOf('/', StringComparison.Ordinal);
        return $"{path[..slash]}[{path[(slash + 1)..]}]";
    }

    /// <summary>The goal kind a block kind counts for, or null.</summary>
    public static QuestType? GoalOfBlock(int blockType)
        => s_BlockGoals.TryGetValue(blockType, out var goal) ? goal.Goal : null;

    IEnumerable<QuestItem> ItemsOf(int questType) => m_questItemList.Where(item => (int)item.QuestData.type == questType);

    /// <summary>Lowers the game's count of every goal of that kind; each goal item then checks for the win.</summary>
    public void UpdateQuestInstantCount(int questType, int changeNum)
    {
        foreach (var item in ItemsOf(questType).ToList()) item.UpdateInstantLeftCount(changeNum);
    }

    /// <summary>Lowers the shown count of every goal of that kind; the last landing opens the win card.</summary>
    public void UpdateQuestDisplayCount(int questType, int changeNum, bool isFly)
    {
        foreach (var item in ItemsOf(questType).ToList()) item.UpdateDisplayLeftCount(changeNum, isFly);
    }

    /// <summary>Raises both counts of a goal that grows during play.</summary>
    public void AddQuestInstantCount(int questType, int changeNum)
    {
        foreach (var item in ItemsOf(questType)) item.AddInstantLeftCount(changeNum);
    }

    public void AddQuestDisplayCount(int questType, int changeNum)
    {
        foreach (var item in ItemsOf(questType)) item.AddDisplayLeftCount(changeNum);
    }

    public int GetQuestLeftNumByType(int questType) => GetTargetQuestItem(questType)?.GetLeftCont() ?? 0;

    public int GetQuestLeftNumByIndex(int index)
        => index >= 0 && index < m_questItemList.Count ? m_questItemList[index].GetLeftCont() : 0;

    public QuestItem? GetTargetQuestItem(int questType) => ItemsOf(questType).FirstOrDefault();

    public bool IsQuestCollectCompeleted(int questType) => ItemsOf(questType).Any(item => item.GetLeftCont() <= 0);

    /// <summary>Whether an unfinished goal collects that block kind.</summary>
    public bool IsQuestType(int blockType)
        => GoalOfBlock(blockType) is { } goal && ItemsOf((int)goal).Any(item => !item.IsCompeleted());

    /// <summary>Every goal met (none with no goals); when so, the overlay comes up.</summary>
    public bool IsAllQuestCompeleted()
    {
        if (m_questItemList.Count == 0 || !m_questItemList.All(item => item.IsCompeleted())) return false;
        Mask?.SetActive(true);
        if (Globals.IsAutoTestOpen) EventSystemOld.SendMessage("AutoTestingStop", []);
        return true;
    }

    public bool IsAllQuestCollectCompeleted() => m_questItemList.All(item => item.IsCollectCompeleted());

    /// <summary>The level's progress in percent over all goals.</summary>
    public int GetTotalTaskPercent()
    {
        if (m_questItemList.Count == 0) return 0;
        var total = m_questItemList.Sum(item => item.GetMaxNum());
        return total == 0 ? 0 : 100 * m_questItemList.Sum(item => item.GetFinishNum()) / total;
    }

    /// <summary>Whether a new piece should carry a gem: an unfinished gem goal (before the goals exist, any).</summary>
    public bool NeedCreateGemBlock() => GemCandidates().Count > 0;

    /// <summary>The kind of gem a new piece carries, or −1 when no gem goal wants one.</summary>
    public int GetGemBlockType()
    {
        var candidates = GemCandidates();
        return candidates.Count == 0 ? -1 : candidates[RulesRandom.Next(candidates.Count)];
    }

    List<int> GemCandidates()
    {
        static bool IsGem(QuestType type) => type is >= QuestType.QUEST_GRM_NEW_1 and <= QuestType.QUEST_GRM_NEW_5;
        if (m_questItemList.Count == 0)
            return [.. (LevelReader.Instance.Config?.questList ?? []).Where(q => IsGem(q.type)).Select(q => (int)q.type + 7)];
        return [.. m_questItemList.Where(item => IsGem(item.QuestData.type) && item.GetLeftCont() > 0)
            .Select(item => (int)item.QuestData.type + 7)];
    }

    /// <summary>The start card hands its goal items over: they move into place and play begins.</summary>
    public void AddQuestItem(List<QuestItem> items)
    {
        var n = items.Count;
        for (var i = 0; i < n; i++)
        {
            var item = items[i];
            var node = item.Node;
            var panel = questPanel is { ActiveInHierarchy: true } ? questPanel : socrePanel;
            node.SetParent(panel);
            node.KillTweens();
            node.ScaleTo(1, 0.3f).SetEase(Ease.OutQuad);
            if (panel == questPanel)
            {
                node.ScaleTo(new Vector2(0.9f), 0.3f).SetEase(Ease.OutQuad);
                node.MoveTo(new Vector2(GoalX(i, n), 0), 0.3f).SetEase(Ease.InBack).OnComplete(() =>
                {
                    item.ShowCollectEffect();
                    if (GameManager.PlayerData.BGImageIndex == 1) TargetLight?.SetActive(true);
                });
            }
            else
            {
                var target = UnMoveScore?.Node.Position ?? Vector2.Zero;
                node.MoveTo(target, 0.3f).SetEase(Ease.InBack).OnComplete(() =>
                {
                    node.SetActive(false);
                    if (LightSkeleton is null) return;
                    LightSkeleton.Node.SetActive(true);
                    LightSkeleton.Play("animation2", loop: false);
                });
            }
            m_questItemList.Add(item);
        }
        var guide = LevelReader.Instance.Config?.guideType ?? 0;
        if (guide < 5 || Globals.IsAutoTestOpen)
        {
            this.StartRoutine(AfterShowTarget());
            return;
        }
        this.StartRoutine(ShowGuide());
        Guide_Text?.SetTerm(string.Format(CultureInfo.InvariantCulture, "Tex_ID_Guide_{0}", guide));
    }

    /// <summary>
    /// Where the i-th of n goal items rests on the goal panel: 180 apart, an even count shifted 80 off the centre.
    /// </summary>
    public static float GoalX(int i, int n)
    {
        if (n % 2 == 1) return (i - n / 2) * 180f;
        if (n % 4 == 2) return (i - n / 2) * 180f + 80;
        return (i - n / 4) * 180f - 80;
    }

    /// <summary>Moves the score bar, its marker and its number to the score reached, over a second.</summary>
    public void PlayScoreUpdate(int addScore)
    {
        if (LocalData.NeedShowGuide()) return;
        var target = LevelReader.Instance.Config?.questList is [var first, ..] ? first.count : 0;
        if (target <= 0) return;
        var reached = Math.Min(target, target - GetQuestLeftNumByType((int)QuestType.QUEST_SCORE));
        var fraction = Math.Min(1f, reached / (float)target);
        progressImg?.FillTo(fraction, 1);
        proScoreNode?.MoveXTo(fraction * ScoreBarLength + ScoreBarStart, 1);
        _scoreTween?.Kill();
        _scoreDue += addScore;
        var from = _shownScore;
        _scoreTween = Tweens.Count(from, reached, 1, value =>
        {
            _shownScore = value;
            if (MoveScore is not null) MoveScore.Text = value.ToString(CultureInfo.InvariantCulture);
        }, this).OnComplete(() =>
        {
            var due = _scoreDue;
            _scoreDue = 0;
            UpdateQuestDisplayCount((int)QuestType.QUEST_SCORE, due, false);
        });
    }

    /// <summary>Shows the score bar empty.</summary>
    void ResetScoreBar()
    {
        _scoreTween?.Kill();
        _shownScore = 0;
        _scoreDue = 0;
        if (progressImg is not null) progressImg.FillAmount = 0;
        if (proScoreNode is not null) proScoreNode.Position = new Vector2(ScoreBarStart, proScoreNode.Position.Y);
        if (MoveScore is not null) MoveScore.Text = "0";
    }

    /// <summary>Does nothing: the level mode keeps no running score of its own.</summary>
    public void UpdateScore(int score, bool IsClear) { }

    /// <summary>Flies the icon of a collected block from a board position to its goal item.</summary>
    public void PlayCollectEffect(int blockType, Vector3 position, int needNumIndex)
        => CollectQuest(blockType, position, needNumIndex);

    void CollectQuest(int blockType, Vector3 start, int needNumIndex)
    {
        if (!s_BlockGoals.TryGetValue(blockType, out var goal) || goal.Icon is not { } icon) return;
        if (GetTargetQuestItem((int)goal.Goal) is not { } item) return;
        var amount = needNumIndex <= 0 ? 1 : needNumIndex;
        var flight = new Node("CollectFlight") { Size = new(80, 80), SortingOrder = 90 };
        cellMap.Add(flight);
        flight.Position = new Vector2(start.X, start.Y);
        var target = flight.Parent!.ToLocal(item.Node.WorldPosition);
        var spin = 0.4f + RulesRandom.Next(100) * 0.005f;
        void Land()
        {
            flight.Destroy();
            UpdateQuestDisplayCount((int)goal.Goal, amount, true);
        }
        if (icon == PigeonIcon)
        {
            flight.Add(new Node(PigeonPart) { Size = flight.Size }
                .With(new Picture { Address = IconAddress(icon), HitTarget = false }));
            var flap = PigeonFlap();
            flight.With(new ClipPlayer(flap)).GetComponent<ClipPlayer>()!.Play(flap.Name, loop: true);
            flight.Scale = new Vector2(0.8f);
            flight.ScaleTo(1, 0.2f).SetEase(Ease.OutBack);
            var seq = Tweens.Sequence(flight);
            seq.AppendInterval(0.7f)
                .Append(flight.MoveTo(flight.Position + new Vector2(0, 40), 0.1f))
                .Append(flight.MoveTo(flight.Position + new Vector2(0, -20), 0.15f))
                .AppendInterval(0.5f)
                .Append(flight.MoveTo(target, 0.2f + RulesRandom.Next(100) * 0.005f).SetEase(Ease.OutQuad))
                .Join(flight.ScaleTo(0.8f, 0.2f).SetEase(Ease.OutQuad))
                .OnComplete(Land);
            return;
        }
        var path = icon.Contains("{0}", StringComparison.Ordinal)
            ? string.Format(CultureInfo.InvariantCulture, icon, Math.Clamp(needNumIndex, 1, 6))
            : icon;
        flight.With(new Picture { Address = IconAddress(path), HitTarget = false });
        flight.Scale = new Vector2(0.8f);
        flight.ScaleTo(1, 0.2f).SetEase(Ease.OutBack);
        flight.ScaleTo(new Vector2(0.6f), spin).SetEase(Ease.InBack).SetDelay(0.3f);
        flight.RotateTo(720, spin).SetEase(Ease.InBack).SetDelay(0.3f);
        flight.MoveTo(target, spin).SetEase(Ease.InBack).SetDelay(0.3f).OnComplete(Land);
    }

    /// <summary>Records the win the moment every goal is met; once only.</summary>
    public void CheckQuestProgress()
    {
        if (m_isWin || !IsAllQuestCompeleted()) return;
        m_isWin = true;
        var tilePass = TilePassModel.Instance;
        tilePass.GetOilDrumNum();
        tilePass.RecordLevelCollectTargetNumByWin();
        CollectMergeEnergyBoxes();
        if (LocalData.PlayerPassLevel <= Globals.MAX_LEVEL)
        {
            LevelAnalytics.Record("event_2");
            LocalData.PlayerPassLevel += 1;
        }
        else LevelRounds.AdvanceRound();
        RefundLife();
    }

    /// <summary>The life taken at the start comes back with a win, unless lives were unlimited.</summary>
    void RefundLife()
    {
        if (m_isDuceLife && !LocalData.IsinEndlessLifeTime) LocalData.TotalLifeNum += 1;
    }

    /// <summary>Opens the win card once every flight has landed, and only for a recorded win.</summary>
    public void CheckAllQuestCollectedCompeleted()
    {
        // Shown counts alone can read 0 before any goal was met (a growing goal never raised), so the win must
        // have been recorded first.
        if (!m_isWin || m_isShowWin || !IsAllQuestCollectCompeleted()) return;
        m_isShowWin = true;
        if (Globals.IsAutoTestOpen && LocalData.PlayerPassLevel <= Globals.MAX_LEVEL)
        {
            LevelReader.Instance.LoadLevel(LocalData.PlayerPassLevel);
            ReplayGame();
            SetUpLevel();
            m_isShowWin = false;
            m_isWin = false;
            EventSystemOld.SendMessage("AutoTestingInterrupted", []);
            return;
        }
        this.StartRoutine(ShowWin());
    }

    /// <summary>The debug window's win: the level counts as won whatever its goals.</summary>
    public void GameWin()
    {
        if (m_isWin) return;
        m_isWin = true;
        if (LocalData.PlayerPassLevel <= Globals.MAX_LEVEL) LocalData.PlayerPassLevel += 1;
        else LevelRounds.AdvanceRound();
        RefundLife();
        var tilePass = TilePassModel.Instance;
        tilePass.GetOilDrumNum();
        tilePass.RecordLevelCollectTargetNumByWin();
        CollectMergeEnergyBoxes();
        this.StartRoutine(ShowWin());
    }

    /// <summary>
    /// A win in the merge event earns energy boxes, three for a hard level, five for a super hard one and one
    /// otherwise; they fly into the event's button on the way back to the map.
    /// </summary>
    void CollectMergeEnergyBoxes()
    {
        if (Merge.MergeManager.Merge?.CheckMergeHasStarted() != true || Merge.MergeManager.PlayerData is not { } merge)
            return;
        merge.AddMergeEnergyBoxLevelCollectNum(LevelPassHardType switch { 1 => 3, 2 => 5, _ => 1 });
    }

    /// <summary>Where the stars of the win card fly from: above the last goal item.</summary>
    Vector3 StarStart()
        => m_questItemList.Count == 0 ? Vector3.Zero : new Vector3(m_questItemList[^1].Node.WorldPosition + new Vector2(0, 10), 0);

    /// <summary>The win card's record, read after the win was recorded.</summary>
    public WellDoneArgs WinArgs()
    {
        var row = GameManager.DataTable.GetDataTable<Data.Tables.DTLevelTypeID>()?.Data?.GetLevelTypeData(LevelPassHardType);
        return new WellDoneArgs(row?.CoinNum ?? 0, row?.ADButton == 1, row?.CoinsTimesNum ?? 1,
            LocalData.PlayerPassLevel - 1, LocalData.PlayerPassLevel, StarStart(), row?.StarNum ?? 0);
    }

    /// <summary>
    /// Half a second after the last flight: every other form goes, the win card opens over the map's background,
    /// and once it shows the level screen goes too, released at once so that the next level starts on a fresh one.
    /// </summary>
    public IEnumerator ShowWin()
    {
        yield return Wait.Seconds(0.5f);
        var args = WinArgs();
        GameManager.UI.ReleaseAllUIForm([nameof(LevelBlockPuzzle)]);
        GameManager.UI.ShowUIForm<Map.Background.MapMainBGPanel>();
        GameManager.UI.ShowUIForm<GameWellDonePanel>(_ =>
        {
            GameManager.Sound?.PlayAudio("WIN");
            GameManager.Task.AddDelayTriggerTask(0.2f, HideLevelForm);
        }, null, args);
    }

    static void HideLevelForm()
    {
        if (GameManager.UI.GetUIForm<LevelBlockPuzzle>() is not { } form) return;
        GameManager.UI.HideUIForm(form, null, null);
        // What is on screen stays; the level screen just put away is released instead of waiting for reuse.
        var shown = GameManager.UI.GetAllLoadedUIForms().Select(f => f.GetType().Name).ToArray();
        GameManager.UI.ReleaseAllUIForm(shown);
    }
}
