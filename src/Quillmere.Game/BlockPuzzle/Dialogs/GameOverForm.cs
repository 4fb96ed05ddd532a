using Quillmere.Game.Activities.HighScore;
using Quillmere.Game.Activities.HotBalloon;
using Quillmere.Game.Activities.WeeklyScore;
using Quillmere.Game.BlockPuzzle.Board;
using Quillmere.Game.BlockPuzzle.Classic;
using Quillmere.Game.BlockPuzzle.Skins;
using Quillmere.Game.BlockPuzzle.Views;
using Quillmere.Game.Data.Analytics;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Procedure;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.BlockPuzzle.Dialogs;

/// <summary>
/// The form of the game-over card; the card itself is the <see cref="GameOverView"/> on the same object. Closing
/// it, by its button or the back key, leaves for the map once the count-up has ended.
/// </summary>
public sealed partial class GameOverForm : UIForm, ICustomOnEscapeBtnClicked
{
    static readonly SKColor s_FirstBackgroundTint = new(202, 192, 199, 255);
    static readonly SKColor s_OtherBackgroundTint = new(181, 156, 151, 255);
    const float BackgroundZoom = 1.5f;

    public Picture? bgImage;
    public GameOverView? oldLogic;

    /// <summary>Decorations shown only on the light board.</summary>
    public Node?[] textLightBg = [];

    public HotBallEntranceBtn? hotball;
    public WeeklyScoreEntranceBtn? weeklyScore;
    public HighScoreEntranceBtn? HighScore;

    /// <summary>The card that pops in when the form is shown.</summary>
    public Node? card;

    protected override void OnStart()
    {
        GameManager.Analytics.RecordMessageByEvent("f_classic_settlement");
        GameManager.Analytics.RecordMessageByEvent("f_classic_score",
            [new Parameter("classic_settlement", GetScorePointNum())]);
        if (SkinManager.Alive is { } skins)
        {
            var light = skins.GetBoardSkinIndex() == 1;
            foreach (var decoration in textLightBg) decoration?.SetActive(light);
        }
        if (bgImage?.Node is { } background)
        {
            BgSize.ProportionalScalingToParentSize(background, background.Parent);
            bgImage.Color = TintFor(GameManager.PlayerData.BGImageIndex);
            background.Scale *= BackgroundZoom;
        }
    }

    /// <summary>The score band of the game that just ended, for analytics; −1 with no classic game.</summary>
    public int GetScorePointNum() => GameScene.Instance is { } scene ? ScorePoint.Of(scene.GetCurScore()) : -1;

    /// <summary>The first background is tinted lighter than the others behind the card.</summary>
    public static SKColor TintFor(int backgroundIndex) => backgroundIndex == 1 ? s_FirstBackgroundTint : s_OtherBackgroundTint;

    public override void OnShow(Action<UIForm>? showSuccessAction, object? userData)
    {
        if (card is not null) KitMotion.PopIn(card);
        base.OnShow(showSuccessAction, userData);
    }

    /// <summary>
    /// While the card may be left, the activities settle a week or a day that has ended; the card may not be left
    /// during it.
    /// </summary>
    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (oldLogic is not { canClose: true } view) return;
        view.canClose = false;
        HighScore?.CheckIsNewDay();
        weeklyScore?.CheckIsNewWeek();
        hotball?.CheckIsNewWeek();
        view.canClose = true;
    }

    /// <summary>Leaves for the map, once the card may be left; the ended game is saved as gone.</summary>
    public void OnCloseBtnClicked()
    {
        if (oldLogic is not null && !oldLogic.canClose) return;
        GameScene.Instance?.SaveGameInfo();
        ProcedureUtil.ProcedureGameToMap();
    }

    public void OnEscapeBtnClicked() => OnCloseBtnClicked();

    public override void OnClose()
    {
        if (bgImage is not null) bgImage.Sprite = null;
        base.OnClose();
    }
}
