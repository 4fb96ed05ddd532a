/*
 * Shows the current league tier as a ribbon sprite and a localized name. OnStart runs OnInit,
 * which can be called again after the tier changes: the name is set at once, while the sprite
 * arrives later through a callback. loadAssetHandle marks the load that counts, and Release gives
 * it back before a new load and on destruction.
 */
using Quillmere.Engine.Assets;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Resource;

namespace Quillmere.Game.Leagues.Weekly;

/// <summary>The ribbon of the player's tier with its name, in the tier's own colours.</summary>
public sealed partial class PersonRankTitle : Component
{
    public Picture? titleImg;
    public LocalizedText? titleText;
    public AssetHandle loadAssetHandle;

    protected override void OnStart() => OnInit();

    /// <summary>Shows the tier the league stands at now.</summary>
    public void OnInit()
    {
        Release();
        var level = GameManager.Task.PersonRankManager?.RankLevel ?? PersonRankLevel.Bronze;
        // Sprite names count from 1, so a level of value 0 loads "Title1".
        var sprite = "Title" + ((int)level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        AssetHandle made = default;
        made = GameManager.Resource.LoadAssetAsync<Sprite>("LeaderBoard[" + sprite + "]", asset =>
        {
            // A load overtaken by a later OnInit no longer matches loadAssetHandle and is dropped,
            // so an old tier's ribbon can't cover the new one.
            if (IsDestroyed || made != loadAssetHandle || titleImg is null || asset is not Sprite loaded) return;
            titleImg.Sprite = loaded;
        });
        loadAssetHandle = made;
        if (titleText is null) return;
        titleText.SetTerm("PersonRank." + level + " League");
        // A tier without a preset of its name keeps the material the text already has.
        if (Enum.TryParse<MaterialPresetName>("Title_" + level, out var preset)) titleText.SetMaterialPreset(preset);
    }

    protected override void OnDestroyed()
    {
        Release();
        if (titleImg is not null) titleImg.Sprite = null;
    }

    void Release()
    {
        if (loadAssetHandle.IsValid()) FrameworkState.Existing?.Resource?.Release(loadAssetHandle);
        loadAssetHandle = default;
    }
}
