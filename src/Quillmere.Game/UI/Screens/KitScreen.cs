/*
 * Runs the demonstration screen: the coin count, the card's motion, the bar and the music. Open
 * has Layout build the tree and fill the node fields, then attaches the component, so that OnStart
 * can load the saved coins and show them. From then on the button handlers drive the screen, with
 * _coins as the true count and the label only following it.
 */
using System.Globalization;
using Quillmere.Game.UI.Look;

namespace Quillmere.Game.UI.Screens;

/// <summary>
/// The kit on one screen: counters, a level card, buttons of every tone, a bar and text in seven scripts.
/// Play counts coins up and keeps them; the close button sends the card away and Classic brings it back.
/// </summary>
public sealed partial class KitScreen : Component
{
    public const string CoinsKey = "Kit.Coins";

    Node _card = null!, _coinValue = null!;
    Picture _barFill = null!;
    Quillmere.Engine.Sound.Voice? _music;
    int _coins;

    public static Node Open()
    {
        var screen = new KitScreen();
        var root = Layout(screen);
        root.AddComponent(screen);
        return root;
    }

    protected override void OnStart()
    {
        _coins = Runtime.Preferences.GetInt(CoinsKey, 1250);
        ShowCoins();
        KitMotion.PopIn(_card);
        _music = Runtime.Audio.Play("Music 01", volume: 0.6f, loop: true,
            group: Quillmere.Engine.Sound.SoundGroup.Music);
    }

    /// <summary>
    /// The music loops, so it has to be ended with the screen; _music is still null if OnStart
    /// never ran.
    /// </summary>
    protected override void OnDestroyed() => _music?.FadeOut(0.3f);

    Node Bind(Node switchNode, Action<bool> changed)
    {
        switchNode.GetComponent<Toggle>()!.Changed += changed;
        return switchNode;
    }

    void ShowCoins() => _coinValue.GetComponent<Label>()!.Text = _coins.ToString(CultureInfo.InvariantCulture);

    void OnPlay()
    {
        var from = _coins;
        _coins += 50;
        // The new total is stored before the roll-up, so leaving during its 0.7 s loses no coins.
        Runtime.Preferences.SetInt(CoinsKey, _coins);
        Runtime.Audio.Play("Reward");
        Tweens.Count(from, _coins, 0.7f,
                v => _coinValue.GetComponent<Label>()!.Text = v.ToString(CultureInfo.InvariantCulture), _coinValue)
            .OnComplete(() => KitMotion.Pulse(_coinValue));
        _barFill.KillTweens();
        // Each tap adds 0.3 to wherever the fill stands, and a full bar starts over: 0.4, 0.7, 1,
        // then 0.1.
        _barFill.FillTo(_barFill.FillAmount >= 0.99f ? 0.1f : Math.Min(1, _barFill.FillAmount + 0.3f), 0.6f)
            .SetEase(Ease.OutCubic);
    }

    void OnClose()
    {
        _card.KillTweens();
        Tweens.Sequence(_card)
            .Append(_card.ScaleTo(0.7f, 0.2f).SetEase(Ease.InBack))
            .Join(_card.FadeTo(0, 0.2f))
            .AppendCallback(() => _card.SetActive(false));
    }

    void OnShowCard()
    {
        if (_card.ActiveSelf) { KitMotion.Pulse(_card, 1.04f); return; }
        // OnClose left the card inactive at scale 0.7 and alpha 0, so it is switched on before
        // PopIn plays.
        _card.SetActive(true);
        KitMotion.PopIn(_card);
    }
}
