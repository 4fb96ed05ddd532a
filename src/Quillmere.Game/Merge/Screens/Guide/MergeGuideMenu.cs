using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.Framework;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets.Prompt;

namespace Quillmere.Game.Merge.Screens.Guide;

/// <summary>
/// The merge board's tutorial: eight short steps, each shown once per player when the board reports its moment.
/// At most one step is current; it darkens the screen but for one spot, has the captain say what to do, and
/// points there with the arrow or the finger. A step that ends done is written to the preferences and never comes
/// back; one that is interrupted waits for its moment again. The controller's node stays active so that it can
/// drive its step while the overlay is hidden; the overlay is the part that shows.
/// </summary>
public sealed partial class MergeGuideMenu : Component
{
    public const string CompleteKeyPrefix = "Merge.GuideIsComplete_";
    public const int GuideCount = 8;

    public Node? m_UncleTrans;
    public Node? m_DialogTrans;
    public Button? m_SkipButton;
    public TextPromptBox? m_PromptBox;
    public Node? m_Arrow;
    public Node? m_Finger;
    public ClipPlayer? m_FingerSkeleton;
    public RaycastMask? m_RaycastMask;

    /// <summary>What shows while a step is presented: the mask, the captain, the box, the pointers, the copies.</summary>
    public Node? m_Overlay;

    /// <summary>The steps not yet recorded as done, in id order.</summary>
    public readonly List<Guide> m_GuideList = [];

    public Guide? m_CurGuide;
    public bool m_IsShowingFinger;
    Routine? m_FingerRoutine;

    /// <summary>
    /// The id of the step being shown in this game, 0 when none; the board's input reads it to refuse drags while
    /// a step other than the merge step is up.
    /// </summary>
    public static int s_CurGuideId
    {
        get => GuideProgress.Current.CurGuideId;
        set => GuideProgress.Current.CurGuideId = value;
    }

    public int CurGuideId => m_CurGuide?.GuideId ?? 0;

    /// <summary>Called by the board when it opens: every step not yet recorded is offered again.</summary>
    public void Initialize()
    {
        m_CurGuide = null;
        s_CurGuideId = 0;
        m_GuideList.Clear();
        for (var id = 1; id <= GuideCount; id++)
            if (!CheckGuideIsComplete(id)) m_GuideList.Add(CreateGuide(id));
        if (m_SkipButton is { } skip)
        {
            skip.ClearClicks();
            skip.Clicked += OnSkipButtonClick;
        }
    }

    Guide CreateGuide(int id) => id switch
    {
        1 => new Guide_1(this),
        2 => new Guide_2(this),
        3 => new Guide_3(this),
        4 => new Guide_4(this),
        5 => new Guide_5(this),
        6 => new Guide_6(this),
        7 => new Guide_7(this),
        _ => new Guide_8(this),
    };

    public static string CompleteKey(int id) => CompleteKeyPrefix + id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public bool CheckGuideIsComplete(int id) => Runtime.Preferences.GetInt(CompleteKey(id), 0) == 1;

    /// <summary>
    /// Offers a trigger: the current step hears it first, then the first other step in list order that accepts it
    /// becomes current, unless the current step's priority is at least its own. An interrupted step stays pending.
    /// </summary>
    public void TriggerGuide(GuideTriggerType trigger, object? userData)
    {
        try
        {
            m_CurGuide?.CheckCanComplete(trigger, userData);
            foreach (var guide in m_GuideList.ToArray())
            {
                if (guide == m_CurGuide || !guide.CheckCanTrigger(trigger, userData)) continue;
                if (m_CurGuide is { } current && current.GuidePriority >= guide.GuidePriority) continue;
                m_CurGuide?.OnGuideFinish();
                m_CurGuide = guide;
                s_CurGuideId = guide.GuideId;
                guide.OnTriggerGuide();
                break;
            }
        }
        catch (Exception e)
        {
            Log.Error("Guide Trigger error:" + e.Message);
        }
    }

    /// <summary>Ends the current step as done, when it is the one asked for.</summary>
    public void FinishGuide(int id)
    {
        if (m_CurGuide is { } guide && guide.GuideId == id) FinishAsDone();
    }

    /// <summary>Skip: the current step ends as done; with none, the overlay goes. The board's close calls it too.</summary>
    public void OnSkipButtonClick()
    {
        if (m_CurGuide is null) Hide();
        else FinishAsDone();
    }

    void FinishAsDone()
    {
        if (m_CurGuide is not { } guide) return;
        var id = guide.GuideId;
        m_GuideList.Remove(guide);
        guide.OnGuideFinish();
        m_CurGuide = null;
        s_CurGuideId = 0;
        Runtime.Preferences.SetInt(CompleteKey(id), 1);
    }

    protected override void OnFrame() => OnUpdate();

    /// <summary>Drives the current step: once shown it ends when done, or steps aside when its state says so.</summary>
    public void OnUpdate()
    {
        if (m_CurGuide is not { } guide) return;
        guide.OnUpdate();
        if (!guide.m_IsShowGuideFinished) return;
        if (guide.m_IsGuideCompleted)
        {
            FinishAsDone();
            return;
        }
        switch (guide.GetGuideState())
        {
            case GuideState.Completed:
                FinishAsDone();
                break;
            case GuideState.Delay:
                guide.OnGuideFinish();
                m_CurGuide = null;
                s_CurGuideId = 0;
                break;
        }
    }

    /// <summary>The press that ends a step that asks for a look: a touch down or held, as the mouse stands in for it.</summary>
    public bool IsPressing() => Runtime.Input.PointerDown || Runtime.Input.PointerHeld;

    /// <summary>The open merge board, or null when it is closed.</summary>
    public static Board.MergeMainMenu? MainMenu => GameManager.UI.GetUIForm<Board.MergeMainMenu>();

    protected override void OnDestroyed()
    {
        StopFinger();
        base.OnDestroyed();
    }

    /// <summary>The game's tutorial progress that outlives a board: the id of the step being shown.</summary>
    sealed class GuideProgress
    {
        public int CurGuideId;

        public static GuideProgress Current => Engine.Runtime.Current.ServiceOrNew<GuideProgress>();
    }
}
