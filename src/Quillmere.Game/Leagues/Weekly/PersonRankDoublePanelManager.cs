using Quillmere.Game.Framework;

namespace Quillmere.Game.Leagues.Weekly;

/// <summary>
/// The row of streak steps: each time it shows, the step the league's streak stands on is drawn as the current one
/// and every other step as a plain one.
/// </summary>
public sealed class PersonRankDoublePanelManager : Component
{
    public Node[] CurrentMultObjects = [];
    public Node[] NormalMultObjects = [];

    protected override void OnEnabled()
    {
        var step = GameManager.Task.PersonRankManager?.ContinuousWinTime ?? 0;
        for (var i = 0; i < CurrentMultObjects.Length; i++) CurrentMultObjects[i].SetActive(i == step);
        for (var i = 0; i < NormalMultObjects.Length; i++) NormalMultObjects[i].SetActive(i != step);
    }
}
