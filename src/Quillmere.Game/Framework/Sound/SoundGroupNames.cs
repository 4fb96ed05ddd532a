namespace Quillmere.Game.Framework.Sound;

/// <summary>The groups the game plays into.</summary>
public static class SoundGroupNames
{
    public const string Music = "Music";
    public const string Sound = "Sound";
    public const string UISound = "UISound";
    public const string NormalBallSound = "NormalBallSound";
}
