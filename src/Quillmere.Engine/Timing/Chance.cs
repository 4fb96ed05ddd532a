namespace Quillmere.Engine.Timing;

/// <summary>The seeded stream that decides the rules: deals, draws and rewards.</summary>
public static class RulesRandom
{
    public static Random Stream => Runtime.Current.Rules;
    public static int Next(int maxExclusive) => Stream.Next(maxExclusive);
    public static int Next(int min, int maxExclusive) => Stream.Next(min, maxExclusive);
    public static float Value => Stream.NextSingle();
    public static float Range(float min, float max) => min + (max - min) * Stream.NextSingle();
}

/// <summary>
/// The seeded stream for looks only, apart from the rules so that a new sparkle never changes a deal.
/// </summary>
public static class DecorRandom
{
    public static Random Stream => Runtime.Current.Decor;
    public static int Next(int maxExclusive) => Stream.Next(maxExclusive);
    public static int Next(int min, int maxExclusive) => Stream.Next(min, maxExclusive);
    public static float Value => Stream.NextSingle();
    public static float Range(float min, float max) => min + (max - min) * Stream.NextSingle();
}
