using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.BlockPuzzle.Classic;

/// <summary>An empty form with nothing of its own; no screen opens it.</summary>
public sealed partial class LanguageForm : UIForm;
