namespace Quillmere.Game.Decoration.Areas;

/// <summary>
/// The look of one picture of a state template, its own copy: a light colour laid over the picture's colours
/// ("_LightColor", its alpha the strength), the width of the glow ("_Size", 1 for none) and the shader step
/// ("_Step"). While lit, the picture is drawn through a colour matrix made from them in place of the one it had,
/// which comes back when the light goes out.
/// </summary>
public sealed class ShineMaterial
{
    /// <summary>The share of the light colour at full alpha with a glow.</summary>
    const float Strength = 0.55f;

    readonly Picture picture;
    readonly float[]? baseMatrix;
    SKColor lightColor = SKColors.Transparent;

    public ShineMaterial(Picture picture)
    {
        this.picture = picture;
        baseMatrix = picture.ColorMatrix;
    }

    public SKColor LightColor
    {
        get => lightColor;
        set { lightColor = value; Apply(); }
    }

    public float Size { get; set; } = 1;

    public float Step { get; set; }

    /// <summary>Stops what tweens this material.</summary>
    public void KillTweens() => Runtime.Current.Tweens.KillTarget(this);

    /// <summary>Puts the picture back as it was and leaves it alone.</summary>
    public void Destroy()
    {
        KillTweens();
        if (!picture.IsDestroyed) picture.ColorMatrix = baseMatrix;
    }

    void Apply()
    {
        if (picture.IsDestroyed) return;
        var t = Size > 1 ? lightColor.Alpha / 255f * Strength : 0;
        if (t <= 0) { picture.ColorMatrix = baseMatrix; return; }
        var k = 1 - t;
        float r = lightColor.Red / 255f * t, g = lightColor.Green / 255f * t, b = lightColor.Blue / 255f * t;
        picture.ColorMatrix =
        [
            k, 0, 0, 0, r,
            0, k, 0, 0, g,
            0, 0, k, 0, b,
            0, 0, 0, 1, 0,
        ];
    }
}
