using System.Collections;
using Quillmere.Game.Framework;
using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.UI.Describe;

/// <summary>
/// A popup that lists game elements, one row each, and marks the ones the player has not reached yet with the
/// level that unlocks them.
/// </summary>
public abstract partial class DescribePopup : PopupMenuForm
{
    public Button? closeButton;
    public ElementDescribeArea[] describeObjects = [];

    /// <summary>The level that unlocks each row, in the order of <see cref="describeObjects"/>.</summary>
    public readonly int[] levels;

    protected DescribePopup(int[] levels) => this.levels = levels;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        if (closeButton is not null)
        {
            closeButton.ClearClicks();
            closeButton.Clicked += OnClose;
        }
        base.OnInit(uiGroup, completeAction, userData);
    }

    public override void OnReset()
    {
        closeButton?.ClearClicks();
        base.OnReset();
    }

    public override void OnShow(Action<UIForm>? showSuccessAction, object? userData)
    {
        base.OnShow(showSuccessAction, userData);
        this.StopRoutines();
        this.StartRoutine(Refreshing());
    }

    protected virtual IEnumerator Refreshing()
    {
        yield return Wait.EndOfFrame;
        ShowLocks(GameManager.PlayerData.NowLevel);
    }

    /// <summary>Marks every row whose unlock level is above <paramref name="level"/>, the player's level.</summary>
    internal void ShowLocks(int level)
    {
        for (var i = 0; i < levels.Length && i < describeObjects.Length; i++)
        {
            var row = describeObjects[i];
            row.SetLockState(level < levels[i]);
            row.SetTextPosition();
            row.SetLevelText(levels[i]);
        }
    }
}
