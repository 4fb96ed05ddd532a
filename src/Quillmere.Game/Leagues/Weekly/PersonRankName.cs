using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Common;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Leagues.Weekly;

/// <summary>
/// The dialog in which a player chooses the name the league shows. Opening it counts as having been asked, so it
/// comes once. A name of two characters or more is taken as typed; an empty field is refused with a hint, and a
/// single character is not answered at all.
/// </summary>
public sealed partial class PersonRankName : PopupMenuForm
{
    public const string PlaceholderTerm = "Setting.Enter your name";
    public const string EditedTerm = "PersonRank.Edited successfully";
    public const string RequiredTerm = "PersonRank.The name field is required";

    /// <summary>The shortest name the league takes.</summary>
    public const int MinNameLength = 2;

    /// <summary>The input's limit once the player has been asked for a name.</summary>
    public const int AskedNameLimit = 15;

    public DelayButton? okButton;

    /// <summary>The input field: what the player types, and the limit its template gives it.</summary>
    public TextField? PlayerName_Input;

    /// <summary>The text typed into the field.</summary>
    public string userName => PlayerName_Input?.Text ?? "";

    /// <summary>The field's placeholder text.</summary>
    public string preholder
    {
        get => PlayerName_Input?.Placeholder ?? "";
        set
        {
            if (PlayerName_Input is { } input) input.Placeholder = value;
        }
    }

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        preholder = GameManager.Localization.GetString(PlaceholderTerm);
        GameManager.PlayerData.RecordSetPlayerName = true;
        if (okButton is not null) EngineUtility.SetBtnEvent(okButton, OnOkButtonClick);
        base.OnInit(uiGroup, completeAction, userData);
    }

    public void OnOkButtonClick()
    {
        var name = userName;
        if (name.Length == 0)
        {
            GameManager.UI.ShowWeakHint(RequiredTerm, []);
            return;
        }
        if (name.Length < MinNameLength) return;
        if (GameManager.Task.PersonRankManager is { } league) league.LocalData.Name = name;
        var player = GameManager.PlayerData;
        player.PlayerName = name;
        player.RecordSetPlayerName = true;
        GameManager.UI.GetUIForm<PersonRankMenu>()?.OnNameSet();
        GameManager.UI.ShowWeakHint(EditedTerm, []);
        GameManager.UI.HideUIForm(this);
    }

    /// <summary>
    /// Puts a name into the field: with none given the player's own row name, without raising the field's change;
    /// the limit then follows whether the player has been asked for a name.
    /// </summary>
    public void SetNameInputText(string preName)
    {
        if (PlayerName_Input is not { } input) return;
        if (string.IsNullOrEmpty(preName))
            input.SetSilently(GameManager.Task.PersonRankManager?.LocalData.Name ?? "");
        else input.Text = preName;
        input.CharacterLimit = GameManager.PlayerData.RecordSetPlayerName ? AskedNameLimit : 0;
    }

    /// <summary>The characters of <paramref name="s"/> in reverse order.</summary>
    public static string Reverse(string s)
    {
        var characters = s.ToCharArray();
        Array.Reverse(characters);
        return new string(characters);
    }

    public override void OnHide(Action? hideSuccessAction, object? userData)
    {
        PlayerName_Input?.Unfocus();
        base.OnHide(hideSuccessAction, userData);
    }

    public override void OnReset()
    {
        okButton?.OnReset();
        base.OnReset();
    }
}
