namespace Quillmere.Game.Framework;

/// <summary>A start-up flag left from an earlier activity design; the root object has no accessor for it.</summary>
public sealed class ActivityComponent : FrameworkComponent
{
    bool isInit;

    public void Init() => isInit = true;

    public bool CheckInitComplete() => isInit;
}
