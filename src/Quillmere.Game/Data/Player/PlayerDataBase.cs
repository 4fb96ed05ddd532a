namespace Quillmere.Game.Data.Player;

/// <summary>A record that starts some of its values over with each new app version or each new day.</summary>
public class PlayerDataBase
{
    public virtual void IsRefreshDataByVersion()
    {
    }

    public virtual void IsRefreshDataByNewDay()
    {
    }
}
