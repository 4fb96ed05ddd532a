using Quillmere.Game.BlockPuzzle.Views;
using Quillmere.Game.Framework;
using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.BlockPuzzle.Dialogs;

/// <summary>The form of the loading tip (<see cref="LoadTipView"/>), which goes by itself after ten seconds.</summary>
public sealed partial class LoadTipForm : UIForm
{
    public static void Show() => GameManager.UI.ShowUIForm<LoadTipForm>(form => form.Node.GetComponentInChildren<LoadTipView>(includeInactive: true)?.Open());

    public static void Hide() => GameManager.UI.HideUIForm<LoadTipForm>();
}
