using Quillmere.Game.Map.Hud;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.Activities.Common;

public abstract partial class ScoreEntranceButton
{
    /// <summary>
    /// A score activity's side entrance on the map: the icon on the entrance frame, the countdown pill, the
    /// reward-waiting badge and the score badge that jumps onto the button.
    /// </summary>
    public static T CreateOnMap<T>(string name, string icon, out Node root) where T : ScoreEntranceButton, new()
    {
        root = new Node(name) { Size = HudLook.EntranceSize };
        var face = HudLook.EntranceFace(out var button);
        var picture = Kit.Picture(icon, new(100), "Icon");
        picture.Position = new(0, 4);
        face.Add(picture);
        var warning = Kit.Badge("!", "WarningSign");
        warning.Anchor = new(1, 1);
        warning.Position = new(-16, -16);
        face.Add(warning);
        var jump = Kit.Badge("0", "ScoreJump");
        jump.Position = new(0, 110);
        face.Add(jump);
        root.Add(face);
        root.Add(HudLook.EntranceTimer(out var timer));
        var entrance = new T
        {
            button = button,
            timer = timer,
            warningSign = warning,
            scoreJumpNode = jump,
            jumpScore = jump.Find("Value")?.GetComponent<Label>(),
        };
        root.With(entrance);
        return entrance;
    }
}
