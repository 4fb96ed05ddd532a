namespace Quillmere.Game.UI.Forms;

/// <summary>A form that decides for itself what the back key does while it is the top popup or centre form.</summary>
public interface ICustomOnEscapeBtnClicked
{
    void OnEscapeBtnClicked();
}
