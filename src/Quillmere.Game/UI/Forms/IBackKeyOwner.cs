namespace Quillmere.Game.UI.Forms;

/// <summary>
/// A part of a scene that answers the back key itself, such as a tool's own screen. While one is active, a back key
/// that no form takes is left to it: the UI manager does not ask the player whether to quit.
/// </summary>
public interface IBackKeyOwner;
