using System.Collections;
using Quillmere.Game.Framework.Utility;

namespace Quillmere.Game.UI.Widgets;

/// <summary>
/// Slides its node from <see cref="startPos"/> to <see cref="endPos"/> each time it is enabled, after
/// <see cref="delay"/>; with <see cref="topAjust"/> the end point drops by half the covered top of the screen.
/// </summary>
public sealed class UIEnableMove : Component
{
    public Vector2 startPos { get; set; }
    public Vector2 endPos { get; set; }
    public Ease ease { get; set; } = Ease.Linear;
    public float delay { get; set; }
    public float duration { get; set; } = 0.5f;
    public bool topAjust { get; set; }
    public bool isMoving { get; private set; }
    public Vector2 offset { get; private set; }

    protected override void OnEnabled()
    {
        isMoving = false;
        StartMove(delay);
    }

    public void StartMove(float delay) => this.StartRoutine(Move(delay));

    public void ResetPos() => Node.Position = startPos;

    IEnumerator Move(float delay)
    {
        yield return null;
        Node.Position = startPos;
        var screen = DeviceScreen.Current;
        if (topAjust && screen.SafeArea.Height < screen.Height)
        {
            // Screen pixels are y down here: the sum is minus the covered top, so the end point moves down.
            offset = new Vector2(0, (screen.SafeArea.Height + screen.SafeArea.Y - screen.Height + 20) * 0.5f);
        }
        isMoving = true;
        var tween = Node.MoveTo(endPos + offset, duration);
        tween.SetEase(ease).SetDelay(delay);
        tween.OnComplete(() => isMoving = false);
    }
}
