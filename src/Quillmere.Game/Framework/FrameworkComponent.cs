namespace Quillmere.Game.Framework;

/// <summary>
/// The scene-side face of a module. It sits under the root object, registers with <see cref="GameManager"/> when it
/// wakes, and a subclass then takes its module from <see cref="FrameworkEntry"/> and forwards calls to it.
/// </summary>
public abstract class FrameworkComponent : Component
{
    /// <summary>Registers the component; a subclass runs this first, then asks the host for its module.</summary>
    protected override void OnWake() => GameManager.RegisterComponent(this);

    /// <summary>
    /// The host's module of interface <typeparamref name="T"/>. A missing one is logged at Fatal with the
    /// component's own words, which raises, so the component never runs without its module.
    /// </summary>
    protected static T TakeModule<T>(string missingMessage) where T : class
    {
        var module = FrameworkEntry.GetModule<T>();
        if (module is null) Log.Fatal(missingMessage);
        return module!;
    }
}
