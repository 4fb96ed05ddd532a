using System.Collections;
using Quillmere.Engine.Motion.Clips;
using Quillmere.Game.Framework;

namespace Quillmere.Game.UI.Motion;

/// <summary>Poses of a node's animation clips, and a slider that fills while it counts.</summary>
public static class AnimationExtension
{
    /// <summary>"active" when there is such a clip, else the last clip added, else the empty text.</summary>
    public static string GetActiveSkeletonName(ClipPlayer graphic)
    {
        if (graphic.Has("active")) return "active";
        var last = "";
        foreach (var clip in graphic.Clips) last = clip.Name;
        return last;
    }

    public static bool IsSkeletonAnimNameExist(ClipPlayer graphic, string animName) => graphic.Has(animName);

    public static void SetToFirst(ClipPlayer graphic) => SetToMid(graphic, 0);

    public static void SetToEnd(ClipPlayer graphic)
    {
        var name = GetActiveSkeletonName(graphic);
        if (graphic.Get(name) is { } clip) graphic.Pose(name, clip.Length);
    }

    /// <summary>Shows the active clip at <paramref name="time"/> seconds and holds it there.</summary>
    public static void SetToMid(ClipPlayer graphic, float time) => graphic.Pose(GetActiveSkeletonName(graphic), time);

    /// <summary>Runs <see cref="SliderFill"/> on the game's task component.</summary>
    public static Routine SilderFillTo(Slider slider, float startValue, float endValue, int startInt, int endInt,
        Action? completeAction, Action<int>? numChangeAction)
    {
        return GameManager.Task.StartRoutine(
            SliderFill(slider, startValue, endValue, startInt, endInt, completeAction, numChangeAction));
    }

    /// <summary>
    /// Fills the slider by a tenth of its range a second, reporting each whole number passed between
    /// <paramref name="startInt"/> and <paramref name="endInt"/>, and <paramref name="endInt"/> at the end.
    /// </summary>
    public static IEnumerator SliderFill(Slider slider, float startValue, float endValue, int startInt, int endInt,
        Action? completeAction, Action<int>? numChangeAction)
    {
        slider.SetSilently(startValue);
        var value = startValue;
        var step = endInt == startInt ? 0 : (endValue - startValue) / (endInt - startInt);
        var last = startInt;
        while (value < endValue)
        {
            yield return null;
            value = MathF.Min(endValue, value + Runtime.Current.Time.Delta * 0.1f);
            slider.SetSilently(value);
            if (step == 0) continue;
            var number = startInt + (int)MathF.Floor((value - startValue) / step + 1e-4f);
            if (number == last) continue;
            last = number;
            numChangeAction?.Invoke(number);
        }
        if (last != endInt) numChangeAction?.Invoke(endInt);
        completeAction?.Invoke();
    }
}
