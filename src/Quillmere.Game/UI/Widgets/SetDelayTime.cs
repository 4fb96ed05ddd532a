namespace Quillmere.Game.UI.Widgets;

/// <summary>
/// Hides its listed nodes when enabled and shows each once a shared timer passes its delay. A looping entry
/// restarts the timer when it shows, so later entries wait for it; an entry with no positive delay stays hidden.
/// </summary>
public sealed class SetDelayTime : Component
{
    public List<DelayObject> delayObj { get; set; } = [];
    public float t { get; private set; }

    protected override void OnEnabled()
    {
        t = 0;
        foreach (var entry in delayObj) entry.delayObject?.SetActive(false);
    }

    protected override void OnFrame()
    {
        t += Runtime.Time.Delta;
        foreach (var entry in delayObj)
        {
            // A shown entry is passed over, or a looping one would restart the shared timer every time it passed.
            if (entry.delayTime <= 0 || entry.delayObject is not { } node || node.ActiveSelf) continue;
            if (t <= entry.delayTime) continue;
            if (entry.isLoop) t = 0;
            node.SetActive(true);
        }
    }
}
