using System.Globalization;
using Quillmere.Engine.Timing;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Levels;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Processes;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Map.Hud;

/// <summary>
/// The map's big level button: the next level's number and difficulty, grey while the classic games that open
/// the level mode are still to be played, and, past the last authored level, the replay round drawn at random from
/// the fixed pool.
/// </summary>
public sealed partial class MapLevelBtn : Component
{
    /// <summary>The anchored place of the difficulty tip, over a level and over a replay round.</summary>
    public static readonly Vector2 TipAtLevel = new(222, -84), TipAtRound = new(222, -74);

    public Node[] Hard_Objs = [];
    public LocalizedText[] Level_Texts = [];
    public LocalizedText? Level_TextGray;
    public Picture[] HardImages = [];
    public ColorMaterial? greyMaterial;
    public DelayButton? Level_Btn;
    public Node? BodyObj;
    public Particles? UILevel_Effect;
    public Particles? LevelEffect;
    public Node? PassAllLevelNode;
    public Node? TipObj;
    public Label? TipNumTexr;
    public Label[] TipNumTexrTexts = [];
    public Node? ItemPeiTip;
    public Node[] ItemPeiTipItems = [];

    /// <summary>The all-levels-passed moment is still to be played on the map.</summary>
    public bool NeedShowAllLevelPass;

    /// <summary>True for the 0.2 s in which the item tip closes.</summary>
    public bool HasHide;

    /// <summary>Level mode stays shut until three classic games are played, unless a level was already won.</summary>
    public static bool IsClassicFirstLocked => LocalData.RoundClassic <= 2 && LocalData.PlayerPassLevel <= 1;

    public void Init()
    {
        LevelEffect?.Node.SetActive(false);
        TipObj?.SetActive(false);
        ItemPeiTip?.SetActive(false);
        SetLevelText();
        var locked = IsClassicFirstLocked;
        foreach (var image in HardImages) image.ColorMatrix = locked ? greyMaterial?.Matrix : null;
        if (locked && Level_TextGray is { } grey)
        {
            grey.SetTerm("Common.Level {0}");
            grey.SetParameterValue("{0}", Digits(LocalData.PlayerPassLevel));
        }
        Level_TextGray?.Node.SetActive(locked);
        foreach (var label in Level_Texts) label.Node.SetActive(!locked);
    }

    /// <summary>The label, the difficulty look and the tips of the level or round to play next.</summary>
    public void SetLevelText()
    {
        var level = LocalData.PlayerPassLevel;
        if (level <= Globals.MAX_LEVEL)
        {
            PassAllLevelNode?.SetActive(false);
            var difficulty = LoadDifficulty(level);
            SetLabels("Common.Level {0}", level);
            LocalData.MaxLevelPass = 0;
            LocalData.MaxLevelPassId = "";
            LocalData.MaxLevelNum = 1;
            ShowTips(difficulty);
        }
        else if (LocalData.MaxLevelPass == 0 || NeedShowAllLevelPass)
        {
            // The last authored level is won: the moment is played out on the map before the rounds begin.
            NeedShowAllLevelPass = true;
            var drawn = DrawReplayLevel(restartList: false);
            LocalData.MaxLevelPass = drawn;
            LocalData.MaxLevelPassId = Digits(drawn) + ",";
            PassAllLevelNode?.SetActive(false);
            LoadDifficulty(Math.Min(level, Globals.MAX_LEVEL));
            SetLabels("Common.Level {0}", level);
        }
        else
        {
            PassAllLevelNode?.SetActive(true);
            var difficulty = LoadDifficulty(LocalData.MaxLevelPass);
            SetLabels("Quillmere.Round.Home", LocalData.MaxLevelNum);
            ShowTips(difficulty);
        }
    }

    /// <summary>The round look after the all-levels-passed notice, and the end of that arrival step a second later.</summary>
    public void SetBtnAllPassLevel()
    {
        PassAllLevelNode?.SetActive(true);
        if (LevelEffect is { } effect)
        {
            effect.Node.SetActive(true);
            effect.Play();
        }
        if (LocalData.MaxLevelPass == 0)
        {
            var drawn = DrawReplayLevel(restartList: true);
            LocalData.MaxLevelPass = drawn;
            LocalData.MaxLevelPassId += Digits(drawn) + ",";
        }
        var difficulty = LoadDifficulty(LocalData.MaxLevelPass);
        SetLabels("Quillmere.Round.Home", LocalData.MaxLevelNum);
        ShowTips(difficulty);
        this.StartRoutine(EndProgress());
    }

