using Quillmere.Engine.Assets;
using Quillmere.Game.Data.Events;
using Quillmere.Game.Data.Items;
using Quillmere.Game.Framework;
using Quillmere.Game.Framework.Resource;
using Quillmere.Game.Map.Hud;

namespace Quillmere.Game.Map.Widgets;

/// <summary>
/// The player's avatar, shown from the moment it is initialised while its picture loads; a target that gives a
/// little each time a flying reward lands on it.
/// </summary>
public sealed class HeadPortrait : Component, IItemFlyReceiver
{
    public Picture? m_PortraitImage { get; set; }

    /// <summary>Played on each landing; a portrait may have none.</summary>
    public Particles? m_PunchEffect { get; set; }

    /// <summary>Starts loading the player's avatar and shows the widget at once, before the picture arrives.</summary>
    public void Initialize()
    {
        Rewards.RewardManager.Instance?.RegisterItemFlyReceiver(this);
        ShowPortrait(GameManager.PlayerData.HeadPortrait);
        Node.SetActive(true);
    }

    /// <summary>Loads the portrait of avatar number <paramref name="headPortrait"/>, "HeadPortrait_{n}_{n}".
    /// </summary>
    void ShowPortrait(int headPortrait) =>
        GameManager.Resource.LoadAssetAsync<Sprite>(AvatarImage.Address(headPortrait), OnPortraitLoaded);

    void OnPortraitLoaded(object asset)
    {
        if (m_PortraitImage is not { } image) return;
        if (image.Sprite is { } shown)
        {
            // The picture shown before is given back; a failure to do so must not keep the new one out.
            try { GameManager.Resource.Release(shown); }
            catch (Exception error)
            {
                Runtime.Log.Error($"The portrait shown before could not be given back: {error}");
            }
        }
        image.Sprite = null;
        image.Sprite = asset as Sprite;
        image.Node.SetActive(true);
    }

    public void Release()
    {
        Rewards.RewardManager.Instance?.UnregisterItemFlyReceiver(this);
        if (m_PortraitImage is { } image)
        {
            if (image.Sprite is { } shown)
            {
                GameManager.GetGameComponent<ResourceComponent>()?.Release(shown);
                image.Sprite = null;
            }
            image.Node.SetActive(false);
        }
        Node.SetActive(false);
    }

    public ReceiverType ReceiverType => ReceiverType.Common;

    public Node GetReceiverSceneObject() => Node;

    public Vector2 GetItemTargetPos(TotalItemData item) => Node.WorldPosition;

    public void OnFlyHit(TotalItemData item) => Punch();

    public void OnFlyEnd(TotalItemData item) => Punch();

    /// <summary>A reward landing: a quick squeeze and back to full size, with the effect if there is one.</summary>
    internal void Punch() => HudMotion.Punch(Node, m_PunchEffect);
}
