namespace Quillmere.Game.Merge.Screens.Guide;

/// <summary>
/// One step of the merge board's tutorial. The controller offers it the board's triggers, starts it, and drives it
/// each frame: once the step has finished presenting itself it ends as soon as the player has done what it asks,
/// or when its state says so.
/// </summary>
public abstract class Guide(MergeGuideMenu guideMenu)
{
    protected readonly MergeGuideMenu m_GuideMenu = guideMenu;

    /// <summary>The step has finished presenting itself and may now complete.</summary>
    public bool m_IsShowGuideFinished;

    /// <summary>The player has done what the step asks.</summary>
    public bool m_IsGuideCompleted;

    /// <summary>The step's number, 1 to 8; it is also the number of its preferences key.</summary>
    public abstract int GuideId { get; }

    /// <summary>A step of higher priority interrupts a lower one; an equal or lower one waits.</summary>
    public virtual int GuidePriority => 1;

    public abstract bool CheckCanTrigger(GuideTriggerType trigger, object? userData);

    /// <summary>Offered every trigger while the step is current; no step acts on it.</summary>
    public abstract void CheckCanComplete(GuideTriggerType trigger, object? userData);

    public virtual void OnUpdate() { }

    public virtual GuideState GetGuideState() => GuideState.None;

    /// <summary>Presents the step.</summary>
    public virtual void OnTriggerGuide() { }

    public virtual void OnShowFinish() => m_IsShowGuideFinished = true;

    /// <summary>Takes the step down, whether it ended done or was interrupted.</summary>
    public virtual void OnGuideFinish() => Clear();

    public virtual void Clear()
    {
        m_IsShowGuideFinished = false;
        m_IsGuideCompleted = false;
    }

    public GuideState RefreshGuideState()
    {
        if (!m_IsShowGuideFinished) return GuideState.PrepareShow;
        return m_IsGuideCompleted ? GuideState.Completed : GetGuideState();
    }

    /// <summary>Marks the step shown and done at once, for a step that finds nothing to show.</summary>
    protected void CompleteAtOnce()
    {
        m_IsShowGuideFinished = true;
        m_IsGuideCompleted = true;
    }
}
