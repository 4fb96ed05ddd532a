using System.Globalization;

namespace Quillmere.Game.UI.Widgets;

/// <summary>
/// A progress bar with its "count / total" text. Any progress above nothing shows at least <see cref="minValue"/>,
/// so that a first step is visible; the fill can be animated, and the text follows every step of it.
/// </summary>
public sealed class SimpleSlider : Component
{
    float currentValue;
    float currentNum;
    float totalNum;
    bool allowExceedTotalNum;
    Tween? anim;
    (int Num, float Total)? m_Shown;

    public Slider? slider { get; set; }

    public Label? sliderText { get; set; }

    /// <summary>The smallest fill shown for a progress above 0.</summary>
    public float minValue { get; set; }

    /// <summary>The fill, 0 to 1 and above; setting it moves the count with it, never shown past the total.</summary>
    public float Value
    {
        get => currentValue;
        set
        {
            currentValue = value;
            ShowFill(value > 0 ? Math.Max(value, minValue) : value);
            currentNum = value * totalNum;
            ShowText(Math.Min((int)currentNum, (int)totalNum));
        }
    }

    public float CurrentNum
    {
        get => currentNum;
        set
        {
            currentNum = value;
            Refresh();
        }
    }

    public float TotalNum { get => totalNum; set => totalNum = value; }

    /// <summary>Whether a count above the total is shown as it is.</summary>
    public bool AllowExceedTotalNum { get => allowExceedTotalNum; set => allowExceedTotalNum = value; }

    /// <summary>Shows the count against the total; with no total the bar is full.</summary>
    public void Refresh()
    {
        if (totalNum > 0)
        {
            currentValue = currentNum / totalNum;
            ShowFill(currentValue > 0 ? Math.Max(currentValue, minValue) : currentValue);
        }
        else
        {
            currentValue = 1;
            ShowFill(Math.Max(minValue, 1));
        }
        ShowText(allowExceedTotalNum ? (int)currentNum : Math.Min((int)currentNum, (int)totalNum));
    }

    /// <summary>Fills to <paramref name="sliderValue"/>, cutting short a fill still running.</summary>
    public Tween TweenValue(float sliderValue, float duration, Action? completeAction)
    {
        OnReset();
        anim = Tweens.To(() => currentValue, v => Value = v, sliderValue, duration, this).OnComplete(() =>
        {
            anim = null;
            Refresh();
            completeAction?.Invoke();
        });
        return anim;
    }

    /// <summary>Fills towards a count out of a total; the bar stops at full, the count lands on the target.</summary>
    public Tween TweenValue(float targetNum, float totalNum, float duration, Action? completeAction)
    {
        this.totalNum = totalNum;
        OnReset();
        // With no total the bar is full, as Refresh shows it, rather than a fill of no number.
        var end = totalNum > 0 ? Math.Min(targetNum / totalNum, 1) : 1;
        anim = Tweens.To(() => currentValue, v => Value = v, end, duration, this).OnComplete(() =>
        {
            anim = null;
            currentNum = targetNum;
            Refresh();
            completeAction?.Invoke();
        });
        return anim;
    }

    /// <summary>Stops a running fill where it is; its completion never runs.</summary>
    public void OnReset()
    {
        anim?.Kill();
        anim = null;
    }

    void ShowFill(float fill)
    {
        if (slider is not null) slider.Value = fill;
    }

    void ShowText(int num)
    {
        // A fill animation rewrites the text every update; the same numbers are not formatted again.
        if (sliderText is null || m_Shown == (num, totalNum)) return;
        m_Shown = (num, totalNum);
        sliderText.Text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", num, totalNum);
    }
}
