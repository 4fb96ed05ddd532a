using Quillmere.Game.BlockPuzzle.Views;
using Quillmere.Game.Framework;
using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.BlockPuzzle.Dialogs;

/// <summary>The form of the floating tip (<see cref="TipView"/>).</summary>
public sealed partial class TipForm : UIForm
{
    /// <summary>Floats <paramref name="str"/> up the screen, then tells <paramref name="onOpened"/>.</summary>
    public static void Show(string str, Action? onOpened = null)
        => GameManager.UI.ShowUIForm<TipForm>(form =>
        {
            form.Node.GetComponentInChildren<TipView>(includeInactive: true)?.Open(str);
            onOpened?.Invoke();
        });
}
