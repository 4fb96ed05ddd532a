using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Data.Analytics;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.LevelMode.Scene;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Map.Unlock;

/// <summary>
/// A background the player has just reached by level: put it to use at once, which dissolves the chosen
/// background into it behind the win card, or collect it, which flies it into its icon.
/// </summary>
public sealed partial class GetBGPanel : PopupMenuForm
{
    /// <summary>The open data: the background reached.</summary>
    public sealed record Request(int BGID);

    public Node? CanvasGroup;
    public DelayButton? Use_Btn;
    public DelayButton? Collect_Btn;
    public Picture? BG_Image;
    public Node? Collect_Icon;
    public Node? Title_Trans;
    public Node? Btn_Trans;
    public Node? BG_Parent;
    public Node? Effect_Patrent;
    public int bgID;
    public bool isUse;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        base.OnInit(uiGroup, completeAction, userData);
        if (userData is Request request) bgID = request.BGID;
        if (CanvasGroup is not null) CanvasGroup.Alpha = 1;
        ShowImage();
        BtnEvent();
    }

    public override void OnRelease()
    {
        isUse = false;
        if (BG_Image is not null) BG_Image.Sprite = null;
        base.OnRelease();
    }

    void ShowImage()
    {
        Collect_Icon?.SetActive(false);
        if (BG_Image is not null) BG_Image.Sprite = BGSmallUtil.GetSprite(bgID);
        // A panel used before comes back whole.
        if (Title_Trans is not null) Title_Trans.Scale = Vector2.One;
        if (Btn_Trans is not null) Btn_Trans.Scale = Vector2.One;
        if (BG_Parent is not null)
        {
            BG_Parent.SetActive(true);
            BG_Parent.Scale = Vector2.One;
            BG_Parent.Position = Vector2.Zero;
        }
        Effect_Patrent?.SetActive(true);
    }

    void BtnEvent()
    {
        if (Use_Btn is not null) EngineUtility.SetBtnEvent(Use_Btn, Use);
        if (Collect_Btn is not null) EngineUtility.SetBtnEvent(Collect_Btn, Collect);
    }

    static Parameter[] LevelParameter() => [new Parameter("Level", LocalData.PlayerPassLevel)];

    /// <summary>Uses the background, once per opening: the panel vanishes, the background dissolves in behind.</summary>
    public void Use()
    {
        if (isUse) return;
        isUse = true;
        GameManager.Analytics.RecordMessageByEvent("Level_BG_Use", LevelParameter());
        if (CanvasGroup is not null) CanvasGroup.Alpha = 0;
        GameManager.Task.AddDelayTriggerTask(2f, () =>
        {
            GameManager.UI.HideUIForm(this);
            // Hiding a level screen that has gone already does nothing.
            GameManager.UI.HideUIForm<LevelBlockPuzzle>();
        });
        GameManager.Event.Fire(this, CommonEventArgs.Create(CommonEventType.UseBGSmall, bgID));
        GameManager.Sound?.PlayAudio("SFX_UseBG");
    }

    /// <summary>Collects the background: it shrinks into its icon, which gives a little, and the panel closes.</summary>
    public void Collect()
    {
        GameManager.Analytics.RecordMessageByEvent("Level_BG_Collect", LevelParameter());
        Effect_Patrent?.SetActive(false);
        if (Title_Trans is null || Btn_Trans is null || BG_Parent is null || Collect_Icon is null)
        {
            GameManager.UI.HideUIForm(this);
            return;
        }
        var icon = Collect_Icon;
        var holder = BG_Parent;
        var sequence = Tweens.Sequence();
        sequence.Append(Title_Trans.ScaleTo(0, 0.2f).OnComplete(() => icon.SetActive(true)));
        sequence.Join(Btn_Trans.ScaleTo(0, 0.25f));
        sequence.Append(holder.MoveWorldTo(icon.WorldPosition, 0.5f).SetEase(Ease.InSine));
        sequence.Join(holder.ScaleTo(0.2f, 0.5f).SetEase(Ease.InSine));
        sequence.OnComplete(() =>
        {
            holder.SetActive(false);
            icon.PunchScale(new(0.95f, 0.95f), 0.15f, 1, 1).OnComplete(() => GameManager.UI.HideUIForm(this));
        });
    }
}
