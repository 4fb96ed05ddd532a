using Quillmere.Engine.Assets;

namespace Quillmere.Game.LevelMode.Cards;

/// <summary>
/// The strip of completed objectives inside the win card. It rests out of sight above the card: nothing moves it
/// into view.
/// </summary>
public sealed class WellDoneTaskControl : Component
{
    static readonly Vector2 RestPosition = new(0, 600);

    public Node? TaskController;
    public List<int> daliyTaskList = [];
    public List<int> allTimeTaskList = [];
    public Dictionary<string, Sprite> m_SpriteDic = new(StringComparer.Ordinal);

    /// <summary>The strip stays where it rests; the card calls this when the background panel closes.</summary>
    public void ShowAnim() { }

    /// <summary>Empties the strip and puts it back at rest.</summary>
    public void ClearAnim()
    {
        daliyTaskList.Clear();
        allTimeTaskList.Clear();
        if (TaskController is not { } strip) return;
        strip.KillTweens();
        strip.Position = RestPosition;
    }

    protected override void OnDestroyed() => m_SpriteDic.Clear();
}
