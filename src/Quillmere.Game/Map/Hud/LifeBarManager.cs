using System.Globalization;
using Quillmere.Engine.Timing;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Player;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.LevelMode.Cards;
using Quillmere.Game.UI.Common;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Map.Hud;

/// <summary>
/// The life counter. While it is updated it gives back one life every 20 minutes, catching up on all the time that
/// passed since it last ran, and shows the time to the next life, or the time left of a spell of endless lives.
/// </summary>
public partial class LifeBarManager : UIForm, ILifeFlyReceiver
{
    public const int RegenerateMinutes = 20;

    public DelayButton? LifeButton;
    public Node? addButton;
    public Node? coinImage;
    public Label? coinText;
    public Label? TimeText;
    public Particles? punchEffect;
    public Node? EndlessIcon;
    public Node? EndlessSkeleton;

    Node? _cachedTransform;
    int _changingCoinNum;
    int _targetCoinNum;
    Tween? _numJumpTo;

    /// <summary>The text the timer shows once every life is back.</summary>
    public const string FullText = "full";

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        Rewards.RewardManager.Instance?.RegisterLifeFlyReceiver(this);
        _cachedTransform = Node;
        SetCoinNum(0, false);
        if (addButton is not null && LifeButton is not null) EngineUtility.SetBtnEvent(LifeButton, OnAddButtonClick);
        addButton?.SetActive(LocalData.TotalLifeNum < Globals.LIFE_MAX);
        base.OnInit(uiGroup, completeAction, userData);
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        var now = Clock.Now;
        if (LocalData.IsinEndlessLifeTime)
        {
            EndlessDisplay(now);
        }
        else
        {
            EndlessSkeleton?.SetActive(false);
            LifeTimer(now);
        }
    }

    public override void OnRelease()
    {
        Rewards.RewardManager.Instance?.UnregisterLifeFlyReceiver(this);
        if (addButton is not null) LifeButton?.OnReset();
        _cachedTransform?.KillTweens();
        _numJumpTo?.Kill();
        _numJumpTo = null;
        base.OnRelease();
    }

    public Vector2 LifeFlyTargetPos => (coinImage ?? Node).WorldPosition;

    public Node GetReceiverSceneObject() => Node;

    public void OnLifeFlyHit() => Punch();

    public void OnLifeFlyEnd() => Punch();

    internal void Punch() => HudMotion.Punch(_cachedTransform ?? Node, punchEffect);

    public void SetNowText() => WriteCount();

    /// <summary>With a life missing, the lives popup; with all five, a word that they are full.</summary>
    void OnAddButtonClick()
    {
        if (LocalData.TotalLifeNum > Globals.LIFE_MAX - 1)
        {
            GameManager.UI.ShowWeakHint("Quillmere.Life.Full", []);
            return;
        }
        if (LifeButton is not { } button) return;
        button.Interactable = false;
        if (GameManager.UI.GetUIForm<MapTopPanelManager>() is { } hud)
        {
            hud.SetLeaderBoardBtnState();
            if (hud.IsNeedShowAllPass())
            {
                button.Interactable = true;
                return;
            }
        }
        GameManager.UI.ShowUIForm<AddLifeForm>(_ => button.Interactable = true, () => button.Interactable = true);
    }

    /// <summary>Moves the count by <paramref name="addNum"/> (0: to the saved lives), counting when animated.</summary>
    public void SetCoinNum(int addNum, bool animate)
    {
        var lives = LocalData.TotalLifeNum;
        var target = addNum == 0 ? lives : Math.Clamp(_targetCoinNum + addNum, 0, Math.Max(0, lives));
        _targetCoinNum = target;
        _numJumpTo?.Kill();
        _numJumpTo = null;
        if (animate)
        {
            _numJumpTo = Tweens.Count(_changingCoinNum, target, 0.3f, value =>
            {
                _changingCoinNum = value;
                SetCount(value);
            }, this);
        }
        else
        {
            _changingCoinNum = target;
            SetCount(target);
        }
    }

    void WriteCount() => SetCount(LocalData.TotalLifeNum);

    void SetCount(int lives)
    {
        if (coinText is not null) coinText.Text = lives.ToString(CultureInfo.InvariantCulture);
    }

    void ShowAddButton() => addButton?.SetActive(LocalData.TotalLifeNum < Globals.LIFE_MAX);

    /// <summary>
    /// Gives back the lives that are due. The count on display is read first, so that "full" comes one frame after
    /// the fifth life shows.
    /// </summary>
    void LifeTimer(DateTime now)
    {
        EndlessIcon?.SetActive(false);
        ShowAddButton();
        var shown = int.TryParse(coinText?.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var s) ? s : 0;
        if (LocalData.TotalLifeNum >= Globals.LIFE_MAX && shown >= Globals.LIFE_MAX)
        {
            ShowFull();
            return;
        }
        if (string.IsNullOrEmpty(LocalData.LifeAddOneTime))
        {
            LocalData.LifeAddOneTime = ItemModel.WriteLifeTime(now.AddMinutes(RegenerateMinutes));
        }
        else if (LifeCountdown.Read(LocalData.LifeAddOneTime) is var due && due <= now)
        {
            CatchUp(due, now, shown);
            if (LocalData.TotalLifeNum >= Globals.LIFE_MAX && shown >= Globals.LIFE_MAX) return;
        }
        var left = LifeCountdown.Read(LocalData.LifeAddOneTime) - now;
        if (left > TimeSpan.Zero && TimeText is not null) TimeText.Text = LifeCountdown.Format(left);
    }

    /// <summary>
    /// The life due at <paramref name="due"/>, and one more for every further 20 minutes that have passed, up to five
    /// lives; the next life is then due when the schedule from <paramref name="due"/> says.
    /// </summary>
    void CatchUp(DateTime due, DateTime now, int shown)
    {
        LocalData.TotalLifeNum += 1;
        var missing = Globals.LIFE_MAX - LocalData.TotalLifeNum;
        var (minutes, seconds) = (0, 0);
        for (var k = 1; k <= missing; k++)
        {
            var next = due.AddMinutes(RegenerateMinutes * (double)k);
            if (next <= now)
            {
                LocalData.TotalLifeNum += 1;
                continue;
            }
            var rest = next - now;
            (minutes, seconds) = (rest.Minutes, rest.Seconds);
            break;
        }
        WriteCount();
        ShowAddButton();
        if (LocalData.TotalLifeNum >= Globals.LIFE_MAX && shown >= Globals.LIFE_MAX)
        {
            ShowFull();
            return;
        }
        var nextDue = minutes is >= 1 and <= RegenerateMinutes || seconds >= 1
            ? now.AddMinutes(minutes).AddSeconds(seconds)
            : now.AddMinutes(RegenerateMinutes);
        LocalData.LifeAddOneTime = ItemModel.WriteLifeTime(nextDue);
    }

    void ShowFull()
    {
        LocalData.LifeAddOneTime = "";
        if (TimeText is not null) TimeText.Text = FullText;
    }

    /// <summary>The spell of endless lives: the count is hidden and the time left shows, until the spell ends.</summary>
    void EndlessDisplay(DateTime now)
    {
        EndlessIcon?.SetActive(false);
        if (string.IsNullOrEmpty(LocalData.EndLessLifeAddEndTime) || string.IsNullOrEmpty(LocalData.EndLessLifeAddStartTime))
        {
            ItemModel.EndEndLEssTime();
            WriteCount();
            EndlessSkeleton?.SetActive(false);
            return;
        }
        EndlessIcon?.SetActive(true);
        EndlessSkeleton?.SetActive(true);
        addButton?.SetActive(false);
        var start = LifeCountdown.Read(LocalData.EndLessLifeAddStartTime);
        var end = LifeCountdown.Read(LocalData.EndLessLifeAddEndTime);
        if (start > now || end < now)
        {
            ItemModel.EndEndLEssTime();
            WriteCount();
            return;
        }
        if (coinText is not null) coinText.Text = "";
        var left = end - now;
        if (left > TimeSpan.Zero)
        {
            if (TimeText is not null) TimeText.Text = LifeCountdown.Format(left);
            return;
        }
        ItemModel.EndEndLEssTime();
        WriteCount();
        EndlessSkeleton?.SetActive(false);
    }
}
