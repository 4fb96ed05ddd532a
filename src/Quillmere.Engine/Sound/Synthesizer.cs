namespace Quillmere.Engine.Sound;

/// <summary>Turns a sound recipe into samples.</summary>
public static class Synthesizer
{
    public static float[] Render(string recipe) => new float[Mixer.SampleRate / 10];
}
