using Quillmere.Game.BlockPuzzle.Classic;
using Quillmere.Game.BlockPuzzle.Legacy;

namespace Quillmere.Game.BlockPuzzle.Guide;

/// <summary>
/// Runs the first-game tutorial on the puzzle screen: each step lays out a fixed board and tray, shows a tip and
/// the pointing hand, and lets a piece go only onto the step's cells; after the last step the real game starts.
/// The same overlay shows the hold-slot tip in normal play, when the one piece left cannot be placed.
/// </summary>
public sealed partial class GuideManager : Component
{
    /// <summary>The step number while a hold-slot tip shows.</summary>
    public const int TempBoxTipStep = 103;

    /// <summary>The first of the three hold-slot tip steps, one per tray slot.</summary>
    public const int TempBoxTipFirstStep = 100;

    /// <summary>How dark the overlay gets behind the tutorial.</summary>
    public const float MaskAlpha = 0.3f;

    public GuideMask? guideMask { get; set; }
    public Label? txtTip { get; set; }
    public Node? imgArr { get; set; }
    public Node? imgMask { get; set; }
    public Node? tranFlyParticle { get; set; }

    int _curStep;
    StepData? _stepData;

    /// <summary>0 when nothing runs, the tutorial's step from 1 while it runs, 103 during a hold-slot tip.</summary>
    public int CurStep
    {
        get => _curStep;
        set => _curStep = value;
    }

    public StepData? CurrentStep => _stepData;

    protected override void OnDestroyed() => FinishGuide();

    /// <summary>Starts the tutorial from its first step.</summary>
    public void StartGuide()
    {
        CurStep = 1;
        _stepData = null;
        Node.SetActive(true);
        if (imgMask is not null)
        {
            imgMask.SetActive(true);
            imgMask.KillTweens();
            imgMask.FadeTo(MaskAlpha, 0.5f);
        }
        NextStep(0);
    }

    /// <summary>
    /// Moves on to the step the current one names and lays it out after <paramref name="delay"/> seconds (one
    /// second before the second step); false, with the tutorial finished, when there is no such step.
    /// </summary>
    public bool NextStep(float delay)
    {
        if (_stepData is not null) CurStep = _stepData.nextStep;
        _stepData = GuideConfig.Instance().GetStepData(CurStep);
        if (_stepData is null)
        {
            FinishGuide();
            return false;
        }
        this.After(CurStep == 2 ? 1 : delay, StepAction);
        return true;
    }

    void StepAction()
    {
        GameScene.Instance?.LoadBoardAndBlockByGuide();
        LevelMode.Scene.LevelGameScene.Instance?.LoadBoardAndBlockByGuide();
        if (CurStep <= 3) ShowBoardFinger();
        var key = CurStep switch
        {
            1 => LanguageKey.TUTO_1,
            2 => LanguageKey.TUTO_2,
            3 => LanguageKey.TUTO_5,
            4 => LanguageKey.TUTO_3,
            _ => null,
        };
        if (key is not null && txtTip is not null) txtTip.Text = LanguageManager.Instance.GetText(key);
    }

    /// <summary>Ends the tutorial or the tip: the overlay, the hand and the arrow go away.</summary>
    public void FinishGuide()
    {
        CurStep = 0;
        if (!Node.IsDestroyed) Node.SetActive(false);
        guideMask?.StopFinger();
        _stepData = null;
        imgArr?.SetActive(false);
        imgMask?.SetActive(false);
    }

    public string GetBoardInfoCur() => _stepData?.boardInfo ?? "";

    public string GetBlockInfoCur() => _stepData?.blockInfo ?? "";

    public IReadOnlyList<Int2>? GetHintInfoCur() => _stepData?.validCoords;

    /// <summary>Whether a piece may cover this cell (row, column) in the current step.</summary>
    public bool IsValidCoord(Int2 cell) => _stepData?.validCoords.Contains(cell) ?? false;

    /// <summary>Shows the hand dragging the piece of tray slot <paramref name="index"/> to the hold slot.</summary>
    public void ShowTempBoxTip(int index)
    {
        Node.SetActive(true);
        CurStep = TempBoxTipStep;
        _stepData = GuideConfig.Instance().GetStepData(TempBoxTipFirstStep + index);
        if (_stepData is null)
        {
            FinishGuide();
            return;
        }
        var slot = index switch
        {
            0 => guideMask?.blockLeftPos,
            1 => guideMask?.blockCenterPos,
            2 => guideMask?.blockRightPos,
            _ => null,
        };
        if (guideMask is not null && slot is not null && guideMask.blockTmpPos is { } box)
            guideMask.ShowTempBoxTip(slot, box, Vector3.Zero, Vector3.Zero);
        if (imgArr is not null)
        {
            imgArr.SetActive(true);
            if (guideMask?.blockTmpPos is { } target) PointArrowAt(imgArr, target);
        }
        guideMask?.lightCircle?.SetActive(false);
        guideMask?.Node.SetActive(false);
    }

    public void PauseGuideFinger() => guideMask?.PauseFinger();

    public void ResumeGuideFinger()
    {
        if (CurStep >= 0) guideMask?.ResumeFinger();
    }

    /// <summary>
    /// Puts the fourth step's board and tray in the saved classic game and shows the hand again three seconds
    /// later; no screen asks for it.
    /// </summary>
    public void LoadDataAfterGuide()
    {
        CurStep = 4;
        _stepData = GuideConfig.Instance().GetStepData(4);
        if (_stepData is not null)
        {
            // The step's tray pairs a shape with a colour; the saved tray keeps the two apart.
            var (shapes, colours) = ClassicSave.SplitGuideTray(_stepData.blockInfo);
            Foundation.LocalData.LastBlocksInfo = shapes;
            Foundation.LocalData.LastBlocksColor = colours;
            Foundation.LocalData.LastBoardInfo = _stepData.boardInfo;
        }
        // The overlay is hidden until then, and a hidden overlay's timers stop; the wait runs on the screen.
        Runtime.Routines.After(Node.Parent ?? (object)this, 3, () =>
        {
            if (IsDestroyed) return;
            Node.SetActive(true);
            imgMask?.SetActive(true);
            ShowBoardFinger();
        });
    }

    /// <summary>The hand drags the piece of the tray's middle slot onto the board.</summary>
    void ShowBoardFinger()
    {
        if (guideMask is { blockCenterPos: { } from, boardPos: { } to })
            guideMask.ShowFirstGameGuide(from, to, Vector3.Zero, Vector3.Zero);
    }

    /// <summary>The arrow hangs just above the hold slot, pointing down at it.</summary>
    static void PointArrowAt(Node arrow, Node target)
    {
        var world = target.WorldPosition + new Vector2(0, ArrowLift);
        arrow.Position = arrow.Parent is null ? world : arrow.Parent.ToLocal(world);
    }
}
