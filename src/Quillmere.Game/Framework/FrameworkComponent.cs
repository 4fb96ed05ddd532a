namespace Quillmere.Game.Framework;

/// <summary>
/// The scene-side face of a module. It sits under the root object, registers with <see cref="GameManager"/> when it
/// wakes, and a subclass then takes its module from <see cref="FrameworkEntry"/> and forwards calls to it.
/// </summary>
public abstract class FrameworkComponent : Component
{
    /// <summary>Registers the component; a subclass runs this first, then asks the host for its module.</summary>
    protected override void OnWake() => GameManager.RegisterComponent(this);
}
