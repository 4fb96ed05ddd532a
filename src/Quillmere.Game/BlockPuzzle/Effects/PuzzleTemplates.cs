/*
 * Links the address of each pooled view to the factory that builds its node. Register has to run
 * before a view is requested by its address.
 */
using Quillmere.Engine.Assets;
using Quillmere.Game.BlockPuzzle.Props;

namespace Quillmere.Game.BlockPuzzle.Effects;

/// <summary>The short-lived views of the puzzle that the scene pool makes by address.</summary>
public static class PuzzleTemplates
{
    /// <summary>
    /// Addresses come from the class names through nameof, so renaming a class changes its address
    /// too.
    /// </summary>
    public const string CellFill = nameof(CellFillEffect);
    public const string ClearParticle = nameof(ClearParticleEffect);
    public const string Coin = nameof(CoinFly);
    public const string ActiveItem = nameof(ActiveItemFly);
    public const string Prop = nameof(PropItem);

    /// <summary>
    /// Factories are handed over as delegates, so registering builds no nodes itself; a new view
    /// needs both a constant above and a line here.
    /// </summary>
    public static void Register(AssetCatalogue catalogue)
    {
        catalogue.RegisterTemplate(CellFill, CellFillEffect.Create);
        catalogue.RegisterTemplate(ClearParticle, ClearParticleEffect.Create);
        catalogue.RegisterTemplate(Coin, CoinFly.Create);
        catalogue.RegisterTemplate(ActiveItem, ActiveItemFly.Create);
        catalogue.RegisterTemplate(Prop, PropItem.Create);
    }
}
