namespace Quillmere.Game.Framework;

/// <summary>A service hosted by <see cref="FrameworkEntry"/>: stepped each frame, shut down with the host.</summary>
public abstract class FrameworkModule
{
    /// <summary>Higher runs earlier in the frame and shuts down later.</summary>
    public virtual int Priority => 0;

    /// <summary>One frame, with the scaled and the unscaled frame time in seconds.</summary>
    public abstract void Update(float elapseSeconds, float realElapseSeconds);

    /// <summary>Releases what the module holds.</summary>
    public abstract void Shutdown();
}
