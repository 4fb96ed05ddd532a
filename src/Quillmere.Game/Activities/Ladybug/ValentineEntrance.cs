using Quillmere.Game.Framework.Utility;
using Quillmere.Game.UI.Forms;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Activities.Ladybug;

/// <summary>The map's entrance to the valentine roses: a rose button with the event's countdown under it.</summary>
public sealed partial class ValentineEntrance : UIForm
{
    public DelayButton? entranceBtn;
    public CountdownTimer? countdownTimer;
    public Particles? reachEffect;

    public void InitEntrance()
    {
        if (entranceBtn is not null) EngineUtility.SetBtnEvent(entranceBtn, OnEntranceBtnClick);
    }

    /// <summary>The roses have no screen of their own to open.</summary>
    void OnEntranceBtnClick() { }

    public override void OnPause()
    {
        if (entranceBtn is not null) entranceBtn.Interactable = false;
        base.OnPause();
    }

    public override void OnResume()
    {
        if (entranceBtn is not null) entranceBtn.Interactable = true;
        base.OnResume();
    }
}
