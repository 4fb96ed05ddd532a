/*
 * Averages the frame rate over stretches of real time. Update adds up frames and their real
 * durations until the interval's time left runs out, then publishes the average and starts again.
 * CurrentFps is 0 until the first interval ends and keeps its last result between intervals.
 */
namespace Quillmere.Game.Framework.Debugger;

public sealed partial class DebuggerComponent
{
    /// <summary>Frames per second, measured over intervals of real time.</summary>
    internal sealed class FpsCounter
    {
        float updateInterval;
        float currentFps;
        int frames;
        float accumulator;
        float leftTime;

        public FpsCounter(float updateInterval)
        {
            if (updateInterval <= 0) Log.Error("FpsCounter updateInterval is invalid");
            this.updateInterval = updateInterval;
            leftTime = updateInterval;
        }

        public float UpdateInterval
        {
            get => updateInterval;
            set
            {
                if (value <= 0)
                {
                    Log.Error("FpsCounter updateInterval is invalid");
                    return;
                }
                // A new interval discards the running measurement, so CurrentFps reads 0 until it
                // has passed once.
                updateInterval = value;
                Reset();
            }
        }

        public float CurrentFps => currentFps;

        public void Update(float elapseSeconds, float realElapseSeconds)
        {
            frames++;
            accumulator += realElapseSeconds;
            leftTime -= realElapseSeconds;
            if (leftTime > 0) return;
            // Divides by the time really measured, not the nominal interval: 30 frames over 0.6
            // seconds give 50, even with an interval of 0.5.
            currentFps = accumulator > 0 ? frames / accumulator : 0;
            frames = 0;
            accumulator = 0;
            // An interval of 0 or less would never make the time left positive again.
            if (updateInterval <= 0) return;
            while (leftTime <= 0) leftTime += updateInterval;
        }

        void Reset()
        {
            currentFps = 0;
            frames = 0;
            accumulator = 0;
            leftTime = updateInterval;
        }
    }
}
