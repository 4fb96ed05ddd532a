using Quillmere.Engine.Timing;
using Quillmere.Game.BlockPuzzle.Cells;
using Quillmere.Game.BlockPuzzle.Classic;
using Quillmere.Game.BlockPuzzle.Effects;
using Quillmere.Game.Data.Analytics;
using Quillmere.Game.Framework;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.BlockPuzzle.Dialogs;

/// <summary>
/// The form of the revive offer; the offer itself is the <see cref="Views.ReviveView"/> on the same object. Its
/// close button, which declines, appears only after a second, and the back key does nothing here.
/// </summary>
public sealed partial class ReviveForm : UIForm, ICustomOnEscapeBtnClicked
{
    const float CloseButtonDelay = 1;
    const float CloseButtonGrow = 0.3f;

    /// <summary>Declining at this score or below settles at once; above it an advert comes first.</summary>
    const int InterstitialAboveScore = 100;

    /// <summary>Decorative cells of the card, each given a colour of its own when the card first shows.</summary>
    public Picture[] blockSprites = [];

    public DelayButton? closeButton;

    /// <summary>The card that pops in when the form is shown.</summary>
    public Node? card;

    protected override void OnStart()
    {
        GameManager.Analytics.RecordMessageByEvent("f_classic_score", [new Parameter("classic_revive", GetScorePointNum())]);
        if (GridPool.Instance is { } pool)
            foreach (var cell in blockSprites) cell.Sprite = pool.GetNormalStateSpriteByIndex(DecorRandom.Next(1, 7));
        DelayShowCloseBtn();
        closeButton?.OnInit(OnCloseBtnClicked);
    }

    public override void OnShow(Action<UIForm>? showSuccessAction, object? userData)
    {
        if (card is not null) KitMotion.PopIn(card);
        base.OnShow(showSuccessAction, userData);
    }

    /// <summary>Hides the close button and grows it back in after a second, so that the offer is seen first.</summary>
    public void DelayShowCloseBtn()
    {
        if (closeButton?.Node is not { } button) return;
        button.KillTweens();
        button.Scale = Vector2.Zero;
        TweenManager.DoWait(button, CloseButtonDelay,
            () => button.ScaleTo(1, CloseButtonGrow).SetEase(Ease.OutBack));
    }

    /// <summary>The score band of the game that just ended; −1 without a classic game.</summary>
    public int GetScorePointNum() => GameScene.Instance is { } scene ? ScorePoint.Of(scene.GetCurScore()) : -1;

    /// <summary>Declines the offer: the game is settled, after an advert when the score was worth one.</summary>
    public void OnCloseBtnClicked()
    {
        GameManager.UI.HideUIForm(this);
        if (GameScene.Instance is not { } scene) return;
        if (scene.GetCurScore() <= InterstitialAboveScore) scene.RealOver();
        // Whatever the advert's outcome, the game is settled after it.
        else GameManager.Ads.ShowInterstitialAd(_ => GameScene.Instance?.RealOver());
    }

    public void OnEscapeBtnClicked() { }
}
