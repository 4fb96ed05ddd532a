using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.Map.Background;

/// <summary>A background form with nothing but its picture: the room, as the map shows it.</summary>
public sealed partial class DefaultMapBg : UIForm
{
}
