using System.Globalization;
using Quillmere.Game.BlockPuzzle.Foundation;
using Quillmere.Game.BlockPuzzle.Skins;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Event;

namespace Quillmere.Game.BlockPuzzle.Props;

/// <summary>
/// The badge on a prop button: the number owned, or the coin price of one use when none is owned. It follows the
/// saved count through the prop-count change event.
/// </summary>
public abstract class PropBadge : Component, ISkinChangeable
{
    public Node goldNode = null!;
    public Node propNode = null!;
    public Node RotateIcon = null!;
    public Label goldNum = null!;
    public Label propNum = null!;
    public Picture? chaSkin;

    Framework.Event.EventHandler<GameEventArgs>? _handler;

    /// <summary>The saved count of the badge's prop.</summary>
    protected abstract int Count { get; }

    /// <summary>The coin price of one use.</summary>
    protected abstract int Price { get; }

    protected override void OnWake()
    {
        _handler = (_, _) => RefreshPropCount();
        GameManager.Event.Subscribe(PropCountChange.EventId, _handler);
    }

    protected override void OnDestroyed()
    {
        if (_handler is not null && FrameworkState.Current.Event is { } events)
            events.Unsubscribe(PropCountChange.EventId, _handler);
        _handler = null;
    }

    protected override void OnEnabled() => SkinManager.Alive?.SubscribeSkinChangeEvent(this);

    protected override void OnDisabled() => SkinManager.Alive?.UnSubscribeSkinChangeEvent(this);

    public void RefreshPropCount()
    {
        var count = Count;
        propNum.Text = count.ToString(CultureInfo.InvariantCulture);
        propNode.SetActive(count > 0);
        goldNum.Text = Price.ToString(CultureInfo.InvariantCulture);
        goldNode.SetActive(count <= 0);
    }

    /// <summary>While the prop's mode is on the badge hides; off again, it shows the icon and one count node.</summary>
    public void SetUseState(bool IsShow)
    {
        goldNode.SetActive(!IsShow);
        propNode.SetActive(!IsShow);
        RotateIcon.SetActive(!IsShow);
        if (!IsShow) RefreshPropCount();
    }

    /// <summary>The badge's pictures stay the same on every skin.</summary>
    public void ChangeSkin() { }
}

/// <summary>The badge of the rotate prop.</summary>
public sealed partial class RotatePanel : PropBadge
{
    public Picture? rotateSkin;

    protected override int Count => GameManager.PlayerData.RotateNum;
    protected override int Price => Globals.PRO_ROTATE_PRICE;
}

/// <summary>The badge of the change-group prop.</summary>
public sealed partial class ChangeGroupPanel : PropBadge
{
    protected override int Count => GameManager.PlayerData.ChangeGroupNum;
    protected override int Price => Globals.PRO_CHANGE_PRICE;
}
