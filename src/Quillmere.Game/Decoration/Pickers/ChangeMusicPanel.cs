using System.Globalization;
using Quillmere.Game.Data.Analytics;
using Quillmere.Game.Data.Localization;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Decoration.Pickers;

/// <summary>The four background tracks by name, the chosen one lit; a tap on another saves it and plays it at once.</summary>
public sealed partial class ChangeMusicPanel : PopupMenuForm
{
    public const int TrackCount = 4;

    public DelayButton? Close_Btn;
    public Node? Music_Parent;

    // The one handler each cell's toggle carries, so that a refill replaces it instead of adding another.
    readonly ToggleBindings cellBindings = new();

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        if (Close_Btn is not null) EngineUtility.SetBtnEvent(Close_Btn, Close);
        ShowMusic();
        base.OnInit(uiGroup, completeAction, userData);
    }


    public override void OnRelease()
    {
        cellBindings.Clear();
        base.OnRelease();
    }

    public void ShowMusic()
    {
        var current = GameManager.PlayerData.Music;
        EngineUtility.FillSceneObjectWithFirstChild<UICommonController>(Music_Parent, TrackCount, (i, cell) =>
        {
            var track = i + 1;
            cell.Node.Name = track.ToString(CultureInfo.InvariantCulture);
            // The name shows on the plain and on the lit look alike.
            foreach (var label in cell.Texts) label.GetComponent<LocalizedText>()?.SetTerm(GetBGMusicName(track));
            if (cell.Toggle is not { } toggle) return;
            toggle.SetSilently(track == current);
            // A tap on the lit track leaves it lit (copies of the cell come without this test).
            toggle.CanChange = on => on;
            cellBindings.Bind(toggle, on => OnMusicToggle(track, on));
        });
    }

    /// <summary>The name of a track as a term; anything but 2, 3 or 4 is the first track's.</summary>
    public static string GetBGMusicName(int index) => index switch
    {
        2 => "Setting.Joyful Moment",
        3 => "Setting.Breeze Serenade",
        4 => "Setting.Hide and Seek",
        _ => "Setting.Morning Bliss",
    };

    void OnMusicToggle(int track, bool isOn)
    {
        if (!isOn) return;
        GameManager.Sound?.PlayAudio(nameof(SoundType.SFX_Click));
        var player = GameManager.PlayerData;
        player.Music = track;
        GameManager.Analytics.RecordMessageByEvent("Change_Music", [new Parameter("Music", track)]);
        GameManager.Sound?.PlayMusic(player.BGMusicName);
    }

    void Close() => GameManager.UI.HideUIForm(this);
}
