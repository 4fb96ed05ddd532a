namespace Quillmere.Game.UI.Widgets;

/// <summary>Which lose panel a panel is; the numbers order them.</summary>
public enum GameFailPanelPriorityType
{
    None = 0,
    NormalGameFailPanel = 1,
    GameMoreStarFailPanel = 2,
    PkGameFailPanel = 3,
    PersonRankLosePanel = 4,
    GoldCollectionLosePanel = 5,
    ClimbBeanstalkLosePanel = 6,
    ClimbBeanstalkLevelLosePanel = 7,
    CalendarChallengelFailPanel = 8,
    MergeLevelLosePanel = 9,
}

/// <summary>A panel shown when a game of an activity is lost.</summary>
public interface IGameFailPanel
{
    GameFailPanelPriorityType PriorityType { get; }

    void ShowFailPanel(Action? finishAction);

    void CloseFailPanel(Action? finishAction);
}

/// <summary>The base of the activities' lose panels: closing hides the panel and then reports.</summary>
public abstract class BaseGameFailPanel : Component, IGameFailPanel
{
    public virtual GameFailPanelPriorityType PriorityType => GameFailPanelPriorityType.None;

    public abstract void ShowFailPanel(Action? finishAction);

    public virtual void CloseFailPanel(Action? finishAction)
    {
        Node.SetActive(false);
        finishAction?.Invoke();
    }

    public virtual bool IsSpecialPanel() => false;

    public virtual bool IsShowFailPanel() => true;
}
