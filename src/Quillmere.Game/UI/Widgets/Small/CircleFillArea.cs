namespace Quillmere.Game.UI.Widgets;

/// <summary>
/// A ring that fills clockwise towards a value with a marker at its tip. A value set at once shows as it is; an
/// animated fill shows the value within the band from 0.08 to 0.905 of the ring, where the art leaves room for the
/// marker at both ends.
/// </summary>
public sealed class CircleFillArea : Component
{
    public Picture? fillImage { get; set; }
    public Node? head { get; set; }

    /// <summary>Degrees the marker stands back from the fill's tip.</summary>
    public float delta { get; set; }

    public Action? onCompleteAction { get; set; }

    float targetValue, currentValue, updateValue, fillDuration;

    public float TargetValue => targetValue;
    public float CurrentValue => currentValue;

    public void OnInit() { }

    public void OnReset()
    {
        targetValue = currentValue = updateValue = fillDuration = 0;
        if (fillImage is not null) fillImage.FillAmount = 0;
        if (head is not null) head.Rotation = -90;
        onCompleteAction = null;
    }

    public void ClearTargetValue() => targetValue = currentValue = 0;

    /// <summary>A value below the present target is ignored; above 1 counts as 1.</summary>
    public void SetValue(float value, float duration)
    {
        if (value < targetValue) return;
        value = MathF.Min(value, 1);
        targetValue = value;
        if (duration <= 0)
        {
            currentValue = value;
            Show(value);
            Complete();
            return;
        }
        updateValue = (value - currentValue) / duration;
        fillDuration = duration;
    }

    public void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (targetValue <= currentValue) return;
        currentValue = MathF.Min(targetValue, currentValue + updateValue * elapseSeconds);
        Show(currentValue * 0.8f + (targetValue < 0.5f ? 0.08f : 0.105f));
        if (currentValue >= targetValue) Complete();
    }

    void Show(float fill)
    {
        if (fillImage is not null) fillImage.FillAmount = fill;
        // The engine turns counterclockwise for positive degrees; the marker follows the clockwise fill.
        if (head is not null) head.Rotation = -(fill * 360 + delta);
    }

    void Complete()
    {
        var done = onCompleteAction;
        onCompleteAction = null;
        done?.Invoke();
    }
}
