/*
 * Shows one toggle per language and applies the player's pick. OnStart reads the saved language,
 * gathers the toggles under the group node and hooks each to OnToggleChange, which stores the new
 * index, passes it to LanguageManager and repaints through ShowSelection. A toggle's position in
 * the array is its Language value, so the order of the nodes must match that enum.
 */
using Quillmere.Engine.Widgets;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Views;

namespace Quillmere.Game.BlockPuzzle.Legacy;

/// <summary>The picker of the older texts' language: one toggle a language, the chosen one lit.</summary>
public sealed class LanguageView : BaseView
{
    public Node? tranToggleGroup;
    public Toggle[] toggles = [];
    public Label[] txtList = [];
    public Node[] Select_BG = [];
    public int toggleSelectIndex;
    public SKColor Color_Common = new(223, 246, 255, 255);
    public SKColor Color_Selected = new(235, 220, 55, 255);
    public Action? actionAfterClose;

    protected override void OnStart()
    {
        toggleSelectIndex = LocalData.CurLanguage;
        if (tranToggleGroup is not null) toggles = [.. tranToggleGroup.GetComponentsInChildren<Toggle>(true)];
        for (var i = 0; i < toggles.Length; i++)
        {
            // Each handler needs its own copy: a for loop has one shared i, which would equal
            // toggles.Length by the time a toggle changes.
            var index = i;
            var selected = i == toggleSelectIndex;
            toggles[i].SetSilently(selected);
            toggles[i].Changed += on => OnToggleChange(index, on);
            ShowSelection(i, selected);
        }
    }

    public void OnToggleChange(int i, bool isOn)
    {
        // A toggle going off, or the current one reported on again, only repaints and leaves the
        // language alone.
        if (isOn && i != toggleSelectIndex)
        {
            toggleSelectIndex = i;
            LanguageManager.Instance.SetLanguage((Language)i);
            SoundManagerOld.instance.PlaySound("audio_click_button", false);
        }
        ShowSelection(i, isOn);
    }

    void ShowSelection(int i, bool selected)
    {
        // Both arrays may be shorter than the toggles; an index past their end is simply not
        // painted.
        if (i < txtList.Length) txtList[i].TextColor = selected ? Color_Selected : Color_Common;
        if (i < Select_BG.Length) Select_BG[i].SetActive(selected);
    }

    public override void Open() => Open(null);

    public void Open(Action? cb)
    {
        base.Open();
        actionAfterClose = cb;
    }

    public override void Close()
    {
        SoundManagerOld.instance.PlaySound("audio_click_button", false);
        // The callback runs before the base close. It stays stored afterwards, until the next Open
        // replaces it, with null when none is given.
        actionAfterClose?.Invoke();
        base.Close();
    }

    public void OnClickClose() => Close();
}
