namespace Quillmere.Game.Decoration.Areas;

/// <summary>How a position swaps its broken look for its restored one.</summary>
public enum DecorationObjectUpgradeEffectType
{
    /// <summary>The old piece shrinks away, the new one pops in with a bounce and a burst.</summary>
    FurnitureStyle_ScaleDownScaleUp = 0,
    /// <summary>A character: the old one vanishes in a puff, the new one appears.</summary>
    CharacterSkeletonStyle_DisableEnable = 1,
    /// <summary>A large flat thing: the broom sweeps and the new look fades in under the chapter glow.</summary>
    BackgroundStyle_AlphaUp = 2,
    /// <summary>A puff on the first part, the others cross-fading.</summary>
    Special_19_4 = 3,
    /// <summary>The state template animates itself.</summary>
    CustomBehaviour = 4,
}
