using System.Globalization;
using Quillmere.Engine.Motion.Clips;
using Quillmere.Engine.Timing;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.Map.Unlock;
using Quillmere.Game.UI.Common;

namespace Quillmere.Game.Decoration.Appearance;

/// <summary>
/// One background of a theme card or of the event section: its thumbnail, a padlock while it is locked, its price
/// while it is unlocked but not owned, and the tick while it is the chosen one. A tap chooses an owned background,
/// opens the buy popup for a priced one and says how to unlock a locked one.
/// </summary>
public sealed partial class BGImageCell : Component
{
    public static readonly SKColor unlockColor = new(255, 255, 255, 255);
    public static readonly SKColor lockColor = new(255, 255, 255, 0);

    public Picture? BgImage;
    public Node? LockObj;
    public Label? NeedCoin_Num;
    public Node? goldNode;
    public Node? adNode;
    public Toggle? Toggle;
    public Node? Norm_F;
    public ClipPlayer? Ok_Anim;

    public int recordID;
    public BGItemData? data;
    public bool isInit;
    public Action? refreshAction;

    /// <summary>
    /// Whether a background may be chosen or bought: all those up to the bound set from the chapter the player had
    /// reached, and any other once its sale has begun and the level to play next has reached its unlock level.
    /// </summary>
    public static bool IsUnlock(BGItemData row, DateTime now, int maxUnlockBgNumBefore, int playerPassLevel)
        => row.ID <= maxUnlockBgNumBefore || now >= row.StartSellTimeDT && playerPassLevel >= row.BGUnlockLevel;

    bool Unlocked => data is { } row && IsUnlock(row, Clock.Now, LocalData.MaxUnlockBgNumBefore, LocalData.PlayerPassLevel);
    bool Bought => GameManager.PlayerData.IsOwnBGID(recordID);
    bool Owned => Bought || data is { BGPrice: <= 0 };
    bool Current => GameManager.PlayerData.BGImageIndex == recordID;

    public void Init(int bgID, Action? refreshAction)
    {
        recordID = bgID;
        this.refreshAction = refreshAction;
        Node.Scale = Vector2.One;
        if (Toggle is { } toggle) Bind(toggle, OnPointerDown, OnPointerUp, OnToggleChanged, CanChange);
        ForceRefresh();
    }

    /// <summary>A copy of a shown cell is a new cell: its thumbnail fades in on its first refresh too.</summary>
    protected override void OnCopied() => isInit = false;

    public void UpdateContent(int bgID)
    {
        recordID = bgID;
        ForceRefresh();
    }

    public void ForceRefresh()
    {
        data = GameManager.DataTable.GetDataTable<DTBGID>()?.Data?.BGItemDataDict.GetValueOrDefault(recordID);
        Node.Name = recordID.ToString(CultureInfo.InvariantCulture);
        var unlocked = Unlocked;
        var owned = Owned;
        Toggle?.SetSilently(Current);
        ShowSelected(Current);
        LockObj?.SetActive(!unlocked && !Bought);
        goldNode?.SetActive(unlocked && !owned && data?.PricingUnit == 0);
        adNode?.SetActive(unlocked && !owned && data?.PricingUnit == 1);
        if (NeedCoin_Num is not null) NeedCoin_Num.Text = (data?.BGPrice ?? 0).ToString(CultureInfo.InvariantCulture);
        if (BgImage is not { } image) return;
        image.Sprite = BGSmallUtil.GetSprite(recordID);
        image.KillTweens();
        if (isInit)
        {
            image.Color = unlockColor;
            return;
        }
        // The very first time the thumbnail fades in.
        isInit = true;
        image.Color = lockColor;
        image.ColorTo(unlockColor, 0.2f);
    }

    void OnPointerDown() => Press(Node, Unlocked, LockObj);

    void OnPointerUp() => Node.ScaleTo(1f, 0.1f);

