/*
 * Moves or scales a node along one axis, and finds or attaches a component by runtime type. Each
 * setter reads the whole vector, copies it with one component replaced and assigns the copy back,
 * so the node's own property setter runs. The Add forms read the current value and pass the sum to
 * the setter of the same axis and space.
 */
namespace Quillmere.Game.Framework.Utility;

/// <summary>Setters of one axis of a node's place or scale; the other axis stays.</summary>
public static partial class EngineExtension
{
    /// <summary>The node's component of <paramref name="type"/>, added when it has none.</summary>
    public static Component GetOrAddComponent(Node gameObject, Type type)
    {
        // The first match in component order wins, and a subclass of the type counts as a match.
        foreach (var component in gameObject.Components)
            if (type.IsInstanceOfType(component)) return component;
        // The type needs a public parameterless constructor; a type that is not a component fails
        // at the cast, before anything is attached.
        return gameObject.AddComponent((Component)Activator.CreateInstance(type)!);
    }

    public static void SetPositionX(this Node transform, float newValue)
        => transform.WorldPosition = transform.WorldPosition with { X = newValue };

    public static void SetPositionY(this Node transform, float newValue)
        => transform.WorldPosition = transform.WorldPosition with { Y = newValue };

    /// <summary>
    /// The step is along the world axis, whatever the parent's rotation: X 3 with delta -5 gives
    /// -2.
    /// </summary>
    public static void AddPositionX(this Node transform, float deltaValue)
        => transform.SetPositionX(transform.WorldPosition.X + deltaValue);

    public static void AddPositionY(this Node transform, float deltaValue)
        => transform.SetPositionY(transform.WorldPosition.Y + deltaValue);

    public static void SetLocalPositionX(this Node transform, float newValue)
        => transform.Position = transform.Position with { X = newValue };

    public static void SetLocalPositionY(this Node transform, float newValue)
        => transform.Position = transform.Position with { Y = newValue };

    public static void AddLocalPositionX(this Node transform, float deltaValue)
        => transform.SetLocalPositionX(transform.Position.X + deltaValue);

    public static void AddLocalPositionY(this Node transform, float deltaValue)
        => transform.SetLocalPositionY(transform.Position.Y + deltaValue);

    public static void SetLocalScaleX(this Node transform, float newValue)
        => transform.Scale = transform.Scale with { X = newValue };

    public static void SetLocalScaleY(this Node transform, float newValue)
        => transform.Scale = transform.Scale with { Y = newValue };

    /// <summary>
    /// The delta is added, not multiplied, and not clamped: 2 with 0.5 gives 2.5, and 0.25 with
    /// -0.5 gives -0.25.
    /// </summary>
    public static void AddLocalScaleX(this Node transform, float deltaValue)
        => transform.SetLocalScaleX(transform.Scale.X + deltaValue);

    public static void AddLocalScaleY(this Node transform, float deltaValue)
        => transform.SetLocalScaleY(transform.Scale.Y + deltaValue);
}
