/*
 * Holds the player's preferences and profile in one record that starts from the field defaults.
 * Local changes go through the setters, which hand the field by reference to the inherited Set.
 * Only the name and the portrait also travel in the cloud document: one override writes them out
 * under CloudKey names, the other matches the same names on the way back and writes the record
 * directly.
 */
namespace Quillmere.Game.Data.Player;

#pragma warning disable CA1051 // records are public fields: the saved text is made of them

/// <summary>Sound and vibration settings, kid mode, music, language, name and avatar, red dots, the new-player flag.</summary>
public class CommonModelData
{
    /// <summary>
    /// True until DateModel's day check turns it off, which also stamps the first login date if
    /// none is saved.
    /// </summary>
    public bool NewPlayer = true;
    public bool HasOpenDebug;
    public bool IsAudioMuted;
    public bool IsMusicMuted;
    public bool IsShakeMuted;
    public bool IsKidMode;
    public int Music = 1;
    public int HeadPortrait;
    public string? Language;
    public string? PlayerName;
    public bool IsSetPlayerName;
    public bool IsShowSettingRedPoint = true;
    public bool IsShowHeadPortraitRedPoint = true;
    public bool IsShowChangeImageRedPoint = true;
    public bool IsShowChangeImageToggleRedPoint = true;
}

/// <summary>The player's settings and profile; each setter stores and saves only a changed value.</summary>
public sealed class CommonModel : BaseModelService<CommonModel, CommonModelData>
{
    public void SetNewPlayer(bool isNewPlayer) => Set(ref Data.NewPlayer, isNewPlayer);
    public void SetOpenDebug(bool isOpenDebug) => Set(ref Data.HasOpenDebug, isOpenDebug);
    public void SetLanguage(string? language) => Set(ref Data.Language, language);
    public void SetAudioMuted(bool isMuted) => Set(ref Data.IsAudioMuted, isMuted);
    public void SetMusicMuted(bool isMuted) => Set(ref Data.IsMusicMuted, isMuted);
    public void SetShakeMuted(bool isMuted) => Set(ref Data.IsShakeMuted, isMuted);
    public void SetKidMuted(bool isMuted) => Set(ref Data.IsKidMode, isMuted);
    public void SetMusicIndex(int musicIndex) => Set(ref Data.Music, musicIndex);
    public void SetHeadPortrait(int headPortraitIndex) => Set(ref Data.HeadPortrait, headPortraitIndex);
    public void SetPlayerName(string? playerName) => Set(ref Data.PlayerName, playerName);
    public void SetIsShowSettingRedPoint(bool value) => Set(ref Data.IsShowSettingRedPoint, value);
    public void SetIsShowHeadPortraitRedPoint(bool value) => Set(ref Data.IsShowHeadPortraitRedPoint, value);
    public void SetIsShowChangeImageRedPoint(bool value) => Set(ref Data.IsShowChangeImageRedPoint, value);
    public void SetIsShowChangeImageToggleRedPoint(bool value) => Set(ref Data.IsShowChangeImageToggleRedPoint, value);
    /// <summary>
    /// Separate from SetPlayerName, which leaves this flag alone; no method here turns it back off,
    /// and it does not travel to the cloud.
    /// </summary>
    public void RecordPlayerNameInput() => Set(ref Data.IsSetPlayerName, true);

    /// <summary>
    /// The name is null until one is set, and the "!" only quiets the compiler, so a caller can
    /// meet a null value here.
    /// </summary>
    public override Dictionary<string, object> GetNeedSaveToServiceDictAllModelVersion() => new()
    {
        [CloudKey(nameof(CommonModelData.PlayerName))] = Data.PlayerName!,
        [CloudKey(nameof(CommonModelData.HeadPortrait))] = Data.HeadPortrait,
    };

    /// <summary>
    /// A field whose key is absent keeps its local value, and keys of other models are passed over.
    /// </summary>
    public override void SaveServiceDataToLocalAllModelVersion(Dictionary<string, object>? dictionary)
    {
        if (dictionary is null) return;
        foreach (var (key, value) in dictionary)
        {
            if (key == CloudKey(nameof(CommonModelData.PlayerName))) Data.PlayerName = CloudText(value);
            else if (key == CloudKey(nameof(CommonModelData.HeadPortrait))) Data.HeadPortrait = CloudInt(value);
        }
        // One save covers both fields, since the loop bypasses the saving setters; it runs even
        // when no key matched.
        SaveToLocal();
    }
}
