using Quillmere.Engine.Input;
using Quillmere.Game.Framework;
using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.Map.Groups;

/// <summary>
/// The "PopupUI" group. Its own back-key step closes the top popup only once the group has been initialised,
/// which the UI manager never does, so the manager alone answers the key and one press closes one popup.
/// </summary>
public sealed class PopupUIManager : UIGroup
{
    public override string GroupName => "PopupUI";
    public override UIGroupType GroupType => UIGroupType.Dynamic;

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (!Runtime.Input.KeyDown(Key.Escape)) return;
        if (!Init || GameManager.UI.IsAsyncLoading) return;
        if (CurrentUIForm is { IsAvailable: true } form) form.OnClose();
    }
}
