using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Utility;
using Quillmere.Game.Map.Hud;
using Quillmere.Game.UI.Forms;

namespace Quillmere.Game.Map.Queue;

/// <summary>
/// The panel that opens the replay rounds. Its close button, and the back key, send a light to the map's level
/// button; when the light arrives the panel closes and asks the button to show its replay face, and the button
/// then ends the arrival.
/// </summary>
public sealed partial class AllLevelPassPanel : PopupMenuForm, ICustomOnEscapeBtnClicked
{
    /// <summary>How long the light takes to reach the level button.</summary>
    public const float LightFlight = 0.3f;

    public Button? Close_Btn;
    public Node? Light;
    public Node? blackBg;
    public Node? topTips;
    public Node? bottomTipsNode;

    bool isSendingLight;

    public override void OnInit(UIGroup? uiGroup, Action? completeAction, object? userData)
    {
        isSendingLight = false;
        if (Close_Btn is not null) EngineUtility.SetBtnEvent(Close_Btn, SendLight);
        base.OnInit(uiGroup, completeAction, userData);
    }

    /// <summary>The back key closes the panel as its button does, so the level button still takes over.</summary>
    public void OnEscapeBtnClicked() => SendLight();

    /// <summary>
    /// The background and tips go, the light flies to the level button, and on arrival the panel hides and raises
    /// the button's refresh request. A second press while the light is on its way changes nothing.
    /// </summary>
    void SendLight()
    {
        if (isSendingLight) return;
        isSendingLight = true;
        blackBg?.SetActive(false);
        topTips?.SetActive(false);
        bottomTipsNode?.SetActive(false);
        if (Light is not { } light)
        {
            Arrive();
            return;
        }
        light.SetActive(true);
        light.MoveWorldTo(LightTarget(light), LightFlight).OnComplete(Arrive);
    }

    /// <summary>Where the light goes: the map's level button; with no map top panel open it stays where it is.</summary>
    static Vector2 LightTarget(Node light)
        => GameManager.UI.GetUIForm<MapTopPanelManager>()?.GetMapLevelBtnPos() ?? light.WorldPosition;

    void Arrive()
    {
        GameManager.UI.HideUIForm(this);
        Globals.NeedRefreshBtnText = true;
    }
}
