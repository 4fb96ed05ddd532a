namespace Quillmere.Game.UI.Widgets;

/// <summary>
/// Greys its node's picture and gives it back its colours. The grey is the material "Shader/Grey" shipped with
/// the game, unless the template gives one of its own.
/// </summary>
public sealed class GreyShow : Component
{
    public const string GreyAddress = "Shader/Grey";

    public ColorMaterial? GreyMat { get; set; }
    public Picture? ui { get; private set; }

    protected override void OnWake()
    {
        GreyMat ??= ColorMaterial.Load(GreyAddress);
        ui = GetComponent<Picture>();
    }

    public void ShowGrey()
    {
        if (ui is not null) ui.ColorMatrix = GreyMat?.Matrix;
    }

    public void RemoveGrey()
    {
        if (ui is not null) ui.ColorMatrix = null;
    }
}
