using Quillmere.Engine.Assets;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Levels;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Framework;
using Quillmere.Game.UI.Look;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.LevelMode.Cards;

/// <summary>
/// What the level popups share: the look of the level's difficulty, the progress events of the level mode, the
/// look of a rewarded-ad button and the interstitial shown when a level is left from level 11 on.
/// </summary>
public static class LevelCardLook
{
    /// <summary>The card frames of a normal, a hard and a super hard level, in that order.</summary>
    public static readonly System.Collections.Immutable.ImmutableArray<string> FrameAddresses =
        ["Kit[Popup]", "Kit[Popup@red]", "Kit[Popup@purple]"];

    /// <summary>The title ribbons of the three difficulties, in the same order.</summary>
    public static readonly System.Collections.Immutable.ImmutableArray<string> RibbonAddresses =
        ["Kit[Ribbon@blue]", "Kit[Ribbon]", "Kit[Ribbon@purple]"];

    /// <summary>Leaving a level through its popups shows an interstitial above this level.</summary>
    public const int InterstitialAboveLevel = 10;

    /// <summary>The difficulty of the level in the reader: 0 normal, 1 hard, 2 super hard.</summary>
    public static int Difficulty => Math.Clamp(LevelReader.Instance.Config?.difficulty ?? 0, 0, 2);

    /// <summary>The three frames, loaded for a template's sprite list.</summary>
    public static Sprite[] LoadFrames() => Load(FrameAddresses);

    /// <summary>The three ribbons, loaded for a template's sprite list.</summary>
    public static Sprite[] LoadRibbons() => Load(RibbonAddresses);

    static Sprite[] Load(System.Collections.Immutable.ImmutableArray<string> addresses)
    {
        var assets = Runtime.Current.Assets;
        return [.. addresses.Select(address => assets.Sprite(address)).OfType<Sprite>()];
    }

    /// <summary>
    /// The difficulty look: the title in the normal level's colours and the background of the difficulty, then the
    /// hard or super hard colours on those levels.
    /// </summary>
    public static void Apply(LocalizedText? title, Picture? background, Sprite[] sprites)
    {
        var difficulty = Difficulty;
        title?.SetMaterialPreset(MaterialPresetName.LevelNormal);
        if (background is not null && difficulty < sprites.Length) background.Sprite = sprites[difficulty];
        if (difficulty == 1) title?.SetMaterialPreset(MaterialPresetName.LevelHard);
        else if (difficulty == 2) title?.SetMaterialPreset(MaterialPresetName.LevelSurpHard);
    }

    /// <summary>An interstitial when the player is past level 10; the ad layer skips it when it cannot show.</summary>
    public static void InterstitialWhenDue()
    {
        if (LocalData.PlayerPassLevel > InterstitialAboveLevel) GameManager.Ads.ShowInterstitialAd(null);
    }

    /// <summary>
    /// The rewarded-ad button: ready shows its text and icon in colour, loading greys it and says so.
    /// </summary>
    public static void ShowAdButton(bool ready, Node? adsText, Node? loadingText, Picture? button, Node? icon,
        ColorMaterial? grey)
    {
        adsText?.SetActive(ready);
        loadingText?.SetActive(!ready);
        if (button is not null) button.ColorMatrix = ready ? null : grey?.Matrix;
        icon?.SetActive(ready);
    }
}
