namespace Quillmere.Game.Framework.ObjectPool;

/// <summary>
/// Picks, from the objects not handed out, the ones a release destroys, given how many the pool is over its
/// capacity and the last-use time at or before which an object has expired.
/// </summary>
public delegate List<T> ReleaseObjectFilterCallback<T>(List<T> candidateObjects, int toReleaseCount,
    DateTime expireTime) where T : ObjectBase;
