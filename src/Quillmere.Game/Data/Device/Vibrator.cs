using Quillmere.Game.Framework.Utility;

namespace Quillmere.Game.Data.Device;

/// <summary>
/// The vibrator's pulses. A desktop has no vibrator, so a pulse goes no further than its length; nothing in the game
/// asks for one.
/// </summary>
public static class Vibrator
{
    /// <summary>The API level of the phone's system: 0 until known, and never known on a machine that is not a phone.</summary>
    const int version = 0;

    public static int AndroidVersion => version;

    /// <summary>Whether the machine can vibrate.</summary>
    public static bool HasVibrator => false;

    /// <summary>The pulse length of a kind in ms; 0 for a value that is no kind.</summary>
    public static long PulseLength(EVibatorType type) => type switch
    {
        EVibatorType.VeryShort => 2,
        EVibatorType.Short => 4,
        EVibatorType.Normal => 200,
        EVibatorType.Long => 500,
        EVibatorType.VeryLong => 900,
        _ => 0,
    };

    public static void PlayerVibrator(EVibatorType type)
    {
        var length = PulseLength(type);
        if (length > 0) Vibrate(length);
    }

    /// <summary>The first two arguments are not used.</summary>
    public static void Play(int soundId, int loopCount, long millisec)
    {
        if (HasVibrator) Vibrate(millisec);
    }

    /// <summary>A pulse of that length; on a machine without a vibrator, as here, it ends unfelt.</summary>
    public static void Vibrate(long millisec) { }

    /// <summary>One default pulse, which on a phone makes the build ask for the right to vibrate; here it ends unfelt.</summary>
    public static void _permission() => Vibrate(PulseLength(EVibatorType.Normal));
}
