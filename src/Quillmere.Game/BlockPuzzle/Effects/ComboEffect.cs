using System.Globalization;
using Quillmere.Engine.Motion.Clips;

namespace Quillmere.Game.BlockPuzzle.Effects;

/// <summary>The streak label over the board: it pops up with the streak number and hides a second after the last.</summary>
public sealed partial class ComboEffect : Component
{
    public const string Clip = "Eff_Combo";
    public const float ShowSeconds = 1;

    public Label txtSteak = null!;
    public ClipPlayer _ani = null!;
    Routine? _hide;

    /// <summary>Shows streak <paramref name="steak"/> at <paramref name="vec"/>; a streak below 2 shows nothing.</summary>
    public void PlayEffect(int steak, Vector3 vec)
    {
        if (steak < 2) return;
        Node.Position = new Vector2(vec.X, vec.Y);
        _ani.Node.SetActive(true);
        txtSteak.Text = steak.ToString(CultureInfo.InvariantCulture);
        _ani.Play(Clip, loop: false);
        _hide?.Stop();
        _hide = this.After(ShowSeconds, () =>
        {
            _hide = null;
            _ani.Node.SetActive(false);
        });
    }

    protected override void OnDestroyed() => this.StopRoutines();
}
