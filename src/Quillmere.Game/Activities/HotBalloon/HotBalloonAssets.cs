using Quillmere.Engine.Assets;

namespace Quillmere.Game.Activities.HotBalloon;

/// <summary>The hot balloon's tuning: how long a flight takes, and the pictures of the sky and the two rewards.</summary>
public sealed class HotBalloonAssets
{
    /// <summary>The shortest flight, in seconds.</summary>
    public float minFlyTime = 1.2f;

    /// <summary>The longest flight, in seconds.</summary>
    public float maxFlyTime = 4;

    /// <summary>Metres flown a second, before the flight is kept between the shortest and the longest.</summary>
    public float flySpeed = 2500;

    /// <summary>The sky behind the ladder.</summary>
    public string bgTex = "HotBalloon[Sky]";

    /// <summary>The icon of every reward that is not coins.</summary>
    public string RotateTex = "TotalItemAtlas[Prop_ChangePos]";

    /// <summary>The icon of coins, item 1.</summary>
    public string CoinTex = "TotalItemAtlas[Coin]";

    public Sprite? BgSprite => Whole(bgTex);

    public Sprite? RotateSprite => Whole(RotateTex);

    public Sprite? CoinSprite => Whole(CoinTex);

    /// <summary>The whole picture, centred on its middle as every picture of the game is.</summary>
    static Sprite? Whole(string address) => Runtime.Current.Assets.Sprite(address);
}