    bool CanChange(bool wanted)
    {
        if (Current)
        {
            Toggle?.SetSilently(true);
            return false;
        }
        if (Unlocked || Bought)
        {
            if (Owned)
            {
                Norm_F?.SetActive(false);
                PlayTick(Ok_Anim);
                return true;
            }
            if (data is { } row)
                GameManager.UI.ShowUIForm<BuyBGPanel>(userData: new BuyBGPanel.BuyBGPanelInitData
                {
                    Data = row,
                    BuySuccessAction = OnBought,
                });
            Norm_F?.SetActive(true);
            return false;
        }
        var tip = data?.UnlockTips;
        if (!string.IsNullOrEmpty(tip)) GameManager.UI.ShowWeakHint(tip, ToastFrom, []);
        else
            GameManager.UI.ShowWeakHint(UnlockAtLevelTerm, ToastFrom,
                [(data?.BGUnlockLevel ?? 0).ToString(CultureInfo.InvariantCulture)]);
        Norm_F?.SetActive(true);
        return false;
    }

    public const string UnlockAtLevelTerm = "Theme.Unlock at Level {0}";

    /// <summary>Toasts about a background start a little above the middle of the screen, 0.15 of a screen unit.</summary>
    static readonly Vector3 ToastFrom = new(0, Units.OnScreen(0.15f), 0);

    void OnToggleChanged(bool isOn)
    {
        GameManager.Sound?.PlayAudio(nameof(SoundType.SFX_Click));
        if (isOn) Select();
        ShowSelected(isOn);
    }

    void Select()
    {
        GameManager.PlayerData.BGImageIndex = recordID;
        Toggle?.SetSilently(true);
    }

    void ShowSelected(bool isOn)
    {
        Ok_Anim?.Node.SetActive(isOn);
        Norm_F?.SetActive(!isOn);
    }

    /// <summary>After a purchase: the cell shows it as owned, becomes the chosen one, and its card hears of it.</summary>
    void OnBought()
    {
        if (IsDestroyed) return;
        ForceRefresh();
        // Turned on as a tap would, so that the cell chosen before hears that it is off and drops its tick.
        if (Toggle is { } toggle && !toggle.IsOn) toggle.IsOn = true;
        else
        {
            GameManager.Sound?.PlayAudio(nameof(SoundType.SFX_Click));
            Select();
            ShowSelected(true);
        }
        refreshAction?.Invoke();
    }

    /// <summary>
    /// Hooks a cell's handlers to its toggle. Each is taken off first, so that a cell filled again keeps one of
    /// each; a copy starts without them.
    /// </summary>
    internal static void Bind(Toggle toggle, Action pressed, Action released, Action<bool> changed,
        Func<bool, bool> canChange)
    {
        toggle.Pressed -= pressed;
        toggle.Pressed += pressed;
        toggle.Released -= released;
        toggle.Released += released;
        toggle.Changed -= changed;
        toggle.Changed += changed;
        toggle.CanChange = canChange;
    }

    /// <summary>A finger down on a cell: an unlocked one swells a little, a locked one shakes its padlock.</summary>
    internal static void Press(Node cell, bool unlocked, Node? lockNode)
    {
        if (unlocked)
        {
            cell.KillTweens();
            cell.ScaleTo(1.04f, 0.1f);
        }
        else ShakeLock(lockNode);
    }

    /// <summary>
    /// The padlock trembles from side to side for 0.2 s, 20 jolts of up to 5 pixels, at full strength to the end,
    /// and rests where it began.
    /// </summary>
    static void ShakeLock(Node? lockNode)
    {
        if (lockNode is null) return;
        lockNode.KillTweens(complete: true);
        var from = lockNode.Position;
        var step = -1;
        var offset = 0f;
        var progress = 0f;
        Tweens.To(() => progress, t =>
        {
            progress = t;
            var now = (int)(t * 20);
            if (now != step)
            {
                step = now;
                // Each jolt swings to the other side, by a random share of the strength.
                var side = step % 2 == 0 ? 1 : -1;
                offset = side * 5 * (0.1f + 0.9f * Runtime.Current.Decor.NextSingle());
            }
            lockNode.Position = from + new Vector2(offset, 0);
        }, 1, 0.2f, lockNode).SetEase(Ease.Linear).OnComplete(() => lockNode.Position = from).OnKill(() => lockNode.Position = from);
    }

    /// <summary>Plays the selection tick once from its setup pose.</summary>
    internal static void PlayTick(ClipPlayer? tick)
    {
        if (tick is null) return;
        tick.Clear();
        tick.SetToSetupPose();
        tick.Play(TickClip, loop: false);
    }

    public const string TickClip = "animation";
}
