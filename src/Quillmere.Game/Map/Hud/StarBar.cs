using System.Globalization;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Event;
using Quillmere.Game.UI.Widgets;

namespace Quillmere.Game.Map.Hud;

/// <summary>
/// A plain star counter that follows the star count and tells the classic game when it changed; it gives a
/// little on every change after the first.
/// </summary>
public sealed class StarBar : Component
{
    public DelayButton? showEarnMoreStarBtn;
    public Label? Num_Text;
    public Node? aniTransform;
    public Particles? PunchEffect;
    public Node? starBarRedDot;
    public bool Isfirst = true;

    protected override void OnStart()
    {
        GameManager.Event.Subscribe(StarNumRefreshEventArgs.EventId, OnStarNumRefresh);
        Refresh();
        Isfirst = false;
    }

    protected override void OnDestroyed() => GameManager.Event.Unsubscribe(StarNumRefreshEventArgs.EventId, OnStarNumRefresh);

    void OnStarNumRefresh(object? sender, GameEventArgs e) => Refresh();

    void Refresh()
    {
        EventSystemOld.SendMessage("ChangeStarCanHelpInGame", []);
        starBarRedDot?.SetActive(false);
        if (Num_Text is not null)
            Num_Text.Text = GameManager.PlayerData.GetItemNum(TotalItemData.Star).ToString(CultureInfo.InvariantCulture);
        if (!Isfirst) HudMotion.Punch(aniTransform, PunchEffect);
        showEarnMoreStarBtn?.ClearClicks();
    }
}