    public void SetLevelBtnEvent(Action? finishAction)
    {
        if (Level_Btn is not null) EngineUtility.SetBtnEvent(Level_Btn, () => finishAction?.Invoke());
    }

    /// <summary>Squashes the button, writes the new number while it is squashed and springs back.</summary>
    public void PlayLevelAnim(Action? finishAction)
    {
        if (BodyObj is { } body)
        {
            body.ScaleTo(new Vector2(1.26f, 0.85f), 0.25f).SetEase(Ease.OutSine).OnComplete(() =>
            {
                PlayLevelBtnEffect();
                body.ScaleTo(Vector2.One, 0.15f).SetEase(Ease.OutBack).OnComplete(() => finishAction?.Invoke());
            });
        }
        GameManager.Task.AddDelayTriggerTask(0.28f, SetLevelText);
    }

    public void PlayLevelBtnEffect() => UILevel_Effect?.Play();

    public bool NeedShowAllPass() => NeedShowAllLevelPass;

    public void HideTips() => ItemPeiTip?.SetActive(false);

    protected override void OnFrame()
    {
        if (Globals.NeedRefreshBtnText)
        {
            Globals.NeedRefreshBtnText = false;
            SetBtnAllPassLevel();
        }
        if (Runtime.Input.PointerUp && ItemPeiTip is { ActiveSelf: true } tip)
        {
            HasHide = true;
            tip.KillTweens();
            tip.ScaleTo(0, 0.2f).OnComplete(() => tip.SetActive(false));
            this.StartRoutine(HideChange());
        }
    }

    public System.Collections.IEnumerator EndProgress()
    {
        yield return Wait.Seconds(1);
        NeedShowAllLevelPass = false;
        LevelEffect?.Node.SetActive(false);
        GameManager.Process.EndProcess(ProcessType.ShowAllLevelPass);
    }

    public System.Collections.IEnumerator HideChange()
    {
        yield return Wait.Seconds(0.2f);
        HasHide = false;
    }

    /// <summary>Loads the level's file and shows its difficulty look; a level without a file counts as normal.</summary>
    int LoadDifficulty(int level)
    {
        var reader = LevelReader.Instance;
        reader.LoadLevel(level);
        var difficulty = reader.Config?.difficulty ?? 0;
        for (var i = 0; i < Hard_Objs.Length; i++) Hard_Objs[i].SetActive(i == difficulty);
        return difficulty;
    }

    void SetLabels(string term, int number)
    {
        foreach (var label in Level_Texts)
        {
            label.SetTerm(term);
            label.SetParameterValue("{0}", Digits(number));
        }
    }

    void ShowTips(int difficulty)
    {
        if (TipObj is not { } tip) return;
        if (difficulty <= 0)
        {
            tip.SetActive(false);
            return;
        }
        tip.SetActive(true);
        tip.Position = LocalData.PlayerPassLevel <= Globals.MAX_LEVEL ? TipAtLevel : TipAtRound;
        var times = difficulty == 1 ? "x3" : "x5";
        if (TipNumTexr is not null) TipNumTexr.Text = times;
        foreach (var text in TipNumTexrTexts) text.Text = times;
        foreach (var item in ItemPeiTipItems) item.SetActive(false);
        if (ItemPeiTipItems.Length > 0) ItemPeiTipItems[0].SetActive(true);
        if (ItemPeiTipItems.Length > 1) ItemPeiTipItems[1].SetActive(TilePassModel.Instance.IsOpen());
        // A hard level's win brings more of the merge event's energy boxes too, while the player is in the event.
        if (ItemPeiTipItems.Length > 2)
            ItemPeiTipItems[2].SetActive(Merge.MergeManager.Merge?.CheckMergeHasStarted() == true);
    }

    /// <summary>
    /// A level id of the replay pool not yet played in this cycle; once every id has been played, any id of the pool,
    /// and with <paramref name="restartList"/> the cycle starts again.
    /// </summary>
    static int DrawReplayLevel(bool restartList)
    {
        var pool = Globals.PASSLEVELS.ToList();
        var pieces = (LocalData.MaxLevelPassId ?? "").Split(',');
        if (pieces.Length > 1)
            foreach (var piece in pieces)
                pool.Remove(int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? id : 0);
        if (pool.Count == 0)
        {
            pool = [.. Globals.PASSLEVELS];
            if (restartList) LocalData.MaxLevelPassId = "";
        }
        return pool[RulesRandom.Next(pool.Count)];
    }

    static string Digits(int number) => number.ToString(CultureInfo.InvariantCulture);
}
