namespace Quillmere.Game.Framework.ReferencePooling;

/// <summary>The pool's place in the scene. The pool runs without it; it neither sets nor reads the pool.</summary>
public sealed class ReferencePoolComponent : FrameworkComponent;
