/*
 * Enabling shows only the object at the current index and starts the Switching routine, which pops
 * it, waits, hides it and moves on, wrapping at the end. Disabling stops the routine and the
 * tweens and rewinds the index, so the next enable begins with the first object. An empty array
 * starts no routine, which keeps the modulo in Switching from dividing by zero.
 */
using System.Collections;

namespace Quillmere.Game.UI.Widgets;

/// <summary>Shows one of its objects at a time, handing over to the next with a pop every interval.</summary>
public sealed class ObjectSwitchAnim : Component
{
    const float PopStep = 0.2f;

    int index;
    Routine? m_Routine;

    /// <summary>The objects shown in turn; there is at least one.</summary>
    public Node[] switchObjects { get; set; } = [];

    public float switchInterval { get; set; } = 1.2f;

    public int Index => index;

    protected override void OnEnabled()
    {
        if (switchObjects.Length == 0) return;
        if (index >= switchObjects.Length) index = 0;
        switchObjects[index].Scale = Vector2.One;
        for (var i = 0; i < switchObjects.Length; i++) switchObjects[i].SetActive(i == index);
        m_Routine = this.StartRoutine(Switching());
    }

    protected override void OnDisabled()
    {
        m_Routine?.Stop();
        m_Routine = null;
        index = 0;
        foreach (var item in switchObjects) item.KillTweens();
    }

    IEnumerator Switching()
    {
        Pop(switchObjects[index]);
        yield return Wait.Seconds(switchInterval);
        while (true)
        {
            switchObjects[index].SetActive(false);
            index = (index + 1) % switchObjects.Length;
            Pop(switchObjects[index]);
            yield return Wait.Seconds(switchInterval);
        }
    }

    static void Pop(Node item)
    {
        item.Scale = Vector2.Zero;
        item.SetActive(true);
        // The steps take 0.6 s in all, and switchInterval counts from the pop's start, so the
        // default 1.2 leaves 0.6 s at rest.
        Tweens.Sequence(item)
            .Append(item.ScaleTo(1.1f, PopStep))
            .Append(item.ScaleTo(0.95f, PopStep))
            .Append(item.ScaleTo(1, PopStep));
    }
}
