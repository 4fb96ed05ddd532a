using System.Globalization;
using Quillmere.Engine.Assets;
using Quillmere.Game.Data.Tables;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Resource;
using Quillmere.Game.Framework.Sound;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.Map.Widgets;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Decoration.Pickers;

/// <summary>
/// The avatar picker: the nine portraits, the player's one lit. A tap saves the new avatar at once, which every
/// avatar on screen hears; closing after a change records that the avatar was edited.
/// </summary>
public sealed partial class HeadPortraitPanel : PopupMenuForm, ICustomOnEscapeBtnClicked
{
    /// <summary>Cells made in the container: cell 0 stays hidden, so the avatars offered are 1 to 9.</summary>
    public const int CellCount = 10;

    public DelayButton? Close_Btn;
    public Node? HeadPortrait_Parent;

    /// <summary>The avatar the player had when the picker opened.</summary>
    public int firstHeadIndex;

    /// <summary>The pictures this opening loaded, by avatar number: plain and chosen.</summary>
    public readonly Dictionary<int, Sprite> defaultSprites = [];
    public readonly Dictionary<int, Sprite> chooseSprites = [];

    // The one handler each cell's toggle carries, so that a refill replaces it instead of adding another.
    readonly ToggleBindings cellBindings = new();
    readonly Dictionary<(int Index, bool Chosen), AssetHandle> loads = [];

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        if (Close_Btn is not null) EngineUtility.SetBtnEvent(Close_Btn, Close);
        ShowHeadPortraits();
        base.OnInit(uiGroup, completeAction, userData);
    }

    /// <summary>The back key closes the picker as its close button does, so a changed avatar is still counted.</summary>
    public void OnEscapeBtnClicked() => Close();

    public override void OnRelease()
    {
        UnloadSprite();
        cellBindings.Clear();
        base.OnRelease();
    }

    public void ShowHeadPortraits()
    {
        var current = GameManager.PlayerData.HeadPortrait;
        firstHeadIndex = current;
        EngineUtility.FillSceneObjectWithFirstChild<UICommonController>(HeadPortrait_Parent, CellCount, (i, cell) =>
        {
            cell.Node.Name = string.Format(CultureInfo.InvariantCulture, "HeadPortrait{0}", i);
            if (cell.Toggle is not { } toggle) return;
            toggle.SetSilently(i == current);
            // A tap on the lit portrait leaves it lit (copies of the cell come without this test).
            toggle.CanChange = on => on;
            var index = i;
            cellBindings.Bind(toggle, on => OnHeadPortraitToggle(index, on));
        });
        if (HeadPortrait_Parent is not { } parent) return;
        parent.GetChild(0).SetActive(false);
        for (var i = 1; i < CellCount; i++)
        {
            var cell = parent.GetChild(i).GetComponent<UICommonController>();
            if (cell is null || cell.Images.Length < 2) continue;
            if (cell.Images[0].GetComponent<Picture>() is { } plain) SetHeadPortrait(plain, i, false);
            if (cell.Images[1].GetComponent<Picture>() is { } chosen) SetHeadPortrait(chosen, i, true);
        }
    }

    /// <summary>Loads the plain or chosen picture of avatar <paramref name="index"/> into the image, once an opening.</summary>
    public void SetHeadPortrait(Picture image, int index, bool isChoose)
    {
        var cache = isChoose ? chooseSprites : defaultSprites;
        if (cache.ContainsKey(index) || loads.ContainsKey((index, isChoose))) return;
        var address = isChoose
            ? AvatarImage.Address(index)
            : string.Format(CultureInfo.InvariantCulture, "HeadPortrait_{0}", index);
        loads[(index, isChoose)] = GameManager.Resource.LoadAssetAsync<Sprite>(address, asset =>
        {
            if (isRelease || image.IsDestroyed || asset is not Sprite sprite) return;
            image.Sprite = sprite;
            cache[index] = sprite;
        });
    }

    void OnHeadPortraitToggle(int index, bool isOn)
    {
        if (!isOn) return;
        GameManager.PlayerData.HeadPortrait = index;
        GameManager.Objective?.ChangeObjectiveProgress(ObjectiveType.Change_Avatar, 1);
        GameManager.Sound?.PlayAudio(nameof(SoundType.SFX_Click));
    }

    void Close()
    {
        if (GameManager.PlayerData.HeadPortrait != firstHeadIndex)
            GameManager.Analytics.RecordMessageByEvent("Edit_Avatar_Count");
        GameManager.UI.HideUIForm(this);
    }

    /// <summary>
    /// Gives back every picture this opening loaded, by the load that holds it: the same portrait shown by the map
    /// or the settings stays theirs.
    /// </summary>
    public void UnloadSprite()
    {
        foreach (var handle in loads.Values) GameManager.Resource.Release(handle);
        loads.Clear();
        defaultSprites.Clear();
        chooseSprites.Clear();
    }
}
